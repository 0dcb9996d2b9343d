/*
 * Builds the fixed set of controls for one keyboard, mouse, gamepad or touch screen and refills it
 * from InputState. The constructor picks a Build method by kind, and that method registers each
 * control through Add and returns the array kept in _slots. Update, called by InputSystem once per
 * frame for a connected device, picks the matching Update method, which writes to those slots by
 * index. The order in which a Build method lays out its slots must therefore match the indexes its
 * Update method uses. Release is the alternative to Update for a frame in which the device must
 * read as untouched.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A keyboard, mouse, gamepad or touch screen known to the <see cref="InputSystem"/>, with its controls. A gamepad
/// keeps its object across an unplug and replug of the same pad, so bindings and "last used" records stay valid.
/// </summary>
public sealed class InputDevice
{
    /// <summary>
    /// These usage lists are shared by the controls of all devices, so nothing may write to them.
    /// </summary>
    private static readonly string[] s_none = [];
    private static readonly string[] s_submit = ["Submit"];
    private static readonly string[] s_back = ["Cancel", "Back"];
    private static readonly string[] s_menu = ["Menu"];

    /// <summary>
    /// Holds each control once, in the order it was built; aliases are left out, so a walk over the
    /// controls meets none twice.
    /// </summary>
    private readonly List<InputControl> _controls = new();
    /// <summary>
    /// Holds aliases as well as real names and ignores case, so "LeftStick/Up" finds
    /// "leftStick/up".
    /// </summary>
    private readonly Dictionary<string, InputControl> _byName = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// The same controls by fixed index, so that the per-frame code needs no name lookup.
    /// </summary>
    private readonly InputControl[] _slots;

    /// <summary>
    /// The Build methods pass this device to each new control and fill _controls and _byName, which
    /// exist by then because field initializers run before the constructor body.
    /// </summary>
    private InputDevice(int id, InputDeviceKind kind, string name, int slot, GamepadFamily family)
    {
        Id = id;
        Kind = kind;
        Name = name;
        Slot = slot;
        Family = family;
        // The enum member's name becomes the layout name, so renaming a member of InputDeviceKind
        // would break the binding paths that use it.
        Layout = kind.ToString();
        _slots = kind switch
        {
            InputDeviceKind.Keyboard => BuildKeyboard(),
            InputDeviceKind.Mouse => BuildMouse(),
            InputDeviceKind.Gamepad => BuildGamepad(),
            _ => BuildTouchscreen(),
        };
    }

    /// <summary>
    /// Comes from a counter in InputSystem; a pad that is reconnected keeps its object and so its
    /// number.
    /// </summary>
    public int Id { get; }
    public InputDeviceKind Kind { get; }
    public string Name { get; }

    /// <summary>The layout name that binding paths use: "Keyboard", "Mouse", "Gamepad" or "Touchscreen".</summary>
    public string Layout { get; }

    /// <summary>The gamepad slot of a gamepad, else -1.</summary>
    public int Slot { get; }

    public GamepadFamily Family { get; }
    /// <summary>
    /// Set by InputSystem.Sync together with the device's place in the Devices list; the two must
    /// change together.
    /// </summary>
    public bool Connected { get; internal set; }
    public IReadOnlyList<InputControl> Controls => _controls;

    /// <summary>Whether a button of this device went down in its latest update.</summary>
    internal bool ButtonPressedThisFrame { get; set; }

    /// <summary>The control at a path inside the device ("buttonSouth", "leftStick/up"), or null.</summary>
    public InputControl? GetControl(string name) => _byName.GetValueOrDefault(name);

    public override string ToString() => Name;

    internal static InputDevice Keyboard(int id) => new(id, InputDeviceKind.Keyboard, "Keyboard", -1, GamepadFamily.None);
    internal static InputDevice Mouse(int id) => new(id, InputDeviceKind.Mouse, "Mouse", -1, GamepadFamily.None);
    internal static InputDevice Touchscreen(int id) => new(id, InputDeviceKind.Touchscreen, "Touchscreen", -1, GamepadFamily.None);

    /// <summary>
    /// An empty name becomes "Gamepad", the same fallback as in InputSystem.NameOf. That method's
    /// result is compared with Name on a reconnect, so different fallbacks would make a nameless
    /// pad look like another pad each time.
    /// </summary>
    internal static InputDevice Gamepad(int id, int slot, string name) =>
        new(id, InputDeviceKind.Gamepad, string.IsNullOrEmpty(name) ? "Gamepad" : name, slot, FamilyOf(name));

    /// <summary>The family by the reported name; a pad nobody recognises still works as a generic one.</summary>
    public static GamepadFamily FamilyOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return GamepadFamily.Generic;
        var n = name.ToLowerInvariant();
        // The checks run in order and the first match wins: a name holding both "xinput" and "ps4"
        // gives Xbox.
        if (n.Contains("xbox") || n.Contains("xinput") || n.Contains("x-box") || n.Contains("microsoft")) return GamepadFamily.Xbox;
        if (n.Contains("playstation") || n.Contains("dualshock") || n.Contains("dualsense") || n.Contains("ps3")
            || n.Contains("ps4") || n.Contains("ps5") || n.Contains("sony")) return GamepadFamily.PlayStation;
        if (n.Contains("nintendo") || n.Contains("switch") || n.Contains("joy-con")) return GamepadFamily.Switch;
        return GamepadFamily.Generic;
    }

    /// <summary>Copies this frame's state from the sampled devices into the controls; no allocation.</summary>
    internal void Update(InputState input)
    {
        // Cleared before any control is set, because UpdateKeyboard may return early and
        // InputSystem reads this flag to decide whether to search the device for pressed buttons.
        ButtonPressedThisFrame = false;
        switch (Kind)
        {
            case InputDeviceKind.Keyboard:
                UpdateKeyboard(input.KeysDown);
                break;
            case InputDeviceKind.Mouse:
                UpdateMouse(input);
                break;
            case InputDeviceKind.Gamepad:
                UpdateGamepad(input);
                break;
            default:
                UpdateTouchscreen(input);
                break;
        }
    }

    /// <summary>Reads every control of the device as at rest this frame.</summary>
    internal void Release()
    {
        ButtonPressedThisFrame = false;
        for (var k = 0; k < _slots.Length; k++) _slots[k].Set(0f);
        // The controls now differ from _appliedKeys. Without this reset, a key held throughout a
        // capture would compare as unchanged afterwards and its control would stay at 0.
        _keysSettled = false;
    }

    // ---- keyboard ----------------------------------------------------------------------------

    private static readonly string[] s_keyNames = BuildKeyNames();

    /// <summary>
    /// Builds the table from key value to control name. The loops rely on the letters, digits,
    /// keypad digits and F1 to F12 each having consecutive enum values, so F1 + 11 becomes "f12".
    /// Each value from 1 to Key.Plus needs a name, since BuildKeyboard passes it to Add, where a
    /// null dictionary key throws.
    /// </summary>
    private static string[] BuildKeyNames()
    {
        var names = new string[InputSnapshot.KeyCount];
        for (var i = 0; i < 26; i++) names[(int)Key.A + i] = ((char)('a' + i)).ToString();
        for (var i = 0; i < 10; i++) names[(int)Key.Digit0 + i] = "digit" + i;
        for (var i = 0; i < 10; i++) names[(int)Key.Keypad0 + i] = "numpad" + i;
        for (var i = 0; i < 12; i++) names[(int)Key.F1 + i] = "f" + (i + 1);
        (Key, string)[] named =
        [
            (Key.KeypadPlus, "numpadPlus"), (Key.KeypadMinus, "numpadMinus"), (Key.KeypadEnter, "numpadEnter"),
            (Key.Space, "space"), (Key.Enter, "enter"), (Key.Escape, "escape"), (Key.Backspace, "backspace"),
            (Key.Tab, "tab"), (Key.Delete, "delete"), (Key.Left, "leftArrow"), (Key.Right, "rightArrow"),
            (Key.Up, "upArrow"), (Key.Down, "downArrow"), (Key.LeftShift, "leftShift"), (Key.RightShift, "rightShift"),
            (Key.LeftControl, "leftCtrl"), (Key.RightControl, "rightCtrl"), (Key.LeftAlt, "leftAlt"), (Key.RightAlt, "rightAlt"),
            (Key.Minus, "minus"), (Key.Equals, "equals"), (Key.Plus, "plus"), (Key.BackQuote, "backquote"), (Key.Comma, "comma"),
            (Key.Period, "period"), (Key.Slash, "slash"), (Key.Semicolon, "semicolon"), (Key.Apostrophe, "quote"),
            (Key.LeftBracket, "leftBracket"), (Key.RightBracket, "rightBracket"), (Key.Backslash, "backslash"),
            (Key.Home, "home"), (Key.End, "end"), (Key.PageUp, "pageUp"), (Key.PageDown, "pageDown"),
        ];
        foreach (var (key, name) in named) names[(int)key] = name;
        return names;
    }

    // The key states the keyboard's controls were last set from; while none of them is settling, a frame with the
    // same states changes no control.
    private readonly bool[] _appliedKeys = new bool[InputSnapshot.KeyCount];
    /// <summary>
    /// True only when the last UpdateKeyboard left no key control settling; it starts false, so the
    /// first update always writes the controls.
    /// </summary>
    private bool _keysSettled;

    private void UpdateKeyboard(ReadOnlySpan<bool> keys)
    {
        // Both conditions are needed. With a key pressed in frame 1 and still settling, frame 2
        // sees equal states but must set the controls again; once none is settling, the next
        // identical frame returns here.
        if (_keysSettled && keys.SequenceEqual(_appliedKeys)) return;
        var settled = true;
        // Starts at 1 because slot 0 is "anyKey", which has no entry of its own in the key states.
        for (var k = 1; k < _slots.Length; k++)
        {
            var slot = _slots[k];
            slot.Set(keys[k] ? 1f : 0f);
            settled &= !slot.IsSettling;
        }
        // Copied rather than referenced, since InputState reuses its snapshots and the span's
        // contents change in later frames.
        keys.CopyTo(_appliedKeys);
        _keysSettled = settled;
    }

    /// <summary>The control name of a key on the keyboard ("z", "upArrow").</summary>
    public static string KeyControlName(Key key) => s_keyNames[(int)key] ?? "";

    private InputControl[] BuildKeyboard()
    {
        var slots = new InputControl[InputSnapshot.KeyCount];
        // With "anyKey" in slot 0, the slot index of each key equals its enum value.
        slots[0] = Add("anyKey", button: true);
        for (var k = 1; k < slots.Length; k++)
        {
            var key = (Key)k;
            // Enter, keypad Enter and Space all carry the "Submit" usage, and Escape carries both
            // "Cancel" and "Back".
            var usages = key is Key.Enter or Key.KeypadEnter or Key.Space ? s_submit : key == Key.Escape ? s_back : s_none;
            slots[k] = Add(s_keyNames[k], button: true, usages: usages);
        }
        return slots;
    }

    // ---- mouse -------------------------------------------------------------------------------

    private const int MouseLeft = 0, MouseRight = 1, MouseMiddle = 2, MousePress = 3, MousePosition = 4, MouseDelta = 5, MouseScroll = 6;

    /// <summary>
    /// The order must match the constants MouseLeft to MouseScroll, which UpdateMouse uses as
    /// indexes.
    /// </summary>
    private InputControl[] BuildMouse() =>
    [
        Add("leftButton", button: true),
        Add("rightButton", button: true),
        Add("middleButton", button: true),
        Add("press", button: true),
        Add("position", vector: true),
        Add("delta", vector: true),
        Add("scroll", vector: true),
    ];

    private void UpdateMouse(InputState input)
    {
        // Read once for two controls: "press" repeats the left button. InputSystem skips the name
        // "press" in its any-button notices, so one click is not announced twice.
        var left = input.IsMouseDown(MouseButton.Left) ? 1f : 0f;
        _slots[MouseLeft].Set(left);
        _slots[MouseRight].Set(input.IsMouseDown(MouseButton.Right) ? 1f : 0f);
        _slots[MouseMiddle].Set(input.IsMouseDown(MouseButton.Middle) ? 1f : 0f);
        _slots[MousePress].Set(left);
        _slots[MousePosition].SetVector(input.MousePosition);
        _slots[MouseDelta].SetVector(input.MouseDelta);
        // The wheel is one number but the control is a vector, so it goes into Y: a wheel value of
        // 1 reads as (0, 1).
        _slots[MouseScroll].SetVector(new Vector2(0f, input.MouseWheel));
    }

    // ---- gamepad -----------------------------------------------------------------------------

    private const int PadButtons = InputSnapshot.GamepadButtonCount;
    /// <summary>
    /// Buttons fill slots 0 to PadButtons - 1, the three vectors follow, and then come eight stick
    /// directions: the left stick's start at PadButtons + 3 and the right stick's at PadButtons +
    /// 7.
    /// </summary>
    private const int PadDpad = PadButtons, PadLeftStick = PadButtons + 1, PadRightStick = PadButtons + 2;
    private const int PadLeftUp = PadButtons + 3; // then down, left, right; then the right stick's four

    /// <summary>The names of a gamepad's buttons, sticks' directions included ("buttonSouth", "dpad/up", "leftStick/left").</summary>
    public static IReadOnlyList<string> GamepadButtonNames => BuildGamepadButtonNames();

    /// <summary>
    /// Joins the button names with the eight stick directions into a new array on each call, so a
    /// caller can't alter the tables behind it.
    /// </summary>
    private static string[] BuildGamepadButtonNames()
    {
        var names = new List<string>(s_padButtonNames);
        foreach (var stick in new[] { "leftStick/", "rightStick/" })
            foreach (var direction in s_directions) names.Add(stick + direction);
        return names.ToArray();
    }

    /// <summary>
    /// Must follow the order of the GamepadButton values, since BuildGamepad takes the name at the
    /// button's own number.
    /// </summary>
    private static readonly string[] s_padButtonNames =
    [
        "buttonSouth", "buttonEast", "buttonWest", "buttonNorth", "leftShoulder", "rightShoulder", "leftTrigger",
        "rightTrigger", "select", "start", "leftStickPress", "rightStickPress", "dpad/up", "dpad/down", "dpad/left", "dpad/right",
    ];

    /// <summary>
    /// SetDirections writes its four slots in this same order; changing one without the other would
    /// swap directions.
    /// </summary>
    private static readonly string[] s_directions = ["up", "down", "left", "right"];

    private InputControl[] BuildGamepad()
    {
        // The length is PadButtons + 11: the buttons, three vectors and eight directions.
        var slots = new InputControl[PadLeftUp + 8];
        for (var b = 0; b < PadButtons; b++)
        {
            var button = (GamepadButton)b;
            var usages = button == GamepadButton.FaceSouth ? s_submit
                : button == GamepadButton.FaceEast ? s_back
                : button == GamepadButton.Start ? s_menu : s_none;
            slots[b] = Add(s_padButtonNames[b], button: true, usages: usages);
        }
        slots[PadDpad] = Add("dpad", vector: true);
        slots[PadLeftStick] = Add("leftStick", vector: true);
        slots[PadRightStick] = Add("rightStick", vector: true);
        for (var i = 0; i < 4; i++) slots[PadLeftUp + i] = Add("leftStick/" + s_directions[i], button: true);
        for (var i = 0; i < 4; i++) slots[PadLeftUp + 4 + i] = Add("rightStick/" + s_directions[i], button: true);
        return slots;
    }

    private void UpdateGamepad(InputState input)
    {
        var pad = Slot;
        for (var b = 0; b < PadButtons; b++)
        {
            // A trigger pulled to 0.6 without a digital report gives 0.6, while a digital report
            // alone gives 1.
            var value = input.IsGamepadDown(pad, (GamepadButton)b) ? 1f : 0f;
            // Triggers are analog: the axis counts as well as the digital report.
            if (b == (int)GamepadButton.LeftTrigger) value = MathF.Max(value, input.GamepadAxisValue(pad, GamepadAxis.LeftTrigger));
            else if (b == (int)GamepadButton.RightTrigger) value = MathF.Max(value, input.GamepadAxisValue(pad, GamepadAxis.RightTrigger));
            _slots[b].Set(value);
        }
        // Opposite directions cancel out: left and right together give X = 0, and up with right
        // gives (1, 1).
        var dpad = new Vector2(
            (input.IsGamepadDown(pad, GamepadButton.DpadRight) ? 1f : 0f) - (input.IsGamepadDown(pad, GamepadButton.DpadLeft) ? 1f : 0f),
            (input.IsGamepadDown(pad, GamepadButton.DpadUp) ? 1f : 0f) - (input.IsGamepadDown(pad, GamepadButton.DpadDown) ? 1f : 0f));
        _slots[PadDpad].SetVector(dpad);
        // The devices report y down; sticks read y up like the d-pad.
        var left = new Vector2(input.GamepadAxisValue(pad, GamepadAxis.LeftX), -input.GamepadAxisValue(pad, GamepadAxis.LeftY));
        var right = new Vector2(input.GamepadAxisValue(pad, GamepadAxis.RightX), -input.GamepadAxisValue(pad, GamepadAxis.RightY));
        _slots[PadLeftStick].SetVector(left);
        _slots[PadRightStick].SetVector(right);
        // Uses the flipped vector, so a device reading of -0.8 on LeftY, which means up, sets
        // "leftStick/up" to 0.8.
        SetDirections(PadLeftUp, left);
        SetDirections(PadLeftUp + 4, right);
    }

    /// <summary>
    /// Splits a stick into four one-sided values from the slot first onwards. A stick at (-0.5,
    /// 0.8) gives up 0.8, down 0, left 0.5 and right 0, so two directions can be active at once.
    /// </summary>
    private void SetDirections(int first, Vector2 stick)
    {
        _slots[first].Set(MathF.Max(0f, stick.Y));
        _slots[first + 1].Set(MathF.Max(0f, -stick.Y));
        _slots[first + 2].Set(MathF.Max(0f, -stick.X));
        _slots[first + 3].Set(MathF.Max(0f, stick.X));
    }

    // ---- touch screen ------------------------------------------------------------------------

    private const int TouchControls = 3; // press, position, delta per contact

    private InputControl[] BuildTouchscreen()
    {
        // Contact t owns three slots from t * 3 on: contact 1 has its press at 3, position at 4
        // and delta at 5.
        var slots = new InputControl[TouchControls * InputSnapshot.MaxTouches];
        for (var t = 0; t < InputSnapshot.MaxTouches; t++)
        {
            slots[t * TouchControls] = Add("touch" + t + "/press", button: true);
            slots[t * TouchControls + 1] = Add("touch" + t + "/position", vector: true);
            slots[t * TouchControls + 2] = Add("touch" + t + "/delta", vector: true);
        }
        // The primary contact is the first one; "tap" reads as its press.
        Alias("primaryTouch/press", slots[0]);
        // Both names lead to the same control object, so a binding to either sees identical state.
        Alias("primaryTouch/tap", slots[0]);
        Alias("primaryTouch/position", slots[1]);
        Alias("primaryTouch/delta", slots[2]);
        return slots;
    }

    private void UpdateTouchscreen(InputState input)
    {
        for (var t = 0; t < InputSnapshot.MaxTouches; t++)
        {
            // A contact that isn't down is still written, so its press falls back to 0 in the
            // frame it lifts.
            _slots[t * TouchControls].Set(input.IsTouchDown(t) ? 1f : 0f);
            _slots[t * TouchControls + 1].SetVector(input.TouchPosition(t));
            _slots[t * TouchControls + 2].SetVector(input.TouchDelta(t));
        }
    }

    /// <summary>
    /// Registers a control in both collections and returns it for the slot array. Names must be
    /// unique within a device: a repeated one would take over the lookup while both controls stayed
    /// in _controls.
    /// </summary>
    private InputControl Add(string name, bool button = false, bool vector = false, string[]? usages = null)
    {
        var control = new InputControl(this, name, button, vector, usages ?? s_none);
        _controls.Add(control);
        _byName[name] = control;
        return control;
    }

    /// <summary>
    /// Adds a second name for lookup only; the control keeps its own Name and isn't listed again.
    /// </summary>
    private void Alias(string name, InputControl control) => _byName[name] = control;
}
