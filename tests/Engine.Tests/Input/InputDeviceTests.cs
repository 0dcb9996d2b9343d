/*
 * Checks how the input system presents devices: when they appear, leave and return, how a pad's
 * name maps to a family, what touches report, and that running frames allocates nothing. Each test
 * gets its own InputRig, changes device state on its host and steps it before looking at the
 * devices or at the actions. Device events are gathered in _changes as "Kind:Change" by a handler
 * that the constructor attaches.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputDeviceTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly List<string> _changes = new();

    /// <summary>
    /// The rig is a field initialiser and so exists before this body runs. The handler is attached
    /// before a test steps the host, so devices that arrive in a frame are logged.
    /// </summary>
    public InputDeviceTests() =>
        InputSystem.For(_rig.Host.World).DeviceChange += (d, c) => _changes.Add(d.Kind + ":" + c);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Keyboard_and_mouse_are_there_from_the_start_and_a_pad_is_announced_as_it_comes_and_goes()
    {
        var input = InputSystem.For(_rig.Host.World);
        Assert.Equal([InputDeviceKind.Keyboard, InputDeviceKind.Mouse], input.Devices.Select(d => d.Kind));

        // Uses slot 1, so a pad must be recognised in a slot other than the first.
        _rig.Host.SetGamepadConnected(1, true, "Xbox Wireless Controller");
        _rig.Host.Step();
        var pad = input.Devices.Single(d => d.Kind == InputDeviceKind.Gamepad);
        _rig.Host.SetGamepadConnected(1, false);
        _rig.Host.Step();
        Assert.DoesNotContain(pad, input.Devices);
        _rig.Host.SetGamepadConnected(1, true, "Xbox Wireless Controller");
        _rig.Host.Step();

        Assert.Equal(["Gamepad:Added", "Gamepad:Disconnected", "Gamepad:Reconnected"], _changes);
        // The returning pad must be the same object as before, so references held while it was
        // away stay useful.
        Assert.Same(pad, input.Devices.Single(d => d.Kind == InputDeviceKind.Gamepad));
        Assert.Equal(GamepadFamily.Xbox, pad.Family);
    }

    [Fact]
    public void Bindings_follow_a_pad_plugged_in_after_the_actions_were_enabled()
    {
        // Runs one frame with the actions enabled and no pad present, so the gamepad binding has
        // nothing to attach to yet.
        _rig.Host.Step();
        // There is no SetGamepadConnected call: setting a button in slot 2 is enough for a pad to
        // show up, and Low must pick it up through its gamepad binding.
        _rig.Host.SetGamepadButton(2, GamepadButton.FaceWest, true);
        _rig.Host.Step();
        Assert.True(_rig["Low"].IsPressed());
    }

    /// <summary>
    /// The family depends on the name alone, as no device is created. Quite different names can
    /// share a family, and a name with only a vendor and product code falls back to Generic.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", GamepadFamily.Xbox)]
    [InlineData("Sony DualSense Wireless Controller", GamepadFamily.PlayStation)]
    [InlineData("PS4 Controller", GamepadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GamepadFamily.Switch)]
    [InlineData("USB Gamepad 0079:0006", GamepadFamily.Generic)]
    [InlineData("", GamepadFamily.Generic)]
    public void A_pad_family_comes_from_its_name_and_unknown_pads_are_generic(string name, GamepadFamily family) =>
        Assert.Equal(family, InputDevice.FamilyOf(name));

    [Fact]
    public void Any_button_notice_reports_each_press_once_until_disposed()
    {
        var pressed = new List<string>();
        var handle = InputSystem.For(_rig.Host.World).OnAnyButtonPress(c => pressed.Add(c.Path));
        _rig.Host.SetKey(Key.Space, true);
        _rig.Host.Step();
        // Space is still held in this second frame and must not be reported again.
        _rig.Host.Step();
        _rig.Host.SetGamepadButton(0, GamepadButton.Start, true);
        _rig.Host.Step();
        handle.Dispose();
        // Comes after Dispose, so this key must be missing from the list.
        _rig.Host.TapKey(Key.A);

        Assert.Equal(["/Keyboard/space", "/Gamepad/start"], pressed);
    }

    [Fact]
    public void Touches_carry_press_position_and_a_delta_that_is_zero_on_landing()
    {
        _rig.Host.SetTouch(0, new(100, 100), true);
        _rig.Host.Step();
        var screen = InputSystem.For(_rig.Host.World).Devices.Single(d => d.Kind == InputDeviceKind.Touchscreen);
        // The finger lands at (100, 100) with no earlier position, and the delta must not count
        // that as a jump from the origin.
        Assert.Equal(System.Numerics.Vector2.Zero, screen.GetControl("primaryTouch/delta")!.Vector);
        _rig.Host.SetTouch(0, new(130, 90), true);
        _rig.Host.Step();

        Assert.True(screen.GetControl("primaryTouch/press")!.IsPressed);
        Assert.Equal(new System.Numerics.Vector2(130, 90), screen.GetControl("touch0/position")!.Vector);
        // From (100, 100) to (130, 90) the delta is (30, -10). The one finger is read both as
        // touch0 and as primaryTouch.
        Assert.Equal(new System.Numerics.Vector2(30, -10), screen.GetControl("primaryTouch/delta")!.Vector);
        // Moving the finger does not perform Contact again, since it is bound to the press and not
        // the position.
        Assert.Equal(["Contact:Started", "Contact:Performed"], _rig.Of("Contact"));
    }

    [Fact]
    public void Sampling_and_dispatching_allocate_nothing_per_frame()
    {
        // A fresh asset without the rig's logging callbacks, which build strings.
        _rig.Asset.Disable();
        var asset = InputActionAsset.FromJson(InputRig.Json);
        asset.Enable();
        var count = 0;
        asset.FindAction("Low")!.performed += _ => count++;
        asset.FindAction("High")!.performed += _ => count++;
        _rig.Host.SetGamepadConnected(0, true);
        // Warms up before measuring, so that one-time costs such as JIT compilation and first-use
        // buffers stay out of the count.
        for (var i = 0; i < 20; i++) _rig.Host.TapKey(Key.Z);
        count = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The periods 2, 4, 3 and 5 mix lone keys, chords, clicks and pad presses, so the measured
        // frames go through different paths.
        for (var i = 0; i < 200; i++)
        {
            _rig.Host.SetKey(Key.Z, i % 2 == 0);
            _rig.Host.SetKey(Key.Up, i % 4 == 0);
            _rig.Host.SetMouse(new(i, i), leftDown: i % 3 == 0);
            _rig.Host.SetGamepadButton(0, GamepadButton.FaceWest, i % 5 == 0);
            _rig.Host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Z goes down on the even frames, 100 times in 200, so at least 50 performs show that the
        // actions really ran and the zero below is not that of an idle loop.
        Assert.True(count >= 50, count.ToString());
        Assert.Equal(0, allocated);
    }
}
