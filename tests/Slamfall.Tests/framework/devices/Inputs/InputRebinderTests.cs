/*
 * Plays through key rebinding as a user would: a row's rebinder starts listening, the overlay
 * prompts, and tapped keys are accepted or refused. Results are checked in the action's effective
 * paths, the texts on the row, the saved bindings and, in some cases, the punches that come out.
 * Plain bindings take one key; chords take a modifier and then a button, and count as one change
 * that is kept or undone as a whole. The RebindingWorld supplies the actions, rows and key taps,
 * and is disposed after each case.
 */
using Engine.Input;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.Inputs.Rebinding;

namespace Slamfall.Tests.Framework.Inputs;

public sealed class InputRebinderTests : IDisposable
{
    private readonly RebindingWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static RodiduInputRebinder Rebinder(RodiduRebinderRow row) => row.RebinderButton!.InputRebinder!;

    /// <summary>
    /// Finds a binding by its id, so the assertions do not depend on its place in the action.
    /// </summary>
    private static InputBinding BindingOf(InputAction action, string id) => action.Bindings[action.GetBindingIndex(Guid.Parse(id))];

    [Fact]
    public void A_plain_binding_takes_the_next_key_saves_it_at_once_and_punches_with_it()
    {
        var row = _w.Row(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ);
        Assert.Equal("Low Left Punch", _w.Text(row.ActionHeader));
        Assert.Equal("Z", _w.Text(row.RebinderButton!.Text));

        Rebinder(row).StartInteractiveRebind();
        Assert.True(_w.Overlay.IsRebinding);
        Assert.Equal("Press a key or a button, champ!", _w.Text(_w.Overlay.PromptMessage));
        _w.Tap(Key.Q);

        Assert.False(_w.Overlay.IsRebinding);
        Assert.Equal("Q", _w.Text(row.RebinderButton.Text));
        Assert.Contains(RebindingWorld.PunchBLZ, _w.SavedBindings);
        Assert.True(File.Exists(Path.Combine(_w.Host.DataPath, "controls.sav")), "written to the disk at once");
        // The Q that answered the prompt must not also have thrown a punch.
        Assert.Empty(_w.Rig.Controls);
        // Z goes first to show it has lost its punch: the two taps together yield just one.
        _w.Tap(Key.Z);
        _w.Tap(Key.Q);
        Assert.Equal(["Punch LOWER LEFT"], _w.Rig.Controls);
    }

    /// <summary>
    /// The taken key may belong to another action (X, U) or to the other binding of the same action
    /// (J).
    /// </summary>
    [Theory]
    [InlineData(Key.X, "X is already taken by Low Right Punch! Pick another one.")]
    [InlineData(Key.J, "J is already taken by Low Left Punch! Pick another one.")]
    [InlineData(Key.U, "U is already taken by High Left Punch! Pick another one.")]
    public void A_key_bound_anywhere_else_is_refused_the_old_one_stays_and_the_prompt_asks_again(Key taken, string message)
    {
        var row = _w.Row(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ);

        Rebinder(row).StartInteractiveRebind();
        _w.Tap(taken);

        Assert.Equal(message, _w.Text(_w.Overlay.AlreadyBoundMessage));
        Assert.True(_w.Overlay.IsRebinding);
        Assert.Equal("<Keyboard>/z", BindingOf(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ).EffectivePath);
        Assert.Equal("", _w.SavedBindings);

        // The refusal left the rebind listening, so a free key still completes it and clears the
        // warning.
        _w.Tap(Key.Q);
        Assert.Equal("<Keyboard>/q", BindingOf(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ).EffectivePath);
        Assert.Null(_w.Text(_w.Overlay.AlreadyBoundMessage));
    }

    /// <summary>
    /// Only a key bound alone blocks a plain binding, so part of a chord is not a conflict.
    /// </summary>
    [Fact]
    public void A_key_that_only_a_chord_uses_is_free_for_a_plain_binding()
    {
        var row = _w.Row(RebindingWorld.Actions.PunchTL, RebindingWorld.PunchTLU);

        // W is the modifier of a chord (W + J), never bound alone.
        Rebinder(row).StartInteractiveRebind();
        _w.Tap(Key.W);

        Assert.False(_w.Overlay.IsRebinding);
        Assert.Equal("<Keyboard>/w", BindingOf(RebindingWorld.Actions.PunchTL, RebindingWorld.PunchTLU).EffectivePath);
    }

    [Fact]
    public void A_chord_is_rebound_part_by_part_and_its_modifier_cannot_be_its_button()
    {
        var punch = RebindingWorld.Actions.PunchTL;
        var row = _w.Row(punch, RebindingWorld.PunchTLUpZ);
        var starts = 0;
        Rebinder(row).OnStartRebind += (_, _) => starts++;

        Rebinder(row).StartInteractiveRebind();
        Assert.Equal("Press the modifier for High Left Punch!", _w.Text(_w.Overlay.PromptMessage));
        _w.Tap(Key.LeftShift);
        Assert.Equal("Press the button for High Left Punch!", _w.Text(_w.Overlay.PromptMessage));
        // The same key again is refused as the button and the step keeps waiting, so Q completes
        // the chord.
        _w.Tap(Key.LeftShift);
        _w.Tap(Key.Q);

        // One start for each part; the refused key does not start another.
        Assert.Equal(2, starts);
        Assert.Equal("Left Shift + Q", _w.Text(row.RebinderButton!.Text));
        Assert.Contains(RebindingWorld.PunchTLUpZ, punch.Bindings[0].Id.ToString());
        // Index 0 is the chord itself, and its modifier and button follow at 1 and 2.
        Assert.Equal(["<Keyboard>/leftShift", "<Keyboard>/q"], new[] { punch.Bindings[1].EffectivePath, punch.Bindings[2].EffectivePath });
        Assert.NotEqual("", _w.SavedBindings);
        // Shift stays held while Q is tapped, since the chord needs both at once.
        _w.Press(Key.LeftShift, true);
        _w.Tap(Key.Q);
        Assert.Equal(["Punch UPPER LEFT"], _w.Rig.Controls);
    }

