/*
 * Checks interactive rebinding and the text helpers a key settings screen needs: display names,
 * path matching and change notices. Rebind starts an operation that listens for the next allowed
 * control, and Tap feeds it a key over two frames. The operation's callbacks write to _ends, while
 * _rig.Of shows whether the same press also reached the action. An operation sees only input from
 * frames stepped after it was started.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputRebindingTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly List<string> _ends = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Starts listening for binding index of the action and logs how it ends, as "cancel" or
    /// "complete" plus the chosen path. The anyKey control is excluded because it belongs to the
    /// keyboard as well and could be picked in place of the actual key.
    /// </summary>
    private InputActionRebindingOperation Rebind(string action, int index) =>
        _rig[action].PerformInteractiveRebinding(index)
            .WithControlsExcluding("<Keyboard>/escape").WithControlsExcluding("<Mouse>/*").WithControlsExcluding("*/anyKey")
            .OnCancel(_ => _ends.Add("cancel")).OnComplete(o => _ends.Add("complete " + InputControlPath.ForControl(o.SelectedControl!)))
            .Start();

    /// <summary>
    /// Holds the key for one frame and lets go in the next, so a press and a release are both seen.
    /// </summary>
    private void Tap(Key key)
    {
        _rig.Host.SetKey(key, true);
        _rig.Host.Step();
        _rig.Host.SetKey(key, false);
        _rig.Host.Step();
    }

    [Fact]
    public void The_next_button_becomes_the_binding_and_its_press_does_not_also_act()
    {
        _rig.Host.Step();
        var operation = Rebind("Low", 0);

        Tap(Key.K);
        Assert.Equal(["complete <Keyboard>/k"], _ends);
        Assert.Equal("<Keyboard>/k", _rig["Low"].Bindings[0].OverridePath);
        Assert.True(operation.Completed);
        // The press that chose the key is not a punch: the action sees only the next one.
        Assert.Empty(_rig.Of("Low"));
        // Z is the path in the asset; with the override in place it must no longer trigger Low.
        Tap(Key.Z);
        Assert.Empty(_rig.Of("Low"));
        Tap(Key.K);
        Assert.Equal(["Low:Started", "Low:Performed", "Low:Canceled"], _rig.Of("Low"));
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("mouse")]
    public void Escape_and_the_mouse_are_never_taken(string press)
    {
        _rig.Host.Step();
        Rebind("Low", 0);

        if (press == "escape") Tap(Key.Escape);
        else
        {
            _rig.Host.SetMouseButton(MouseButton.Left, true);
            _rig.Host.Step();
            _rig.Host.SetMouseButton(MouseButton.Left, false);
            _rig.Host.Step();
        }
        // Excluded controls neither complete nor cancel the operation; it keeps waiting, and the X
        // below still completes it.
        Assert.Empty(_ends);
        Tap(Key.X);
        Assert.Equal(["complete <Keyboard>/x"], _ends);
    }

    [Fact]
    public void An_excluded_path_of_one_key_leaves_the_others_and_a_pad_button_binds_in_the_pad_layout()
    {
        _rig.Host.SetGamepadConnected(0, true);
        _rig.Host.Step();
        // Index 1 is Low's gamepad binding. Only buttonWest is excluded, so the other pad buttons
        // stay open to choice.
        var operation = _rig["Low"].PerformInteractiveRebinding(1).WithControlsExcluding("<Gamepad>/buttonWest")
            .OnComplete(o => _ends.Add(InputControlPath.ForControl(o.SelectedControl!))).Start();

        _rig.Host.SetGamepadButton(0, GamepadButton.FaceWest, true);
        _rig.Host.Step();
        // West is still held here, and the held but excluded button must not block the d-pad
        // press.
        _rig.Host.SetGamepadButton(0, GamepadButton.DpadUp, true);
        _rig.Host.Step();

        // The path is given by layout, "<Gamepad>/dpad/up", the form in which bindings are
        // written.
        Assert.Equal(["<Gamepad>/dpad/up"], _ends);
        Assert.True(operation.Completed);
    }

    [Fact]
    public void Cancel_applies_nothing_and_dispose_runs_no_callback()
    {
        _rig.Host.Step();
        var canceled = Rebind("Low", 0);
        canceled.Cancel();
        // The second Cancel must do nothing; the log below holds a single "cancel".
        canceled.Cancel();
        var disposed = Rebind("Low", 0);
        disposed.Dispose();

        // Both operations have ended, so this key must neither bind nor call back.
        Tap(Key.X);

        Assert.Equal(["cancel"], _ends);
        Assert.Null(_rig["Low"].Bindings[0].OverridePath);
        Assert.False(disposed.Completed);
    }

    /// <summary>
    /// A composite index joins its parts: with " + " in the display text and with ";" in the
    /// control path. High 3 is the second composite and shows both of its parts, while High 4 is
    /// its modifier alone.
    /// </summary>
    [Theory]
    [InlineData("Low", 0, "Z", "Keyboard", "z")]
    [InlineData("Low", 1, "Button West", "Gamepad", "buttonWest")]
    [InlineData("High", 0, "Up Arrow + Z", "Keyboard", "upArrow;z")]
    [InlineData("High", 3, "Dpad Up + Button West", "Gamepad", "dpad/up;buttonWest")]
    [InlineData("High", 4, "Dpad Up", "Gamepad", "dpad/up")]
    [InlineData("Lean", 0, "Left Stick Left", "Gamepad", "leftStick/left")]
    public void Display_strings_name_the_bound_controls(string action, int index, string display, string layout, string controlPath)
    {
        Assert.Equal(display, _rig[action].GetBindingDisplayString(index, out var deviceLayout, out var path));
        Assert.Equal(layout, deviceLayout);
        Assert.Equal(controlPath, path);
    }

    /// <summary>
    /// Digits lose their prefix, numpad keys keep theirs, and other names are split at the
    /// capitals: leftShift becomes "Left Shift".
    /// </summary>
    [Theory]
    [InlineData("digit1", "1")]
    [InlineData("numpad7", "Numpad 7")]
    [InlineData("f11", "F11")]
    [InlineData("leftShift", "Left Shift")]
    [InlineData("rightStickPress", "Right Stick Press")]
    [InlineData("", "")]
    public void Control_names_read_as_words(string control, string display) => Assert.Equal(display, InputControlDisplayNames.Of(control));

    [Fact]
    public void Binding_changes_are_announced_with_the_action_or_the_asset_at_once()
    {
        var changes = new List<object>();
        // Keeps the changed object and ignores the kind of change. No frame is stepped in this
        // test, so the notices have to come from within the calls themselves.
        InputSystem.Current.ActionChange += (changed, _) => changes.Add(changed);

        _rig["Low"].ApplyBindingOverride(0, "<Keyboard>/q");
        var saved = _rig.Asset.SaveBindingOverridesAsJson();
        _rig["Low"].RemoveBindingOverride(0);
        _rig.Asset.LoadBindingOverridesFromJson(saved);

        // Changes to a single binding name the action, and the load names the asset. The list also
        // fixes the number of notices, so an extra one would fail.
        Assert.Equal([_rig["Low"], _rig["Low"], _rig.Asset, _rig.Asset], changes);
        Assert.Equal("<Keyboard>/q", _rig["Low"].Bindings[0].OverridePath);
    }

    [Theory]
    [InlineData("<Mouse>/*", "Mouse", "leftButton", true)]
    [InlineData("*/anyKey", "Keyboard", "anyKey", true)]
    [InlineData("<Keyboard>/escape", "Keyboard", "escape", true)]
    [InlineData("<Keyboard>/escape", "Keyboard", "z", false)]
    [InlineData("/*/{Back}", "Keyboard", "escape", true)]
    public void Paths_match_the_controls_they_name(string path, string device, string control, bool matches)
    {
        _rig.Host.Step();
        var found = InputSystem.Current.Devices.Single(d => d.Layout == device).GetControl(control)!;
        Assert.Equal(matches, InputControlPath.Matches(path, found));
    }
}
