/*
 * Translates the engine's key, button and axis codes into the library's through tables filled
 * once, when the class is initialised, so that a lookup afterwards is a plain array index. The
 * engine enum's numeric value is the index, which ties each table's length and order to that enum.
 * Keys also have a reverse table, derived from the forward one so that the two agree. The readonly
 * fields protect only the references: the contents are shared and can be written, so callers must
 * leave them alone.
 */
using Engine.Input;
using Raylib_cs;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Engine.Raylib;

/// <summary>Engine device codes to Raylib's, as arrays indexed by the engine enum.</summary>
internal static class InputMap
{
    /// <summary>
    /// Must stay declared above KeysByCode: static initialisers run in textual order, and that one
    /// reads this array, which would still be null.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>Raylib key codes back to the engine's keys, for the key-press queue.</summary>
    public static readonly Dictionary<int, Key> KeysByCode = BuildKeysByCode();

    /// <summary>
    /// Inverts Keys, so a key added in BuildKeys appears here without further work.
    /// </summary>
    private static Dictionary<int, Key> BuildKeysByCode()
    {
        var byCode = new Dictionary<int, Key>();
        // Slots without a counterpart hold Null and are skipped, or they would all claim code 0.
        // Index 0 is left out too. If two keys shared a code, the higher engine value would win.
        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null) byCode[(int)Keys[i]] = (Key)i;
        return byCode;
    }

    /// <summary>Face buttons by position: south is the bottom button whatever its label.</summary>
    public static readonly RlGamepadButton[] GamepadButtons = Build<Input.GamepadButton, RlGamepadButton>(InputSnapshot.GamepadButtonCount,
    [
        (Input.GamepadButton.FaceSouth, RlGamepadButton.RightFaceDown),
        (Input.GamepadButton.FaceEast, RlGamepadButton.RightFaceRight),
        (Input.GamepadButton.FaceWest, RlGamepadButton.RightFaceLeft),
        (Input.GamepadButton.FaceNorth, RlGamepadButton.RightFaceUp),
        (Input.GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (Input.GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (Input.GamepadButton.LeftTrigger, RlGamepadButton.LeftTrigger2),
        (Input.GamepadButton.RightTrigger, RlGamepadButton.RightTrigger2),
        (Input.GamepadButton.Select, RlGamepadButton.MiddleLeft),
        (Input.GamepadButton.Start, RlGamepadButton.MiddleRight),
        (Input.GamepadButton.LeftStick, RlGamepadButton.LeftThumb),
        (Input.GamepadButton.RightStick, RlGamepadButton.RightThumb),
        (Input.GamepadButton.DpadUp, RlGamepadButton.LeftFaceUp),
        (Input.GamepadButton.DpadDown, RlGamepadButton.LeftFaceDown),
        (Input.GamepadButton.DpadLeft, RlGamepadButton.LeftFaceLeft),
        (Input.GamepadButton.DpadRight, RlGamepadButton.LeftFaceRight),
    ]);

    /// <summary>
    /// An engine axis without a pair here would keep the default value 0, which is the library's
    /// LeftX, so a new axis needs its own pair.
    /// </summary>
    public static readonly RlGamepadAxis[] GamepadAxes = Build<Input.GamepadAxis, RlGamepadAxis>(InputSnapshot.GamepadAxisCount,
    [
        (Input.GamepadAxis.LeftX, RlGamepadAxis.LeftX),
        (Input.GamepadAxis.LeftY, RlGamepadAxis.LeftY),
        (Input.GamepadAxis.RightX, RlGamepadAxis.RightX),
        (Input.GamepadAxis.RightY, RlGamepadAxis.RightY),
        (Input.GamepadAxis.LeftTrigger, RlGamepadAxis.LeftTrigger),
        (Input.GamepadAxis.RightTrigger, RlGamepadAxis.RightTrigger),
    ]);

    /// <summary>
    /// Order matters: MouseClickQueue casts the position found here straight to the engine's
    /// MouseButton. A button not listed is not queued.
    /// </summary>
    public static readonly RlMouseButton[] MouseButtons = [RlMouseButton.Left, RlMouseButton.Right, RlMouseButton.Middle];

    private static KeyboardKey[] BuildKeys()
    {
        // Every slot starts as Null, meaning no counterpart; KeyCount must exceed the highest key
        // value used below, or class initialisation throws.
        var keys = new KeyboardKey[InputSnapshot.KeyCount];
        // Letters, digits, keypad digits and F-keys are contiguous in both enums.
        for (var i = 0; i < 26; i++) keys[(int)Key.A + i] = KeyboardKey.A + i;
        // For example, i = 3 stores KeyboardKey.Three at the slot of Digit0 + 3.
        for (var i = 0; i < 10; i++) keys[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 10; i++) keys[(int)Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        // i ends at 11, so the last pair is F12.
        for (var i = 0; i < 12; i++) keys[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        (Key, KeyboardKey)[] named =
        [
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract), (Key.KeypadEnter, KeyboardKey.KpEnter),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.BackQuote, KeyboardKey.Grave),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        ];
        foreach (var (key, raylibKey) in named) keys[(int)key] = raylibKey;
        return keys;
    }

    private static TTarget[] Build<TSource, TTarget>(int count, (TSource Source, TTarget Target)[] pairs)
        where TSource : struct, Enum
    {
        var map = new TTarget[count];
        // A generic enum cannot be cast to int directly, hence the conversion. A source listed
        // twice keeps its last target.
        foreach (var (source, target) in pairs) map[Convert.ToInt32(source, System.Globalization.CultureInfo.InvariantCulture)] = target;
        return map;
    }
}
