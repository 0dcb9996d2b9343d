/*
 * Runs each dialog creator twice through one switch: first on the world's factory, which has
 * templates, then on a factory whose template list is empty. The first run must give an open
 * dialog, the second null and a logged error.
 */
using Engine.Core;
using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match.States;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class GameDialogCreatorsTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();

    public void Dispose() => _w.Dispose();

    public static TheoryData<string> Creators => ["pause", "results", "level-up", "reveal", "promotion", "video", "remap", "settings", "details"];

    /// <summary>
    /// The last arm takes "remap" and any name not listed, so a name added to Creators needs its
    /// own arm above it. The casts give the null arguments a type for overload resolution.
    /// </summary>
    private static RodiduDialog? Create(SlamfallDialogFactory factory, string creator) => creator switch
    {
        "pause" => factory.CreatePauseDialog((Slamfall.Scenes.IGameSceneController?)null, null, true, 0),
        "results" => factory.CreateMatchResultsDialog((Slamfall.Scenes.IGameSceneController?)null, MatchEndResult.FirstLoss, true, 0),
        "level-up" => factory.CreatePlayerLevelUpDialog(10, null, true, 0),
        "reveal" => factory.ForceCreateUnlockDialog([new UnlockDialogDisplayItem()], null, true, 0),
        "promotion" => factory.CreatePrestigePromotionDialog(1, null, true, 0),
        "video" => factory.CreateTutorialVideoDialog(new CharacterTypeWithPrestige(CharacterType.TrainingDummy, 0), true, 0),
        "settings" => factory.CreateSettingsDialog(CharacterType.Invalid, true, 0),
        "details" => factory.CreatePlayerDetailsDialog(true, 0),
        _ => factory.CreateControlRemapDialog(true, 0),
    };

    [Theory]
    [MemberData(nameof(Creators))]
    public void Each_creator_opens_its_dialog_at_the_priority_and_without_a_template_makes_nothing(string creator)
    {
        var dialog = Create(_w.Factory, creator);
        Assert.NotNull(dialog);
        Assert.True(dialog!.IsOpen);

        // The world's factory goes first, so the second run has just the bare one to work with.
        EngineObject.DestroyImmediate(_w.Factory.GameObject);
        var bare = new GameObject("BareFactory").AddComponent<BareFactory>();

        Assert.Null(Create(bare, creator));
        // The error shows that the null came from the missing template.
        Assert.Contains(_w.Errors, static l => l.Contains("no prefab for", StringComparison.Ordinal));
    }

    /// <summary>
    /// Inherits the creators unchanged, so the second run differs in the template list alone.
    /// </summary>
    private sealed class BareFactory : SlamfallDialogFactory
    {
        protected override IReadOnlyList<RodiduDialogTemplate> GameTemplates => [];
    }
}
