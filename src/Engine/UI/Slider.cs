/*
 * Turns presses, drags and axis moves into one number and mirrors it in the anchors of the fill
 * and the handle. Pointer input goes through UpdateDrag, which makes a 0..1 share of the element
 * and assigns NormalizedValue; moves add a step to Value. Both, like SetValueWithoutNotify, end in
 * Set, which limits, stores, redraws and, unless told otherwise, notifies.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along its element,
/// or by moves along its axis when no neighbour lies that way. The fill grows from the start edge to the value and
/// the handle sits at it. Value changes are announced to <see cref="OnValueChanged"/>.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>The listeners of value changes; a copy is walked, so a listener may change the list.</summary>
    public List<Action<float>> OnValueChanged => _onValueChanged;

    public float Value { get => _value; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing by zero.
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        // Goes through Value, so the result is clamped, rounded and announced: 0.25 in a range of
        // 20 to 60 sets 30.
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData.Position);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable()) UpdateDrag(eventData.Position);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        var along = IsHorizontal
            ? eventData.MoveDir is MoveDirection.Left or MoveDirection.Right
            : eventData.MoveDir is MoveDirection.Up or MoveDirection.Down;
        // A neighbour wins over a value change, so under automatic navigation this relies on the
        // override below returning null along the axis.
        if (!along || FindSelectableOn(eventData.MoveDir) != null)
        {
            base.OnMove(eventData);
            return;
        }
        // Up and Right raise the value unless the direction runs against them; with RightToLeft,
        // Left raises it.
        var increase = eventData.MoveDir switch
        {
            MoveDirection.Right => Direction != SliderDirection.RightToLeft,
            MoveDirection.Left => Direction == SliderDirection.RightToLeft,
            MoveDirection.Up => Direction != SliderDirection.TopToBottom,
            _ => Direction == SliderDirection.TopToBottom,
        };
        var step = WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;
        Value += increase ? step : -step;
        // Reached even when the value already sits at its limit and stays the same.
        eventData.Use();
    }

    /// <summary>Along its axis an automatic slider has no neighbours: moves change its value.</summary>
    public override Selectable? FindSelectableOn(MoveDirection direction)
    {
        if (Navigation == NavigationMode.Automatic)
        {
            var horizontalMove = direction is MoveDirection.Left or MoveDirection.Right;
            if (horizontalMove == IsHorizontal) return null;
        }
        return base.FindSelectableOn(direction);
    }

    /// <summary>
    /// Set redraws only on a change, so the anchors are brought in line with the current value and
    /// range here.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateDrag(Vector2 canvasPoint)
    {
        var rt = RectTransform;
        if (rt == null || !rt.CanvasToLocal(canvasPoint, out var local)) return;
        var rect = rt.LocalRect;
        // The divisor is at least 1, so a collapsed element cannot divide by zero. The vertical
        // share is 0 at YMax, which suits BottomToTop. With X 10 and width 200, a local x of 60
        // gives 0.25, or 0.75 once flipped for RightToLeft.
        var t = IsHorizontal ? (local.X - rect.X) / MathF.Max(1f, rect.Width) : (rect.YMax - local.Y) / MathF.Max(1f, rect.Height);
        t = Math.Clamp(t, 0f, 1f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) value = MathF.Round(value);
        // An equal value stops here, so a listener that writes the same value back does not loop.
        if (value == _value) return;
        // Stored before the listeners run, so they already read the new Value.
        _value = value;
        UpdateVisuals();
        if (!notify) return;
        var listeners = _onValueChanged.ToArray();
        foreach (var listener in listeners) listener(value);
    }

    private void UpdateVisuals()
    {
        // The range can change without Set running, so the share may fall outside 0..1.
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = IsHorizontal ? 0 : 1;
        // Vertically, anchor 1 matches the YMax end where UpdateDrag measures 0, hence BottomToTop
        // here but TopToBottom there.
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        var fill = FillRect;
        if (fill != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.25 the fill spans 0.75 to 1 when reversed, otherwise 0 to 0.25; across the axis
            // it spans everything.
            if (reversed) min[axis] = 1f - t;
            else max[axis] = t;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        var handle = HandleRect;
        if (handle != null)
        {
            var at = reversed ? 1f - t : t;
            // Starts from the handle's own anchors, so those across the axis are kept.
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            min[axis] = at;
            max[axis] = at;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
