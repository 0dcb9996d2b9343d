/*
 * Checks how SlamfallDialogFactory turns a registered template into a dialog, and what a caller
 * gets back when there is no template or nothing to reveal. The constructor starts the scene
 * states of a fresh GameWorld before it adds the factory, and Dispose tears that world down after
 * each case. No NoteDialog template is registered at first, so a test that needs one calls
 * GiveTemplate or adds its own to the factory it builds.
 */
using Engine.Core;
using Rodidu.GUI.Dialogs;
using Slamfall.GUI.Dialogs;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class SlamfallDialogFactoryTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SlamfallDialogFactory _factory;

    public SlamfallDialogFactoryTests()
    {
        _world.StartSceneStates();
        _factory = new GameObject("Factory").AddComponent<SlamfallDialogFactory>();
    }

    public void Dispose() => _world.Dispose();

    private sealed class NoteDialog : RodiduDialog
    {
        public string? Note;
    }

    private void GiveTemplate() => _factory.DialogPrefabsNew.Add(new RodiduDialogWithTypeHash(
        new RodiduDialogTemplate(typeof(NoteDialog), "NoteDialog", static () => new GameObject("NoteDialog").AddComponent<NoteDialog>())));

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_creator_makes_a_new_instance_sets_it_up_and_opens_it_only_when_asked(bool open, int priority)
    {
        GiveTemplate();

        var first = _factory.CreateDialog<NoteDialog>(static d => d.Note = "set up", open, priority);
        // The second call shows that a null set-up is accepted. It stays closed, so it cannot
        // become the top dialog and blur the last check.
        var second = _factory.CreateDialog<NoteDialog>(null, false, 0);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal("set up", first!.Note);
        Assert.Equal(open, first.IsOpen);
        // Priority is checked only for an opened dialog; the closed case makes no claim about it.
        if (open) Assert.Equal(priority, first.Priority);
        Assert.Equal(open ? first : null, RodiduDialogController.Instance.TopDialog);
    }

    [Fact]
    public void Without_a_template_nothing_is_set_up_or_opened_and_the_creator_answers_none()
    {
        var setUp = false;

        var dialog = _factory.CreateDialog<NoteDialog>(_ => setUp = true, true, 0);

        Assert.Null(dialog);
        Assert.False(setUp);
        Assert.Null(RodiduDialogController.Instance.TopDialog);
        Assert.Single(_world.Lines(LogKind.Error), static l => l.Contains("no prefab for NoteDialog found", StringComparison.Ordinal));
    }

    private sealed class RevealFactory : SlamfallDialogFactory
    {
        public bool HasItems;

        /// <summary>
        /// Gives two ways to end up with null: HasItems is false and no template is looked for, or
        /// HasItems is true and CreateDialog finds no template.
        /// </summary>
        protected override RodiduDialog? CreateRevealDialog(Slamfall.GameStory.CharacterType characterType, Action? onFinished, bool open, int priority) =>
            HasItems ? CreateDialog<NoteDialog>(d => d.Note = characterType.ToString(), open, priority) : null;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_reveal_without_anything_to_show_or_a_dialog_to_show_it_in_goes_on_at_once_and_answers_none(bool hasItems, bool hasTemplate)
    {
        var factory = new GameObject("RevealFactory").AddComponent<RevealFactory>();
        factory.HasItems = hasItems;
        if (hasTemplate) factory.DialogPrefabsNew.Add(new RodiduDialogWithTypeHash(
            new RodiduDialogTemplate(typeof(NoteDialog), "NoteDialog", static () => new GameObject("NoteDialog").AddComponent<NoteDialog>())));
        var finished = 0;

        var dialog = factory.CreateUnlockDialog(Slamfall.GameStory.CharacterType.VodaZivore, () => finished++, true, 0);
        var hidden = factory.CreateUnlockDialog(Slamfall.GameStory.CharacterType.VodaZivore, null, false, 0);

        // Only the first call passes the counter. It reaches 1 when no dialog could be made, and
        // stays 0 when one is open and still has to be finished.
        Assert.Equal(hasTemplate ? 0 : 1, finished);
        // A null dialog does not match the pattern, so the same line covers the cases with and
        // without a template.
        Assert.Equal(hasTemplate, dialog is NoteDialog { IsOpen: true, Note: "VodaZivore" });
        Assert.Equal(hasTemplate, hidden is NoteDialog { IsOpen: false });
    }

    [Fact]
    public void The_factory_is_the_games_only_when_it_is_of_the_games_class()
    {
        Assert.Same(_factory, SlamfallDialogFactory.Instance);
        Assert.Same(_factory, RodiduDialogFactory.Instance);
    }
}
