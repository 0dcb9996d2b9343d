using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw state of the devices at one instant, filled by a backend (or by a test through the
/// headless host). Mouse and touch positions are in reference-resolution pixels.
/// </summary>
public sealed class InputSnapshot
{
    public const int KeyCount = (int)Key.Plus + 1;
    public const int GamepadButtonCount = (int)GamepadButton.DpadRight + 1;
    public const int GamepadAxisCount = (int)GamepadAxis.RightTrigger + 1;
    public const int MaxGamepads = 4;
    public const int MaxTouches = 2;
    public const int MaxQueuedKeys = 32;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] MouseButtons = new bool[3];
    public Vector2 MousePosition;
    public float MouseWheel;
    public bool MousePresent = true;
    public readonly bool[] GamepadConnected = new bool[MaxGamepads];
    public readonly bool[,] GamepadButtons = new bool[MaxGamepads, GamepadButtonCount];
    public readonly float[,] GamepadAxes = new float[MaxGamepads, GamepadAxisCount];
    public readonly string[] GamepadNames = new string[MaxGamepads];

    /// <summary>Whether a touch screen is attached; its contacts are <see cref="TouchDown"/> and <see cref="TouchPositions"/>.</summary>
    public bool TouchscreenPresent;
    public readonly bool[] TouchDown = new bool[MaxTouches];
    public readonly Vector2[] TouchPositions = new Vector2[MaxTouches];

    /// <summary>
    /// Keys that went down since the previous sample, in order, even when they were already up again: a press and
    /// release between two frames still counts as one press.
    /// </summary>
    public readonly Key[] QueuedKeyPresses = new Key[MaxQueuedKeys];
    public int QueuedKeyPressCount;

    /// <summary>Mouse buttons that went down since the previous sample, as <see cref="QueuedKeyPresses"/> for keys.</summary>
    public readonly MouseButton[] QueuedMousePresses = new MouseButton[MaxQueuedKeys];
    public int QueuedMousePressCount;

    /// <summary>Text typed this frame (characters), for text fields.</summary>
    public readonly System.Text.StringBuilder TypedText = new();

    /// <summary>Records a key press of this sample; extra presses beyond the queue's size are dropped.</summary>
    public void QueueKeyPress(Key key)
    {
        if (key == Key.None || QueuedKeyPressCount >= MaxQueuedKeys) return;
        QueuedKeyPresses[QueuedKeyPressCount++] = key;
    }

    /// <summary>Records a mouse press of this sample; extra presses beyond the queue's size are dropped.</summary>
    public void QueueMousePress(MouseButton button)
    {
        if ((uint)button >= (uint)MouseButtons.Length || QueuedMousePressCount >= MaxQueuedKeys) return;
        QueuedMousePresses[QueuedMousePressCount++] = button;
    }

    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.MousePosition = MousePosition;
        other.MouseWheel = MouseWheel;
        other.MousePresent = MousePresent;
        Array.Copy(GamepadConnected, other.GamepadConnected, MaxGamepads);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxes.Length);
        Array.Copy(GamepadNames, other.GamepadNames, MaxGamepads);
        other.TouchscreenPresent = TouchscreenPresent;
        Array.Copy(TouchDown, other.TouchDown, MaxTouches);
        Array.Copy(TouchPositions, other.TouchPositions, MaxTouches);
        Array.Copy(QueuedKeyPresses, other.QueuedKeyPresses, QueuedKeyPressCount);
        other.QueuedKeyPressCount = QueuedKeyPressCount;
        Array.Copy(QueuedMousePresses, other.QueuedMousePresses, QueuedMousePressCount);
        other.QueuedMousePressCount = QueuedMousePressCount;
        other.TypedText.Clear().Append(TypedText);
    }
}
