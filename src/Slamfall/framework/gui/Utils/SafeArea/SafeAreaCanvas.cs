using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Utils;

/// <summary>
/// What the safe-area components share: the canvas they scale by, and offsets given with y up (bottom-left minimum,
/// top-right maximum, as insets are measured) applied to the engine's y-down rectangles.
/// </summary>
internal static class SafeAreaCanvas
{
    public static Canvas? RootAbove(Component component)
    {
        var canvas = component.GetComponentInParent<Canvas>(includeInactive: true);
        return canvas != null ? canvas.RootCanvas : null;
    }

    public static float Scale(Canvas? canvas)
    {
        var s = canvas != null ? canvas.ScaleFactor : 1f;
        return s > 0f ? s : 1f;
    }

    /// <summary>The element's offsets from its anchors, y up: left/bottom minimum, right/top maximum.</summary>
    public static (Vector2 Min, Vector2 Max) GetOffsets(RectTransform rt)
    {
        // Engine rectangles are y down: offset-min is the top-left corner's, so bottom and top swap.
        var size = rt.SizeDelta;
        var pos = rt.AnchoredPosition;
        var left = pos.X - size.X * rt.Pivot.X;
        var right = pos.X + size.X * (1f - rt.Pivot.X);
        var top = pos.Y - size.Y * rt.Pivot.Y;
        var bottom = pos.Y + size.Y * (1f - rt.Pivot.Y);
        return (new Vector2(left, -bottom), new Vector2(right, -top));
    }

    public static void SetOffsets(RectTransform rt, Vector2 min, Vector2 max)
    {
        var left = min.X;
        var right = max.X;
        var bottom = -min.Y;
        var top = -max.Y;
        rt.SizeDelta = new Vector2(right - left, bottom - top);
        rt.AnchoredPosition = new Vector2(left + (right - left) * rt.Pivot.X, top + (bottom - top) * rt.Pivot.Y);
    }

    /// <summary>The anchor point of a side, y up (0,0 bottom-left), as the positioner's table gives it.</summary>
    public static Vector2? AnchorOf(Constants.GuiConstants.PositionSide side) => side switch
    {
        Constants.GuiConstants.PositionSide.Left => new Vector2(0f, 0.5f),
        Constants.GuiConstants.PositionSide.Right => new Vector2(1f, 0.5f),
        Constants.GuiConstants.PositionSide.Bottom => new Vector2(0.5f, 0f),
        Constants.GuiConstants.PositionSide.Top => new Vector2(0.5f, 1f),
        Constants.GuiConstants.PositionSide.BottomLeft => new Vector2(0f, 0f),
        Constants.GuiConstants.PositionSide.TopLeft => new Vector2(0f, 1f),
        Constants.GuiConstants.PositionSide.TopRight => new Vector2(1f, 1f),
        Constants.GuiConstants.PositionSide.BottomRight => new Vector2(1f, 0f),
        Constants.GuiConstants.PositionSide.Center => new Vector2(0.5f, 0.5f),
        _ => null,
    };
}
