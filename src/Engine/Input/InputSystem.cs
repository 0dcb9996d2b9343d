using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The devices of one world and the actions enabled in it. Once per frame, right after the devices are sampled
/// and before any update, it raises device changes, then any-button notices, then evaluates the enabled actions
/// (chords first, so a chord can take its button from the plain bindings), whose callbacks run at once.
/// Sampling and dispatching allocate nothing; only a device or binding change re-resolves the bindings. Work
/// follows change: an action is evaluated in the frames its controls change and in the next one.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly List<InputDevice> _known = new();
    private readonly List<InputDevice> _devices = new();
    private readonly List<InputAction> _actions = new();
    private readonly List<InputAction> _iteration = new();
    private readonly List<Action<InputControl>> _anyButton = new();
    private readonly List<Action<InputControl>> _anyButtonIteration = new();
    private readonly List<object> _keyboardCaptors = new();
    private InputDevice? _keyboard;
    private InputDevice? _mouse;
    private InputDevice? _touchscreen;
    private readonly InputDevice?[] _pads = new InputDevice?[InputSnapshot.MaxGamepads];
    private int _nextId = 1;
    private bool _bindingsChanged = true;
    private World? _world;
    private bool _silent;

    public static InputSystem Current => For(World.Current);

    public static InputSystem For(World world)
    {
        var system = world.GetSystem<InputSystem>();
        if (system is not null) return system;
        system = world.GetOrAddSystem<InputSystem>();
        system._world = world;
        // Devices already there when the world starts are known without a notice; later ones are announced.
        system._silent = true;
        system.SyncDevices(world.Input);
        system._silent = false;
        return system;
    }

    /// <summary>The connected devices.</summary>
    public IReadOnlyList<InputDevice> Devices => _devices;

    /// <summary>How often devices would be read per second; the frame loop samples once per frame whatever it says.</summary>
    public float PollingFrequency { get; set; } = 60f;

    /// <summary>Real time since start-up of the current frame.</summary>
    public double Time => _world?.Clock.RealtimeSinceStartup ?? 0.0;

    /// <summary>A device added, disconnected, reconnected or removed.</summary>
    public event Action<InputDevice, InputDeviceChange>? DeviceChange;

    /// <summary>
    /// A change of an action, a map or an asset (the object passed): raised at once, inside the call that made it,
    /// so a screen showing bindings can show the new ones in the same frame.
    /// </summary>
    public event Action<object, InputActionChange>? ActionChange;

    /// <summary>
    /// True while something takes the keyboard for typing (a focused text field): the keyboard's controls then
    /// read as released, so typed letters never reach the actions. The raw key state stays readable.
    /// </summary>
    public bool KeyboardCaptured => _keyboardCaptors.Count > 0;

    /// <summary>Takes the keyboard from the actions for <paramref name="captor"/> from the next sampling on.</summary>
    public void CaptureKeyboard(object captor)
    {
        if (!_keyboardCaptors.Contains(captor)) _keyboardCaptors.Add(captor);
    }

    /// <summary>Gives back what <paramref name="captor"/> took; the keyboard returns once no captor is left.</summary>
    public void ReleaseKeyboard(object captor) => _keyboardCaptors.Remove(captor);

    /// <summary>Calls <paramref name="onPress"/> for every button of any device that goes down; dispose the handle to stop.</summary>
    public IDisposable OnAnyButtonPress(Action<InputControl> onPress)
    {
        _anyButton.Add(onPress);
        return new Subscription(this, onPress);
    }

    void IFrameSystem.Advance(World world)
    {
    }

    internal void Register(InputAction action)
    {
        if (_actions.Contains(action)) return;
        _actions.Add(action);
        action.Resolve(_devices, action.Map.Asset.BindingMask);
    }

    internal void Unregister(InputAction action) => _actions.Remove(action);

    internal void MarkBindingsChanged() => _bindingsChanged = true;

    internal void NotifyActionChange(object changed, InputActionChange change)
    {
        try
        {
            ActionChange?.Invoke(changed, change);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }

    /// <summary>Reads this frame's device state into the controls and runs the actions.</summary>
    internal void Update(World world)
    {
        _world = world;
        var input = world.Input;
        SyncDevices(input);
        for (var i = 0; i < _devices.Count; i++)
        {
            var device = _devices[i];
            if (device == _keyboard && KeyboardCaptured) device.Release();
            else device.Update(input);
        }
        if (_bindingsChanged)
        {
            _bindingsChanged = false;
            for (var i = 0; i < _actions.Count; i++) _actions[i].Resolve(_devices, _actions[i].Map.Asset.BindingMask);
        }
        RaiseAnyButton();
        if (_actions.Count == 0) return;
        _iteration.Clear();
        _iteration.AddRange(_actions);
        // Only actions whose controls changed (or that changed themselves last frame) are evaluated: the others
        // would come to what they are.
        for (var i = 0; i < _iteration.Count; i++) _iteration[i].EvaluateCompositesIfDue();
        var time = Time;
        for (var i = 0; i < _iteration.Count; i++)
        {
            var action = _iteration[i];
            if (!action.Enabled || !action.TakeEvaluationDue()) continue;
            try
            {
                action.Evaluate(time);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
        _iteration.Clear();
    }

    private void RaiseAnyButton()
    {
        if (_anyButton.Count == 0) return;
        // The listeners are copied at the first press (none of them has run before it), so a frame without one copies nothing.
        var copied = false;
        for (var d = 0; d < _devices.Count; d++)
        {
            if (!_devices[d].ButtonPressedThisFrame) continue;
            var controls = _devices[d].Controls;
            for (var c = 0; c < controls.Count; c++)
            {
                var control = controls[c];
                if (!control.IsButton || !control.WasPressedThisFrame || control.Name == "anyKey" || control.Name == "press") continue;
                if (!copied)
                {
                    copied = true;
                    _anyButtonIteration.Clear();
                    _anyButtonIteration.AddRange(_anyButton);
                }
                for (var i = 0; i < _anyButtonIteration.Count; i++) _anyButtonIteration[i](control);
            }
        }
        _anyButtonIteration.Clear();
    }

    private void SyncDevices(InputState input)
    {
        _keyboard = Sync(_keyboard, true, InputDeviceKind.Keyboard, -1, input);
        _mouse = Sync(_mouse, input.MousePresent, InputDeviceKind.Mouse, -1, input);
        _touchscreen = Sync(_touchscreen, input.TouchscreenPresent, InputDeviceKind.Touchscreen, -1, input);
        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
        {
            var connected = input.IsGamepadConnected(pad);
            var current = _pads[pad];
            if (connected && current is not null && !current.Connected && current.Name != NameOf(input, pad))
            {
                // Another pad in the same slot: the old one is gone for good.
                _known.Remove(current);
                DeviceChange?.Invoke(current, InputDeviceChange.Removed);
                current = null;
            }
            _pads[pad] = Sync(current, connected, InputDeviceKind.Gamepad, pad, input);
        }
    }

    private static string NameOf(InputState input, int pad)
    {
        var name = input.GamepadName(pad);
        return string.IsNullOrEmpty(name) ? "Gamepad" : name;
    }

    private InputDevice? Sync(InputDevice? device, bool present, InputDeviceKind kind, int pad, InputState input)
    {
        if (present)
        {
            if (device is null)
            {
                var id = _nextId++;
                device = kind switch
                {
                    InputDeviceKind.Keyboard => InputDevice.Keyboard(id),
                    InputDeviceKind.Mouse => InputDevice.Mouse(id),
                    InputDeviceKind.Touchscreen => InputDevice.Touchscreen(id),
                    _ => InputDevice.Gamepad(id, pad, NameOf(input, pad)),
                };
                device.Connected = true;
                _known.Add(device);
                _devices.Add(device);
                _bindingsChanged = true;
                if (!_silent) DeviceChange?.Invoke(device, InputDeviceChange.Added);
            }
            else if (!device.Connected)
            {
                device.Connected = true;
                _devices.Add(device);
                _bindingsChanged = true;
                DeviceChange?.Invoke(device, InputDeviceChange.Reconnected);
            }
            return device;
        }
        if (device is not null && device.Connected)
        {
            device.Connected = false;
            _devices.Remove(device);
            _bindingsChanged = true;
            DeviceChange?.Invoke(device, InputDeviceChange.Disconnected);
        }
        return device;
    }

    private sealed class Subscription(InputSystem system, Action<InputControl> callback) : IDisposable
    {
        public void Dispose() => system._anyButton.Remove(callback);
    }
}
