using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// One pointer button's state as the <see cref="EventSystem"/> follows it: positions in canvas pixels, the objects
/// it is over, pressed and dragging, and the wheel. The event system keeps one per mouse button and reuses it.
/// </summary>
public class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    public MouseButton Button { get; set; } = MouseButton.Left;

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The front-most graphic's object under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object that took the pointer-enter event last.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that handles the press (its down or click handler), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The front-most object that was under the pointer when it went down.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object a drag goes to; a handler may hand the drag to another.</summary>
    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public bool IsPressed { get; internal set; }

    public override bool FromPointer => true;
}
