using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the ray-cast target graphics of the enabled canvases that contain a point, front to back: the canvas
/// with the higher sorting order first (of equal orders, the one enabled later), and inside a canvas the graphic
/// drawn later first. It walks each canvas the way <see cref="Canvas"/> draws it, so what is hit is what is seen on
/// top: turned and scaled elements are hit where they are drawn, masks hide what they clip, and canvas groups that do
/// not block ray casts let the pointer through.
/// </summary>
internal static class GraphicRaycaster
{
    public static void RaycastAll(World world, Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = WorldList<Canvas>.In(world);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var parent = canvas.Transform.Parent;
            if (parent != null && !CanvasGroup.AllowsRaycasts(parent.GameObject)) continue;
            var depth = 0;
            Walk(canvas.GameObject, canvas, i, point, results, ref depth, isRoot: true);
        }
        // A span sort with a cached comparison: the list's own sort wraps its comparer in a new delegate each call,
        // and the event system casts every frame.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(results).Sort(s_frontToBack);
    }

    private static void Walk(GameObject go, Canvas canvas, int canvasIndex, Vector2 point, List<RaycastResult> results, ref int depth, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot)
        {
            // A nested canvas draws its own subtree at its own sorting order, and is walked as a canvas of its own.
            var nested = canvas.GameObject == go ? null : go.GetComponent<Canvas>();
            if (nested != null && nested.Enabled) return;
        }
        var group = CanvasGroup.EnabledOn(go);
        if (group != null && !group.BlocksRaycasts) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            depth++;
            if (g.RaycastTarget && g.Raycast(point)) results.Add(new RaycastResult(g, canvas.SortingOrder, canvasIndex, depth));
        }
        var children = go.Transform.Children;
        if (children.Count == 0) return;
        var mask = RectMask.EnabledOn(go);
        if (mask != null && !mask.ClipRect.Contains(point)) return;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, canvas, canvasIndex, point, results, ref depth, isRoot: false);
    }

    private static readonly Comparison<RaycastResult> s_frontToBack = static (x, y) =>
    {
        var c = y.SortingOrder.CompareTo(x.SortingOrder);
        if (c != 0) return c;
        c = y.CanvasIndex.CompareTo(x.CanvasIndex);
        return c != 0 ? c : y.Depth.CompareTo(x.Depth);
    };
}
