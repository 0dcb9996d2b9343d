/*
 * Scrolls by rewriting the content's anchored position, from two sources: drag and wheel handlers
 * as input arrives, and LateUpdate for motion that goes on by itself. A drag must begin through
 * OnBeginDrag, which records the start points OnDrag measures from; while it lasts, LateUpdate
 * only samples speed, and after OnEndDrag it uses that speed to glide or springs the content back.
 * CalculateOffset is the shared test of whether the content still covers the view, and its result
 * is the correction that would restore cover. The scrollbar is only written to, at the end of each
 * LateUpdate that has content and elapsed time.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A view that shows part of its <see cref="Content"/> through its <see cref="Viewport"/> (clipped with a
/// <see cref="RectMask"/>) and moves the content by dragging and by the wheel. Past the content's ends an elastic
/// view stretches and springs back; a released drag glides on with inertia and slows down. Positions are canvas
/// pixels with y down: scrolling down moves the content up.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted turns CalculateOffset off, Elastic lets content pass its ends and pulls it
    /// back, and Clamped applies the correction at once.
    /// </summary>
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate, or at drag start; the drag speed is the
    /// distance from it.
    /// </summary>
    private Vector2 _prevPosition;
    /// <summary>
    /// The spring's own speed per axis, carried between frames and kept apart from Velocity, which
    /// holds the glide.
    /// </summary>
    private Vector2 _springVelocity = Vector2.Zero;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the view's own element when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels moved per unit of wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    public float VerticalScrollbarSpacing { get; set; } = -3f;

    public bool IsDraggingContent => _dragging;

    /// <summary>
    /// Without a viewport the cast requires this object's own transform to be a RectTransform.
    /// </summary>
    public RectTransform ViewRect => Viewport != null ? Viewport! : (RectTransform)Transform;

    /// <summary>0 with the content's top in view, 1 with its bottom in view.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var content = Content;
            if (content == null) return 0f;
            // The scrollable distance. With a view 100 high at y 0 and content 300 high at y -50,
            // 200 is hidden and the position is 50 / 200 = 0.25.
            var hidden = content.Rect.Height - ViewRect.Rect.Height;
            if (hidden <= 0f) return 0f;
            return Math.Clamp((ViewRect.Rect.Y - content.Rect.Y) / hidden, 0f, 1f);
        }
        set
        {
            var content = Content;
            if (content == null) return;
            var hidden = content.Rect.Height - ViewRect.Rect.Height;
            if (hidden <= 0f) return;
            // Distance from the content's present top to the wanted one: for 0.25 with 200 hidden,
            // the top belongs 50 above the view's top. Velocity is untouched, so a running glide
            // continues from there.
            var shift = ViewRect.Rect.Y - Math.Clamp(value, 0f, 1f) * hidden - content.Rect.Y;
            content.AnchoredPosition += new Vector2(0f, shift);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        var content = Content;
        // Leaving the dragging flag unset here makes the OnDrag calls that follow do nothing.
        if (content == null || !IsActiveAndEnabled) return;
        _pointerStart = eventData.Position;
        _contentStart = content.AnchoredPosition;
        // The glide speed is measured from here; a stale last position would fling the content.
        _prevPosition = _contentStart;
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var content = Content;
        if (!_dragging || content == null || !IsActiveAndEnabled) return;
        // Measured from the drag's start rather than the last event, so rubber-band reductions
        // don't build up from one event to the next.
        var position = _contentStart + (eventData.Position - _pointerStart);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        // Brings the content exactly to its limit; the elastic branch then gives back part of the
        // overshoot.
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            // The offset points back towards the limit, so subtracting its damped form moves past
            // the limit again, by less than the pointer did.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData data)
    {
        var content = Content;
        if (content == null || !IsActiveAndEnabled) return;
        ScrollBy(data.ScrollDelta * ScrollSensitivity);
    }

    /// <summary>Moves the content as a wheel delta does, already scaled to pixels (positive y shows what lies above).</summary>
    protected void ScrollBy(Vector2 delta)
    {
        var content = Content;
        if (content == null) return;
        // A view that scrolls on one axis takes the stronger wheel axis, so a delta of (3, 1)
        // scrolls a vertical view by 3.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        var position = content.AnchoredPosition + new Vector2(-delta.X, delta.Y);
        // Elastic content may overshoot here, and LateUpdate springs it back.
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
        Velocity = Vector2.Zero;
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>How far the content must move (canvas pixels) so that it covers the view, after moving by <paramref name="delta"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        var content = Content;
        // Zero means no correction is needed, so callers can add the result without checking the
        // mode.
        if (content == null || Movement == MovementType.Unrestricted) return Vector2.Zero;
        var view = ViewRect.Rect;
        var c = content.Rect;
        var min = c.Position + delta;
        var max = min + c.Size;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.X, view.XMax, min.X, max.X);
        if (Vertical) offset.Y = AxisOffset(view.Y, view.YMax, min.Y, max.Y);
        return offset;
    }

    protected override void LateUpdate()
    {
        var content = Content;
        if (content == null) return;
        var dt = Time.UnscaledDeltaTime;
        // The drag speed below divides by this time.
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        // During a drag the pointer owns the position, and a spring or glide would pull against
        // it.
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (Movement == MovementType.Elastic && offset[axis] != 0f)
                {
                    var v = _springVelocity[axis];
                    // The target is recomputed each frame from the current offset, so the spring
                    // follows content or views that change size.
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref v, Elasticity, dt);
                    _springVelocity[axis] = v;
                    if (MathF.Abs(v) < 1f) _springVelocity[axis] = 0f;
                    // The glide ends on an axis once the spring takes it over; otherwise it would
                    // resume after the return.
                    velocity[axis] = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                    // frames that takes.
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    // Exponential decay never reaches zero by itself, so speeds under one pixel
                    // per second are cut off.
                    if (MathF.Abs(velocity[axis]) < 1f) velocity[axis] = 0f;
                    position[axis] += velocity[axis] * dt;
                }
                else
                {
                    velocity[axis] = 0f;
                }
            }
            Velocity = velocity;
            if (Movement == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var speed = (content.AnchoredPosition - _prevPosition) / dt;
            // Blends in the newest speed by ten times the frame time, 20% for a 0.02 s frame and
            // all of it from 0.1 s up, so one uneven frame just before release doesn't decide the
            // glide.
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
        }
        _prevPosition = content.AnchoredPosition;
        UpdateScrollbar();
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content;
        if (content == null) return;
        // A disabled axis keeps its present value, so callers may compute both axes freely.
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        content.AnchoredPosition = position;
    }

    private void UpdateScrollbar()
    {
        var bar = VerticalScrollbar;
        var content = Content;
        if (bar == null || content == null) return;
        var viewHeight = ViewRect.Rect.Height;
        var contentHeight = content.Rect.Height;
        // Content 300 high in a view of 100 gives a handle of one third; empty content fills the
        // bar and avoids a division by zero.
        bar.Size = contentHeight <= 0f ? 1f : Math.Clamp(viewHeight / contentHeight, 0f, 1f);
        bar.SetValueWithoutNotify(VerticalNormalizedPosition);
    }

    /// <summary>
    /// Correction for one axis. In a view from 0 to 100, content at 10..310 gives -10 and content
    /// at -250..50 gives 50. Content no longer than the view is aligned to the view's start,
    /// wherever it lies.
    /// </summary>
    private static float AxisOffset(float viewMin, float viewMax, float min, float max)
    {
        if (max - min <= viewMax - viewMin) return viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    /// <summary>
    /// Damped overshoot with the sign of the input, nearing but not reaching the view's size: 50
    /// past the end of a view of 100 shows as about 21.6.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Critically damped spring step; the fraction approximates e^-x and stays stable for long
    /// frames. From 10 towards 0 at rest, with a smooth time of 0.1 and a 0.02 s frame, it returns
    /// about 9.4.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step passed the target, or when it started there without going above; it
        // then lands exactly and stops, which prevents oscillation.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
