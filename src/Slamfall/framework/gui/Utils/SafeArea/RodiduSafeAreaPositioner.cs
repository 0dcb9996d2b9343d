using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;
using Rodidu.GUI.Constants;

namespace Rodidu.GUI.Utils;

/// <summary>
/// Places an element against a side, a corner or the centre of the safe area, keeping margins and minimum offsets,
/// once when it starts. While enabled it drives the element's anchors and anchored position.
/// </summary>
public class RodiduSafeAreaPositioner : Behaviour
{
    private RectTransform? _rectTransform;
    private Canvas? _parentCanvas;

    public RectTransform? RectTransform { get => SetProperty.GetCachedRectTransform(this, ref _rectTransform); set => _rectTransform = value; }
    public Canvas? ParentCanvas
    {
        get
        {
            if (_parentCanvas == null) _parentCanvas = SafeAreaCanvas.RootAbove(this);
            return _parentCanvas;
        }
        set => _parentCanvas = value;
    }

    /// <summary>Distance kept from the safe edge.</summary>
    public Vector2 AnchoredMargins { get; set; }

    /// <summary>A negative value is added as a shift; zero or positive is a floor on the distance.</summary>
    public Vector2 MinimumOffsets { get; set; }

    public GuiConstants.PositionSide AnchoredPosition { get; set; } = GuiConstants.PositionSide.None;

    /// <summary>Whether the anchors and anchored position are driven by this component now.</summary>
    public bool IsDriving { get; private set; }

    protected override void Start() => SetSafePosition();

    protected override void OnEnable() => SetTransformTracker();

    protected override void OnDisable() => ClearTransformTracker();

    protected void SetTransformTracker() => IsDriving = true;

    protected void ClearTransformTracker() => IsDriving = false;

    public virtual void SetSafePosition()
    {
        if (!Enabled) return;
        var canvas = ParentCanvas;
        var rt = RectTransform;
        if (canvas == null || rt == null) return;
        var anchor = SafeAreaCanvas.AnchorOf(AnchoredPosition);
        if (anchor is not { } a) return;
        var s = SafeAreaCanvas.Scale(canvas);
        var c = RodiduSafeAreaController.Instance;
        var m = AnchoredMargins;
        var o = MinimumOffsets;

        // Pivot correction, y up; the engine's pivot is measured from the top.
        var pivotUp = new Vector2(rt.Pivot.X, 1f - rt.Pivot.Y);
        var size = rt.Size;
        var correction = new Vector2((pivotUp.X - a.X) * size.X * rt.LocalScale.X, (pivotUp.Y - a.Y) * size.Y * rt.LocalScale.Y);
        if (rt.LocalRotation != 0f)
        {
            // Clockwise on screen is clockwise with y down, counter-clockwise with y up.
            var r = -rt.LocalRotation * MathF.PI / 180f;
            correction = new Vector2(correction.X * MathF.Cos(r) - correction.Y * MathF.Sin(r), correction.X * MathF.Sin(r) + correction.Y * MathF.Cos(r));
        }

        var anchorDown = new Vector2(a.X, 1f - a.Y);
        rt.AnchorMin = anchorDown;
        rt.AnchorMax = anchorDown;

        var left = o.X < 0f ? c.SafeLeft + m.X + o.X : MathF.Max(c.SafeLeft + m.X, o.X);
        var right = o.X < 0f ? -(c.SafeRight + m.X) - o.X : -MathF.Max(c.SafeRight + m.X, o.X);
        var bottom = o.Y < 0f ? c.SafeBottom + m.Y + o.Y : MathF.Max(c.SafeBottom + m.Y, o.Y);
        var top = o.Y < 0f ? -(c.SafeTop + m.Y) - o.Y : -MathF.Max(c.SafeTop + m.Y, o.Y);
        var centreX = o.X < 0f ? o.X + m.X : MathF.Max(m.X, o.X);
        var centreY = o.Y < 0f ? o.Y + m.Y : MathF.Max(m.Y, o.Y);

        // Worked out y up, then turned into the engine's y-down anchored position.
        var current = new Vector2(rt.AnchoredPosition.X, -rt.AnchoredPosition.Y);
        var position = AnchoredPosition switch
        {
            GuiConstants.PositionSide.Left => new Vector2(left / s, current.Y),
            GuiConstants.PositionSide.Right => new Vector2(right / s, current.Y),
            GuiConstants.PositionSide.Bottom => new Vector2(current.X, bottom / s),
            GuiConstants.PositionSide.Top => new Vector2(current.X, top / s),
            GuiConstants.PositionSide.BottomLeft => new Vector2(left / s, bottom / s),
            GuiConstants.PositionSide.TopLeft => new Vector2(left / s, top / s),
            GuiConstants.PositionSide.TopRight => new Vector2(right / s, top / s),
            GuiConstants.PositionSide.BottomRight => new Vector2(right / s, bottom / s),
            _ => new Vector2(centreX / s, centreY / s),
        };
        position += correction / s;
        rt.AnchoredPosition = new Vector2(position.X, -position.Y);
    }
}
