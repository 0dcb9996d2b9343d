/*
 * Turns a target inside a scroll view's content into a scroll offset and moves the content there,
 * at once or by a tween. ScrollTo brings the layout up to date, then picks the method for the
 * first enabled layout group: horizontal, vertical, then grid. The two linear methods add up child
 * sizes through Walk, while the grid method works from the target's index and the cell size. All
 * three keep the offset within the content and hand it to SetOffset, which turns it back into an
 * anchored position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Rodidu.GUI.Layouts;

/// <summary>
/// Scrolls a scroll view until an element of its content is in view, by the layout of the content. Scroll offsets
/// count from the content's start: the content's anchored position is minus the offset (y down).
/// </summary>
public static class RefactorTheseExtensions
{
    public static void ScrollTo(this ScrollRect? scrollRect, Component? target, float scrollDuration)
    {
        if (scrollRect.IsNull() || target == null) return;
        // Sizes are read below, so pending layout changes have to be applied first.
        Canvas.ForceUpdateCanvases();
        var content = scrollRect.Content;
        if (content.IsNull()) return;
        var horizontal = content.GetComponent<HorizontalLayoutGroup>();
        var vertical = content.GetComponent<VerticalLayoutGroup>();
        var grid = content.GetComponent<GridLayoutGroup>();
        if (horizontal.IsAlive() && horizontal.Enabled) scrollRect.ScrollToHorizontal(target!, scrollDuration);
        else if (vertical.IsAlive() && vertical.Enabled) scrollRect.ScrollToVertical(target!, scrollDuration);
        else if (grid.IsAlive() && grid.Enabled) scrollRect.ScrollToGrid(target!, scrollDuration, grid);
        else RodiduDebug.LogError(string.Format("RefactorTheseExtensions.ScrollTo({0}, {1}, {2}): ERROR: ScrollTo not yet implemented for ScrollRects without a LayoutGroup in their 'content'.", scrollRect, target, scrollDuration));
    }

    /// <summary>
    /// Needs content with a VerticalLayoutGroup, which ScrollTo checks beforehand; a direct call
    /// also skips the canvas update.
    /// </summary>
    public static void ScrollToVertical(this ScrollRect scrollRect, Component target, float scrollDuration)
    {
        var content = scrollRect.Content!;
        var layout = content.GetComponent<VerticalLayoutGroup>()!;
        var viewport = scrollRect.ViewRect.Rect.Height;
        var length = Walk(content, layout.Padding.Top, layout.Spacing, target, axis: 1, out var start);
        // Walk adds a spacing before each child, the first included, so one is taken off again.
        // Padding 10 at both ends, spacing 5 and three children of 100 give 325 from Walk and 330
        // here.
        length += layout.Padding.Bottom - layout.Spacing;
        // Content that fits needs no scrolling, and Math.Clamp below would throw on a negative
        // upper limit.
        if (viewport >= length) return;
        var targetHeight = target.Transform is RectTransform rt ? rt.Size.Y : 0f;
        // Centres the target: a start of 115, a height of 100 and a view of 150 give 115 - 25 =
        // 90.
        var y = Math.Clamp(start - (viewport - targetHeight) / 2f, 0f, length - viewport);
        SetOffset(scrollRect, content, new Vector2(-content.AnchoredPosition.X, y), axis: 1, scrollDuration);
    }

    public static void ScrollToHorizontal(this ScrollRect scrollRect, Component target, float scrollDuration)
    {
        var content = scrollRect.Content!;
        var layout = content.GetComponent<HorizontalLayoutGroup>()!;
        var viewport = scrollRect.ViewRect.Rect.Width;
        var length = Walk(content, layout.Padding.Left, layout.Spacing, target, axis: 0, out var start);
        length += layout.Padding.Right - layout.Spacing;
        // The target's start, not its centre, goes to the middle of the view.
        var x = start - viewport / 2f;
        // The order of these two limits matters: for content of 300 in a view of 400 the first
        // gives -100 or less and the second raises it to 0.
        x = x > length - viewport ? length - viewport : x;
        x = x < 0f ? 0f : x;
        SetOffset(scrollRect, content, new Vector2(x, -content.AnchoredPosition.Y), axis: 0, scrollDuration);
    }

    public static void ScrollToGrid(this ScrollRect scrollRect, Component target, float scrollDuration, GridLayoutGroup gridLayout)
    {
        var content = scrollRect.Content!;
        if (content.Pivot != new Vector2(0f, 0f))
            RodiduDebug.LogWarning(nameof(RefactorTheseExtensions) + ".ScrollToGrid(): WARNING! Expected content pivot to be (0,1). Scrolling logic assumes top-left anchored layout.");
        var index = -1;
        // Counts only active children, so that the index matches the cell the target takes up. The
        // target must itself be a direct child, unlike in Walk, which also accepts one nested
        // deeper.
        var seen = 0;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveInHierarchy) continue;
            if (children[i] == target.Transform) { index = seen; break; }
            seen++;
        }
        if (index < 0)
        {
            RodiduDebug.LogError(nameof(RefactorTheseExtensions) + ".ScrollToGrid(): ERROR! Target not found in content.");
            return;
        }
        // Keeps the division below from failing on a count of zero.
        var k = Math.Max(1, gridLayout.ConstraintCount);
        int column, row;
        switch (gridLayout.ConstraintKind)
        {
            // With three columns, index 7 is column 1, row 2; with three rows it is column 2, row
            // 1.
            case GridLayoutGroup.Constraint.FixedColumnCount: column = index % k; row = index / k; break;
            case GridLayoutGroup.Constraint.FixedRowCount: column = index / k; row = index % k; break;
            default:
                RodiduDebug.LogError(nameof(RefactorTheseExtensions) + ".ScrollToGrid(): ERROR! ScrollToGrid only supports FixedColumnCount or FixedRowCount.");
                return;
        }
        var view = scrollRect.ViewRect.Rect.Size;
        var size = content.Size;
        var cell = gridLayout.CellSize;
        var spacing = gridLayout.Spacing;
        // Starts from the current offset, so an axis the view does not scroll stays where it is.
        var offset = new Vector2(-content.AnchoredPosition.X, -content.AnchoredPosition.Y);
        // Centres the cell: height 100, spacing 10, row 2, top padding 20 and a view of 300 give
        // 240 - 100 = 140. The inner maximum keeps the upper limit from dropping below 0 when the
        // content is smaller than the view.
        if (scrollRect.Vertical)
            offset.Y = Math.Clamp((cell.Y + spacing.Y) * row + gridLayout.Padding.Top - (view.Y - cell.Y) / 2f, 0f, MathF.Max(0f, size.Y - view.Y));
        if (scrollRect.Horizontal)
            offset.X = Math.Clamp((cell.X + spacing.X) * column + gridLayout.Padding.Left - (view.X - cell.X) / 2f, 0f, MathF.Max(0f, size.X - view.X));
        SetOffset(scrollRect, content, offset, axis: -1, scrollDuration);
    }

    // The content's length along the axis up to its end, and in start the length before the child holding the target.
    private static float Walk(RectTransform content, float padding, float spacing, Component target, int axis, out float start)
    {
        var length = padding;
        start = 0f;
        var met = false;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Inactive children add neither size nor spacing.
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            length += spacing + child.SizeDelta[axis];
            // The loop goes on past the target because the full length is still needed.
            if (met) continue;
            // Until the target is met, start follows the end of each child passed. The next
            // child's spacing is already in length by then, so start includes it; a target in the
            // first child leaves start at 0.
            if (Holds(child, target)) met = true;
            else start = length;
        }
        return length;
    }

    /// <summary>
    /// Climbs from the target through its parents, so a target nested inside a child counts as that
    /// child.
    /// </summary>
    private static bool Holds(Transform child, Component target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t == child) return true;
        return false;
    }

    /// <summary>
    /// Axis 0 moves only x, 1 only y, and -1 both; the other coordinate keeps its current value.
    /// </summary>
    private static void SetOffset(ScrollRect scrollRect, RectTransform content, Vector2 offset, int axis, float duration)
    {
        var end = content.AnchoredPosition;
        if (axis != 1) end.X = -offset.X;
        if (axis != 0) end.Y = -offset.Y;
        if (duration <= 0f)
        {
            content.AnchoredPosition = end;
            return;
        }
        scrollRect.StopMovement();
        Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, end, duration).SetTarget(content).SetLink(content.GameObject);
    }
}
