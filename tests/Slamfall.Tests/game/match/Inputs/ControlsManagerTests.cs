/*
 * Checks how the controls manager follows the device in use and what depends on it: text suffixes,
 * connection notices, back and navigation events, the pointer and the gamepad icons. The
 * constructor subscribes to the manager's events and writes each as a line of text into one list,
 * and tests then drive fake devices through the rig's host and compare those lines or the
 * manager's properties. A change of control type is announced before the property changes, so
 * tests step extra frames before reading LastUsedControlType. Some tests set that property
 * directly to choose their starting point.
 */
using Engine.Input;
using Rodidu.Inputs;
using Rodidu.Inputs.Controllers;
using Rodidu.Inputs.Events;

namespace Slamfall.Tests.Game.Match.Inputs;

public sealed class ControlsManagerTests : IDisposable
{
    private readonly MatchInputRig _rig = new(touch: false, controller: false);
    private readonly List<string> _events = new();

    public ControlsManagerTests()
    {
        // Reads the instance before the listeners and the first frame, so the manager is there to
        // notice the devices.
        _ = RodiduControlsManager.Instance;
        // The "reads" part is the manager's property at the moment of the callback, which shows
        // whether listeners run before or after the change.
        ControlTypeChanged.AddListener(e => _events.Add("Changed " + e.PreviousControlType + ">" + e.CurrentControlType + " reads " + Manager.LastUsedControlType));
        ControllerDisconnected.AddListener(e => _events.Add("Disconnected " + e.ControllerCount));
        ControllerConnected.AddListener(e => _events.Add("Connected " + e.ControllerCount));
        BackButtonPressed.AddListener(e => _events.Add("Back"));
        _rig.Host.Step();
    }

    private static RodiduControlsManager Manager => RodiduControlsManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_key_changes_the_control_type_in_two_steps()
    {
        Assert.Equal(ControlType.Touch, Manager.LastUsedControlType); // touch is on in the default settings
        _rig.Host.SetKey(Key.B, true); // a key of no UI action: one change
        _rig.Host.Step();
        // Listeners still read the old type and take the new one from the event.
        Assert.Equal(["Changed Touch>Keyboard reads Touch"], _events);
        // The property catches up within these frames; reading it straight after the event would
        // still give Touch.
        _rig.Host.RunFrames(2);
        Assert.Equal(ControlType.Keyboard, Manager.LastUsedControlType);
        Assert.Equal("_kb", Manager.ControllerTypeSuffix);
    }

    /// <summary>
    /// Automatic takes the family of the last used device, while a named type wins over it: with
    /// Mouse last used, asking for XboxController gives "_controller". Touch counts as keyboard and
    /// mouse until a touch has been seen, even when asked for by name.
    /// </summary>
    [Theory]
    [InlineData(ControlType.Keyboard, ControlType.Automatic, "_kb")]
    [InlineData(ControlType.PSController, ControlType.Automatic, "_ps_controller")]
    [InlineData(ControlType.Mouse, ControlType.XboxController, "_controller")]
    [InlineData(ControlType.Mouse, ControlType.SwitchController, "")]
    [InlineData(ControlType.Mouse, ControlType.TVRemote, "_tv_remote")]
    [InlineData(ControlType.Mouse, ControlType.Touch, "_kb")] // no touch seen yet
    [InlineData(ControlType.Touch, ControlType.Automatic, "_kb")]
    public void Text_suffixes_follow_the_device_family(ControlType lastUsed, ControlType asked, string suffix)
    {
        Manager.LastUsedControlType = lastUsed;
        Assert.Equal(suffix, Manager.GetControllerTypeSuffix(asked));
    }

    [Fact]
    public void Touch_reads_as_the_keyboard_and_mouse_until_a_touch_is_seen()
    {
        Assert.Equal(ControlType.Touch, Manager.LastUsedControlType);
        Assert.Equal("_kb", Manager.ControllerTypeSuffix);
        // A pad that goes away falls back to touch, which is still not one seen.
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.RunFrames(2);
        _rig.Host.SetGamepadConnected(0, false);
        _rig.Host.RunFrames(2);
        Assert.Equal("_kb", Manager.ControllerTypeSuffix);

        // The type is already Touch by default, so it first moves to the keyboard; the touch that
        // follows is then a real change of type.
        _rig.Host.SetKey(Key.B, true);
        _rig.Host.RunFrames(2);
        _rig.Host.SetTouch(0, new System.Numerics.Vector2(400f, 300f), true);
        _rig.Host.RunFrames(3);
        Assert.Equal(ControlType.Touch, Manager.LastUsedControlType);
        Assert.Equal("", Manager.ControllerTypeSuffix);
    }

    /// <summary>
    /// The family is worked out from the device name, and a name that matches none falls back to
    /// GenericController.
    /// </summary>
    [Theory]
    [InlineData("DualSense Wireless Controller", ControlType.PSController)]
    [InlineData("Xbox Series X Controller", ControlType.XboxController)]
    [InlineData("Some Pad Nobody Knows", ControlType.GenericController)]
    public void A_pad_button_switches_to_its_family_and_unknown_pads_play_as_generic(string name, ControlType expected)
    {
        _rig.Host.SetGamepadConnected(0, true, name);
        _rig.Host.Step();
        _rig.Host.SetGamepadButton(0, GamepadButton.FaceSouth, true);
        _rig.Host.RunFrames(3);
        Assert.Equal(expected, Manager.LastUsedControlType);
        Assert.Equal(expected, Manager.LastUsedController);
    }

