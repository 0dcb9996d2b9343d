using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the game reads of the devices this frame: held state and the edges since the previous
/// frame. Fed once per frame by the host from the backend's <see cref="InputSnapshot"/>.
/// </summary>
public sealed class InputState
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    public Vector2 MousePosition => _current.MousePosition;
    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;
    public float MouseWheel => _current.MouseWheel;
    public string TypedText => _current.TypedText.ToString();

    public bool IsKeyDown(Key key) => _current.Keys[(int)key];

    /// <summary>Every key's held state, by <see cref="Key"/>.</summary>
    internal ReadOnlySpan<bool> KeysDown => _current.Keys;
    public bool WasKeyPressed(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool WasKeyReleased(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyPressed()
    {
        for (var i = 1; i < InputSnapshot.KeyCount; i++)
            if (_current.Keys[i] && !_previous.Keys[i]) return true;
        return false;
    }

    public bool IsMouseDown(MouseButton button) => _current.MouseButtons[(int)button];
    public bool WasMousePressed(MouseButton button) => _current.MouseButtons[(int)button] && !_previous.MouseButtons[(int)button];
    public bool WasMouseReleased(MouseButton button) => !_current.MouseButtons[(int)button] && _previous.MouseButtons[(int)button];

    public bool IsGamepadConnected(int pad) => InRange(pad) && _current.GamepadConnected[pad];
    public string GamepadName(int pad) => InRange(pad) ? _current.GamepadNames[pad] ?? "" : "";
    public bool IsGamepadDown(int pad, GamepadButton button) => InRange(pad) && _current.GamepadButtons[pad, (int)button];
    public bool WasGamepadPressed(int pad, GamepadButton button) =>
        InRange(pad) && _current.GamepadButtons[pad, (int)button] && !_previous.GamepadButtons[pad, (int)button];
    public bool WasGamepadReleased(int pad, GamepadButton button) =>
        InRange(pad) && !_current.GamepadButtons[pad, (int)button] && _previous.GamepadButtons[pad, (int)button];
    public float GamepadAxisValue(int pad, GamepadAxis axis) => InRange(pad) ? _current.GamepadAxes[pad, (int)axis] : 0f;
    public float PreviousGamepadAxisValue(int pad, GamepadAxis axis) => InRange(pad) ? _previous.GamepadAxes[pad, (int)axis] : 0f;

    public bool MousePresent => _current.MousePresent;
    public Vector2 PreviousMousePosition => _previous.MousePosition;

    public bool TouchscreenPresent => _current.TouchscreenPresent;
    public bool IsTouchDown(int touch) => TouchInRange(touch) && _current.TouchDown[touch];
    public Vector2 TouchPosition(int touch) => TouchInRange(touch) ? _current.TouchPositions[touch] : default;

    /// <summary>Movement of the contact since the last frame; zero on the frame it lands.</summary>
    public Vector2 TouchDelta(int touch) =>
        TouchInRange(touch) && _current.TouchDown[touch] && _previous.TouchDown[touch]
            ? _current.TouchPositions[touch] - _previous.TouchPositions[touch]
            : default;

    /// <summary>Moves the current state to the previous one and takes the new sample.</summary>
    internal void Advance(InputSnapshot sample)
    {
        // The two states swap places: the sample overwrites all of the older one.
        (_previous, _current) = (_current, _previous);
        sample.CopyTo(_current);
        // A key pressed and let go between two samples is down for this one frame, so it still counts as a press.
        for (var i = 0; i < _current.QueuedKeyPressCount; i++)
        {
            var key = (int)_current.QueuedKeyPresses[i];
            if (key > 0 && key < InputSnapshot.KeyCount && !_previous.Keys[key]) _current.Keys[key] = true;
        }
        _current.QueuedKeyPressCount = 0;
        // A click pressed and let go between two samples likewise is down for this one frame.
        for (var i = 0; i < _current.QueuedMousePressCount; i++)
        {
            var button = (int)_current.QueuedMousePresses[i];
            if (!_previous.MouseButtons[button]) _current.MouseButtons[button] = true;
        }
        _current.QueuedMousePressCount = 0;
        _current.Keys[(int)Key.Plus] |= IsPlusDown(_current);
    }

    // "+" is down while Shift and "=" are, and for the frame a "+" character was typed (a layout with its own key).
    private static bool IsPlusDown(InputSnapshot sample)
    {
        var shift = sample.Keys[(int)Key.LeftShift] || sample.Keys[(int)Key.RightShift];
        if (shift && sample.Keys[(int)Key.Equals]) return true;
        var typed = sample.TypedText;
        for (var i = 0; i < typed.Length; i++)
            if (typed[i] == '+') return true;
        return false;
    }

    private static bool TouchInRange(int touch) => touch >= 0 && touch < InputSnapshot.MaxTouches;

    private static bool InRange(int pad) => pad >= 0 && pad < InputSnapshot.MaxGamepads;
}
