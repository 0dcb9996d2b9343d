using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Rebuilds layouts: the sizes the elements ask for are calculated children first, then the controllers set sizes
/// and positions parents first, horizontally and then vertically. A change of an element's size marks the
/// outermost layout around it for the next canvas update.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout that <paramref name="rect"/> takes part in for the next canvas update.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect == null || rect.IsDestroyed) return;
        var registry = CanvasUpdateRegistry.In(World.Current);
        if (registry.IsRebuildingLayout) return;
        var root = rect;
        while (root.Parent is RectTransform parent && HasEnabled<ILayoutGroup>(parent.GameObject)) root = parent;
        if (!HasEnabled<ILayoutController>(root.GameObject)) return;
        registry.MarkLayoutRoot(root);
    }

    /// <summary>Rebuilds the layout rooted at <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var registry = CanvasUpdateRegistry.In(World.Current);
        var outer = registry.IsRebuildingLayout;
        registry.IsRebuildingLayout = true;
        try
        {
            Rebuild(root);
        }
        finally
        {
            registry.IsRebuildingLayout = outer;
        }
    }

    internal static void Rebuild(RectTransform root)
    {
        if (root == null || !root.GameObject.ActiveInHierarchy) return;
        Calculate(root, axis: 0);
        Control(root, axis: 0);
        Calculate(root, axis: 1);
        Control(root, axis: 1);
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        if (HasEnabled<ILayoutGroup>(go))
        {
            var children = rect.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i] is RectTransform child) Calculate(child, axis);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { Enabled: false }) continue;
            if (axis == 0) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        var any = false;
        // Self controllers first: a group places its children in the size its own object settles on.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is Behaviour { Enabled: false }) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                any = true;
                if (axis == 0) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        if (!any) return;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Control(child, axis);
    }

    internal static bool HasEnabled<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is not Behaviour { Enabled: false } && !components[i].IsDestroyed) return true;
        return false;
    }
}
