/*
 * Checks how raw keys, pad buttons and the stick turn into the game's control events. Most tests
 * write their input as a short script, which Play turns into presses and frames on the rig's host,
 * and then compare the rig's recorded events as an exact ordered list, so that an extra event
 * fails as surely as a missing one. The others cover the pause menu and what happens when the
 * manager or the handler is switched off.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Slamfall.Inputs.Touch;
using Slamfall.Scenes;

namespace Slamfall.Tests.Game.Match.Inputs;

public sealed class ControllerInputManagerTests : IDisposable
{
    private readonly MatchInputRig _rig = new(touch: false);

    public void Dispose() => _rig.Dispose();

    /// <summary>Plays "+Key" (down), "-Key" (up), "Key" (a tap) and "pad:Button" forms, one step each.</summary>
    private void Play(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The sign comes before the device, so "+pad:DpadUp" loses its plus first and then its
            // "pad:" to leave DpadUp. A step without a sign is a tap, which also starts as a
            // press.
            var down = step[0] != '-';
            var tap = step[0] != '-' && step[0] != '+';
            var name = tap ? step : step[1..];
            if (name.StartsWith("pad:", StringComparison.Ordinal))
            {
                var button = Enum.Parse<GamepadButton>(name[4..]);
                _rig.Host.SetGamepadButton(0, button, down);
                _rig.Host.Step();
                if (tap) _rig.Host.SetGamepadButton(0, button, false);
            }
            else
            {
                var key = Enum.Parse<Key>(name);
                _rig.Host.SetKey(key, down);
                _rig.Host.Step();
                if (tap) _rig.Host.SetKey(key, false);
            }
            // A tap takes two frames, one for the press and one for the release, so the next step
            // begins with the key up.
            if (tap) _rig.Host.Step();
        }
    }

    /// <summary>
    /// Order decides a chord. "+Up Z -Up" has Up held when Z goes down and gives only the upper
    /// punch; "+Z +Up -Z -Up" has already punched low when Up arrives, and Up adds nothing.
    /// </summary>
    [Theory]
    [InlineData("Z", "Punch LOWER LEFT")]
    [InlineData("K", "Punch LOWER RIGHT")]
    [InlineData("+Up Z -Up", "Punch UPPER LEFT")]
    [InlineData("+W K -W", "Punch UPPER RIGHT")]
    [InlineData("+Up +X -Up -X", "Punch UPPER RIGHT")]
    [InlineData("+Z +Up -Z -Up", "Punch LOWER LEFT")]
    [InlineData("U I", "Punch UPPER LEFT,Punch UPPER RIGHT")]
    [InlineData("pad:FaceWest pad:FaceSouth", "Punch LOWER LEFT,Punch LOWER RIGHT")]
    [InlineData("+pad:DpadUp pad:FaceWest -pad:DpadUp", "Punch UPPER LEFT")]
    [InlineData("+pad:DpadUp +pad:FaceSouth -pad:DpadUp -pad:FaceSouth", "Punch UPPER RIGHT")]
    [InlineData("pad:LeftShoulder pad:RightTrigger", "Punch UPPER LEFT,Punch LOWER RIGHT")]
    [InlineData("Left D pad:DpadLeft", "Dodge LEFT,Dodge RIGHT,Dodge LEFT")]
    [InlineData("C pad:FaceNorth", "Special UPPER RIGHT,Special UPPER RIGHT")]
    public void Keys_and_buttons_become_control_events_and_a_chord_never_also_fires_its_lone_key(string script, string expected)
    {
        Play(script);
        Assert.Equal(expected.Split(','), _rig.Controls);
    }

    /// <summary>
    /// The release takes its name from the key that comes up last. In the first script Space comes
    /// up while Down is still held, so nothing is sent until Down comes up, as "Block LOWER
    /// release".
    /// </summary>
    [Theory]
    [InlineData("+Space +Down -Space -Down", "Block UPPER,Block LOWER,Block LOWER release")]
    [InlineData("+Space +Down -Down -Space", "Block UPPER,Block LOWER,Block UPPER release")]
    [InlineData("+Space -Space", "Block UPPER,Block UPPER release")]
    [InlineData("+pad:FaceEast +L -pad:FaceEast -L", "Block UPPER,Block LOWER,Block LOWER release")]
    public void A_block_is_let_go_only_when_the_last_block_key_comes_up(string script, string expected)
    {
        Play(script);
        Assert.Equal(expected.Split(','), _rig.Controls);
    }

    [Fact]
    public void A_stick_pushed_past_its_dead_zone_dodges_once_per_push()
    {
        _rig.Host.SetGamepadConnected(0, true);
        // The first four values are a single push and give one dodge between them. The return to 0
        // readies the stick again, so the last 0.95 gives the second.
        foreach (var x in new[] { 0.05f, 0.3f, 0.95f, 0.9f, 0f, 0.95f }) // a light push and a held one do nothing more
        {
            _rig.Host.SetGamepadAxis(0, GamepadAxis.LeftX, x);
            _rig.Host.Step();
        }
        Assert.Equal(["Dodge RIGHT", "Dodge RIGHT"], _rig.Controls);
    }

    [Fact]
    public void Pause_pauses_the_match_and_closes_the_pause_menu_when_it_is_on_top()
    {
        Play("Escape");
        Assert.True(GameController.Instance.IsPaused);
        var menu = RodiduDialogFactory.Instance.CreateConfirmationDialog("pause", null, onCancelPressed: null)!;
        // Start closes the menu only if the controller knows it as the pause dialog, so it is
        // registered here by hand.
        GameController.Instance.PauseDialog = menu;
        Play("pad:Start");

        Assert.NotSame(menu, RodiduDialogController.Instance.TopDialog);
    }

    [Fact]
    public void Disabling_and_enabling_again_leaves_every_action_attached_once()
    {
        var manager = _rig.Controller!;
        // The Z tapped while disabled must leave no trace. Switching on, off and on again would
        // then double each event if disabling failed to detach the callbacks.
        manager.Enabled = false;
        Play("Z");
        manager.Enabled = true;
        manager.Enabled = false;
        manager.Enabled = true;
        Play("Z Space");

        Assert.Equal(["Punch LOWER LEFT", "Block UPPER", "Block UPPER release"], _rig.Controls);
    }

    [Fact]
    public void Without_an_enabled_handler_the_actions_stay_silent()
    {
        // Only the handler is switched off; the manager stays on, and the shared controls object
        // must still be available.
        _rig.Handler.Enabled = false;
        Play("Z Space Escape");
        Assert.Empty(_rig.Controls);
        Assert.NotNull(Slamfall.Inputs.SlamfallControlsHandler.Controls);
    }
}