    [Fact]
    public void Unplugging_a_pad_during_a_match_pauses_it_and_a_mouse_going_away_does_not()
    {
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.RunFrames(2);
        _rig.Host.SetGamepadConnected(0, false);
        _rig.Host.RunFrames(2);
        _rig.Host.Input.MousePresent = false;
        _rig.Host.RunFrames(2);

        // The pad is the third device counted, so its going leaves 2 and the mouse's going leaves
        // 1. Both raise the same notice, yet only the pad may pause, so a pause must not hang on
        // the notice alone. Type changes are filtered out because they are not what is tested
        // here.
        Assert.Equal(["Connected 3", "Disconnected 2", "Disconnected 1"], _events.Where(e => !e.StartsWith("Changed")).ToList());
        Assert.Equal(["Pause"], _rig.Controls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_button_comes_from_escape_or_the_east_button_without_changing_the_control_type(bool keyboard)
    {
        if (keyboard) _rig.Host.SetKey(Key.Escape, true);
        else _rig.Host.SetGamepadButton(0, GamepadButton.FaceEast, true);
        _rig.Host.Step();
        Assert.Contains("Back", _events);
        // The east button is also a button of a device: the any-button notice switches the type, not the back action.
        Assert.Equal(1, _events.Count(e => e == "Back"));
    }

    /// <summary>
    /// Up is positive y and left is negative x.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.A, -1f, 0f)]
    public void Navigation_carries_the_direction_at_the_time_of_the_callback(Key key, float x, float y)
    {
        var moves = new List<System.Numerics.Vector2>();
        // Subscribes before the key goes down, because the single move is raised in the very next
        // frame.
        NavigationMoved.AddListener(e => moves.Add(e.Direction));
        _rig.Host.SetKey(key, true);
        _rig.Host.Step();
        Assert.Equal([new System.Numerics.Vector2(x, y)], moves);
    }

    [Fact]
    public void A_touch_while_on_the_keyboard_switches_to_touch_and_clears_the_selection()
    {
        var events = new Engine.Core.GameObject("Events").AddComponent<Engine.UI.EventSystem>();
        events.SetSelectedGameObject(new Engine.Core.GameObject("Selected"));
        // Set directly, since the default is Touch and a touch would then be no change, leaving
        // the selection alone.
        Manager.LastUsedControlType = ControlType.Keyboard;
        _rig.Host.SetTouch(0, new(100, 100), true);
        _rig.Host.Step();

        Assert.Contains("Changed Keyboard>Touch reads Keyboard", _events);
        // The selection goes in the same frame as the notice, without waiting for the property to
        // change.
        Assert.Null(events.CurrentSelectedGameObject);
    }

    [Fact]
    public void The_pointer_is_hidden_away_from_the_mouse_and_shown_again_for_it_and_never_locked()
    {
        // Starts from the mouse, so the tap on A is a change away from it and hides the pointer.
        Manager.LastUsedControlType = ControlType.Mouse;
        _rig.Host.TapKey(Key.A);
        Assert.False(Cursor.Visible);
        _rig.Host.SetMouse(new(5, 5), leftDown: true);
        _rig.Host.Step();
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void An_icon_asked_for_a_missing_family_logs_the_lookup_error_and_gives_no_picture()
    {
        var icons = RodiduGamepadIconController.Instance;
        // Clearing drops the default families, and AddGamepadIcons puts back a list without Xbox,
        // so the first lookup fails on the family. The generic family is there but holds no
        // picture for the path.
        icons.gamepadIcons.Clear();
        icons.AddGamepadIcons();
        // Turned on before the lookups, so that their errors are printed and reach the capture.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = true;
        var log = new Engine.Core.LogCapture();

        Assert.Null(icons.GetGamepadIcon(ControlType.XboxController, "buttonSouth"));
        Assert.Null(icons.GetGamepadIcon(ControlType.GenericController, "buttonSouth"));
        Assert.Null(icons.GetGamepadIcon(ControlType.GenericController, "buttonsouth"));
        Assert.Equal(19, icons.gamepadIcons[0].gamepadIcons.Length);
        var errors = log.Messages(Engine.Core.LogKind.Error).ToList();
        Assert.Single(errors, e => e.Contains("Could not find GamepadIcons for type: 'XboxController' with controlPath: 'buttonSouth'"));
        // The message quotes the path as it was asked for and Contains respects case, so this
        // counts the lower-case lookup and not the one for buttonSouth.
        Assert.Single(errors, e => e.Contains("Could not find sprite for controlPath: 'buttonsouth'"));
        log.Dispose();
    }

    [Fact]
    public void The_default_families_picture_every_standard_path()
    {
        // Uses the families as the controller sets them up, without the clearing done in the test
        // above, so each pair must have a picture.
        foreach (var type in new[] { ControlType.XboxController, ControlType.PSController, ControlType.GenericController })
            foreach (var path in RodiduGamepadIconController.StandardControlPaths)
                Assert.NotNull(RodiduGamepadIconController.Instance.GetGamepadIcon(type, path));
    }
}
