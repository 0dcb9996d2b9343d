using System.Numerics;
using Engine.Input;
using Slamfall.Utils;

namespace Slamfall.Inputs.Touch;

/// <summary>The record of one touch contact (0 primary, 1 secondary), owned by the touch manager and shared by reference.</summary>
public sealed class TouchInputData
{
    public TouchInputData(int index) => Index = index;

    public CallbackContext CurrentContext { get; set; }
    public int Index { get; }
    public EventPosition EventPosition { get; set; } = EventPosition.neutral;
    public EventPosition StartEventPosition { get; set; } = EventPosition.neutral;
    public Vector2 Position { get; set; }
    public Vector2 StartPosition { get; set; }

    /// <summary>The touch clock: start time, advanced by each frame's scaled time, the release time at the end.</summary>
    public float Time { get; set; }

    public float StartTime { get; set; }
    public bool Pressed { get; set; }
    public SwipeDirection SwipeDirection { get; set; }
    public bool IsValidJab { get; set; }
    public bool IsValidBlock { get; set; }
    public bool IsHandled { get; set; } = true;
    public bool IsHoveringGUI { get; set; }
    public bool IsFirstTouch { get; set; } = true;

    public float Age => Time - StartTime;

    /// <summary>Back to an idle, handled record; keeps the index, the first-touch flag and the last context.</summary>
    public void Reset()
    {
        EventPosition = EventPosition.neutral;
        StartEventPosition = EventPosition.neutral;
        Position = Vector2.Zero;
        StartPosition = Vector2.Zero;
        Time = 0f;
        StartTime = 0f;
        Pressed = false;
        IsValidJab = false;
        IsValidBlock = false;
        IsHoveringGUI = false;
        SwipeDirection = SwipeDirection.NONE;
        IsHandled = true;
    }
}
