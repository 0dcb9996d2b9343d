/*
 * Tests how the factory builds confirmation dialogs: which buttons each form shows, their default
 * texts, their order and their links for moving the selection. Most tests make a dialog through
 * the shared DialogWorld factory and inspect it directly. The last one puts its own factory in
 * place, with templates for a derived dialog class, to check how a template is looked up. Two
 * private classes at the end serve that test alone.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;

namespace Slamfall.Tests.Framework.Dialogs;

public sealed class DialogFactoryTests : IDisposable
{
    private readonly DialogWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Gives the key in the string table and not the shown text, so the checks do not depend on the
    /// wording or the language.
    /// </summary>
    private static string? KeyOf(Rodidu.GUI.Buttons.RodiduButton? button) => button!.Text!.String.StringKey;

    [Fact]
    public void A_notice_made_with_the_defaults_shows_okay_on_its_only_button()
    {
        var dialog = DialogWorld.Factory.CreateConfirmationDialog("okay", null)!;

        Assert.Equal("okay", KeyOf(dialog.ConfirmButton));
        Assert.False(dialog.CancelButton!.GameObject.ActiveSelf);
        Assert.False(dialog.AltConfirmButton!.GameObject.ActiveSelf);
        // With a single button showing there is nothing to move to, so both links must be empty.
        Assert.True(dialog.ConfirmButton!.SelectOnLeft == null && dialog.ConfirmButton.SelectOnRight == null);
    }

    [Fact]
    public void A_yes_no_dialog_made_with_the_defaults_shows_confirm_and_cancel_linked_to_each_other()
    {
        // Naming onCancelPressed selects the yes/no form even though its value is null; without
        // that argument the call makes a one-button notice.
        var dialog = DialogWorld.Factory.CreateConfirmationDialog("okay", null, onCancelPressed: null)!;

        Assert.Equal("confirm", KeyOf(dialog.ConfirmButton));
        Assert.Equal("cancel", KeyOf(dialog.CancelButton));
        Assert.False(dialog.AltConfirmButton!.GameObject.ActiveSelf);
        Assert.Same(dialog.CancelButton, dialog.ConfirmButton!.SelectOnLeft);
        Assert.Same(dialog.ConfirmButton, dialog.CancelButton!.SelectOnRight);
    }

    [Fact]
    public void A_three_button_dialog_reads_cancel_alternative_confirm_left_to_right()
    {
        var chosen = new List<string>();
        var dialog = DialogWorld.Factory.CreateConfirmationDialog("okay", () => chosen.Add("confirm"), () => chosen.Add("alt"), "okay",
            () => chosen.Add("cancel"))!;
        // Runs a frame so that the buttons have been laid out before their positions are compared.
        _w.World.Host.Step();

        Assert.Equal(["cancel", "okay", "confirm"], new[] { dialog.CancelButton, dialog.AltConfirmButton, dialog.ConfirmButton }.Select(KeyOf));
        // Centres are compared on screen because correct links alone would not show the visible
        // order. The positions are printed if the check fails.
        var x = new[] { dialog.CancelButton!, dialog.AltConfirmButton!, dialog.ConfirmButton! }.Select(b => b.RectTransform!.Rect.Center.X).ToArray();
        Assert.True(x[0] < x[1] && x[1] < x[2], string.Join(", ", x));
        Assert.Same(dialog.CancelButton, dialog.AltConfirmButton!.SelectOnLeft);
        Assert.Same(dialog.ConfirmButton, dialog.AltConfirmButton.SelectOnRight);
        Assert.Same(dialog.AltConfirmButton, dialog.ConfirmButton!.SelectOnLeft);

        _w.Click(dialog.AltConfirmButton);
        Assert.Equal(["alt"], chosen);
    }

    [Fact]
    public void A_dialog_made_without_opening_is_set_up_hidden_and_off_the_stack()
    {
        // The dialog is complete, with its template's name, but stays inactive until something
        // opens it.
        var dialog = DialogWorld.Factory.CreateConfirmationDialog("okay", null, open: false)!;

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.IsOpen);
        Assert.Null(DialogWorld.Controller.TopDialog);
        Assert.Equal(RodiduConfirmationDialogTemplate.DialogName, dialog.GameObject.Name);
    }

    [Fact]
    public void Templates_are_found_only_under_their_exact_class_and_instances_bear_the_template_name()
    {
        // Adding this component makes it the factory that RodiduDialogFactory.Instance returns.
        var factory = new GameObject("Factory").AddComponent<PurchaseFactory>();
        Assert.Same(factory, RodiduDialogFactory.Instance);

        // Two templates are registered for this class: the first one is used, and the second is
        // reported as an error.
        var purchase = factory.InstantiateFromPrefab<PurchaseDialog>()!;
        // PurchaseDialog derives from RodiduConfirmationDialog, yet its template must not be used
        // for the base class. The lookup logs an error and gives null, and
        // CreateConfirmationDialog passes that null on.
        var confirmation = factory.InstantiateFromPrefab<RodiduConfirmationDialog>();

        Assert.Equal("PurchaseDialog Template", purchase.GameObject.Name);
        Assert.True(confirmation == null);
        Assert.Contains("RodiduDialogFactory.InstantiateFromPrefab no prefab for RodiduConfirmationDialog found!", _w.World.Lines(LogKind.Error));
        Assert.Null(factory.CreateConfirmationDialog("okay", null));
        Assert.Contains(_w.World.Lines(LogKind.Error), l => l.Contains("a second template for PurchaseDialog"));
    }

    private sealed class PurchaseDialog : RodiduConfirmationDialog;

    private sealed class PurchaseFactory : RodiduDialogFactory
    {
        public PurchaseFactory()
        {
            // Drops the entries already in the list, so that no template for the plain
            // confirmation dialog is left to be found.
            DialogPrefabs.Clear();
            DialogPrefabs.Add(Template("PurchaseDialog Template"));
            DialogPrefabs.Add(Template("Another PurchaseDialog"));
        }

        /// <summary>
        /// The built object is called "x", so an instance that bears the template's name must have
        /// got it from the template.
        /// </summary>
        private static RodiduDialogTemplate Template(string name) => new(typeof(PurchaseDialog), name, () => UIObject.Create("x").AddComponent<PurchaseDialog>());
    }
}