    [Fact]
    public void A_chord_using_the_same_two_keys_as_another_in_either_role_is_refused()
    {
        var punch = RebindingWorld.Actions.PunchTL;
        var row = _w.Row(punch, RebindingWorld.PunchTLUpZ);

        // X held with Up is the high right punch's chord; the roles swapped still collide.
        Rebinder(row).StartInteractiveRebind();
        // The first key is accepted for now, because a clash can only be judged once both are
        // known.
        _w.Tap(Key.X);
        _w.Tap(Key.Up);

        Assert.Equal("UP ARROW + X is already taken by High Right Punch! Pick another one.", _w.Text(_w.Overlay.AlreadyBoundMessage));
        Assert.Equal(["<Keyboard>/upArrow", "<Keyboard>/z"], new[] { punch.Bindings[1].EffectivePath, punch.Bindings[2].EffectivePath });
        // After the refusal both old parts are back and the prompt returns to the modifier, not
        // just to the button.
        Assert.Equal("Press the modifier for High Left Punch!", _w.Text(_w.Overlay.PromptMessage));
    }

    /// <summary>
    /// By the time of the cancel the modifier has already been answered. It must be undone too,
    /// leaving no overrides, nothing saved and the action enabled again.
    /// </summary>
    [Fact]
    public void Cancelling_the_second_step_of_a_chord_restores_both_parts_and_the_action()
    {
        var punch = RebindingWorld.Actions.PunchTL;
        var row = _w.Row(punch, RebindingWorld.PunchTLUpZ);

        Rebinder(row).StartInteractiveRebind();
        _w.Tap(Key.LeftShift);
        _w.Overlay.CancelRebinding();

        Assert.False(_w.Overlay.IsRebinding);
        Assert.Null(Rebinder(row).OngoingRebind);
        Assert.Null(punch.Bindings[1].OverridePath);
        Assert.Null(punch.Bindings[2].OverridePath);
        Assert.True(punch.Enabled);
        Assert.Equal("Up Arrow + Z", _w.Text(row.RebinderButton!.Text));
        Assert.Equal("", _w.SavedBindings);
    }

    [Fact]
    public void Reset_removes_the_overrides_of_both_bindings_of_a_row_and_saves()
    {
        var punch = RebindingWorld.Actions.PunchTL;
        // Overrides are applied directly to both chord parts and to the plain binding, so the row
        // starts with its main and alternative buttons changed.
        punch.ApplyBindingOverride(1, "<Keyboard>/leftShift");
        punch.ApplyBindingOverride(2, "<Keyboard>/q");
        punch.ApplyBindingOverride(punch.GetBindingIndex(Guid.Parse(RebindingWorld.PunchTLU)), "<Keyboard>/y");
        var row = _w.Row(punch, RebindingWorld.PunchTLUpZ, RebindingWorld.PunchTLU);
        Assert.Equal("Left Shift + Q", _w.Text(row.RebinderButton!.Text));
        Assert.Equal("Y", _w.Text(row.RebinderAltButton!.Text));

        row.ResetBindings();

        Assert.DoesNotContain(punch.Bindings, b => b.HasOverrides);
        Assert.Equal("Up Arrow + Z", _w.Text(row.RebinderButton.Text));
        Assert.Equal("U", _w.Text(row.RebinderAltButton.Text));
        // Something was saved, yet it names no keyboard path: the reset stores a state without
        // overrides instead of skipping the save.
        Assert.NotEqual("", _w.SavedBindings);
        Assert.DoesNotContain("Keyboard", _w.SavedBindings);
    }

    [Fact]
    public void Bindings_changed_elsewhere_show_at_once_and_a_blank_override_id_falls_back()
    {
        var row = _w.Row(RebindingWorld.Actions.PunchBL, RebindingWorld.PunchBLZ);
        var rebinder = Rebinder(row);

        // The change bypasses the rebinder, so the button can show K only by following the action
        // itself.
        RebindingWorld.Actions.PunchBL.ApplyBindingOverride(0, "<Keyboard>/k");
        Assert.Equal("K", _w.Text(row.RebinderButton!.Text));
        // An override id points the rebinder at another binding of the action, and the text
        // follows at once. Blanks count as no override, so the configured id and its K return.
        rebinder.OverrideBindingId = RebindingWorld.PunchBLJ;
        Assert.Equal("J", _w.Text(row.RebinderButton.Text));
        rebinder.OverrideBindingId = "  ";
        Assert.Equal(RebindingWorld.PunchBLZ, rebinder.BindingId);
        Assert.Equal("K", _w.Text(row.RebinderButton.Text));
    }

    /// <summary>
    /// Starting, resetting and pressing a key must leave the overlay closed, the save untouched and
    /// the punch on Z.
    /// </summary>
    [Fact]
    public void A_rebinder_with_nothing_configured_does_nothing()
    {
        var row = _w.Row(RebindingWorld.Actions.PunchBL, "00000000-0000-0000-0000-000000000000");

        Rebinder(row).StartInteractiveRebind();
        Rebinder(row).ResetToDefault();
        _w.Tap(Key.Q);

        Assert.False(_w.Overlay.IsRebinding);
        Assert.Equal("", _w.SavedBindings);
        Assert.Equal("<Keyboard>/z", RebindingWorld.Actions.PunchBL.Bindings[0].EffectivePath);
    }
}
