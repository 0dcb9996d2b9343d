using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Draws the graphics of its active subtree in sibling order (parents before
/// children, earlier siblings first); a nested canvas draws its own subtree at its own sorting order. Canvas groups
/// multiply the alpha of what is drawn below them, and a <see cref="RectMask"/> clips its children. Before the first
/// canvas draws in a frame, the pending layout and canvas-element rebuilds run.
/// </summary>
public class Canvas : Behaviour, IScreenSpaceDrawable
{
    public int SortingOrder { get; set; }

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a screen-space-camera canvas renders through; canvases here draw in the reference frame either way.</summary>
    public Rendering.Camera? WorldCamera { get; set; }

    /// <summary>
    /// Screen pixels per canvas unit: the enabled <see cref="CanvasScaler"/>'s on this object, else the scale of the
    /// letterboxed reference frame in the window.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            if (scaler != null && scaler.Enabled) return scaler.ScaleFactor;
            return MathF.Min(Screen.Width / (float)Hosting.ReferenceResolution.Width, Screen.Height / (float)Hosting.ReferenceResolution.Height);
        }
    }

    /// <summary>The outermost enabled canvas on this object or above.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.Enabled) root = c;
            }
            return root;
        }
    }

    public void Draw(DrawList list)
    {
        CanvasUpdateRegistry.In(World.Current).PerformUpdate();
        // A nested canvas draws on its own, so it takes the alpha of the groups above it here.
        var parent = Transform.Parent;
        var alpha = parent == null ? 1f : CanvasGroup.CombinedAlpha(parent.GameObject);
        DrawTree(GameObject, list, alpha, isRoot: true);
    }

    /// <summary>Runs the pending layout and canvas-element rebuilds at once, as the next draw would.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdateRegistry.In(World.Current).PerformUpdate();

    /// <summary>Subclasses that override this call the base, which lets pointer ray casts see the canvas.</summary>
    protected override void OnEnable() => WorldList<Canvas>.Add(this);

    protected override void OnDisable() => WorldList<Canvas>.Remove(this);

    private static void DrawTree(GameObject go, DrawList list, float alpha, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { Enabled: true }) return;
        var group = CanvasGroup.EnabledOn(go);
        if (group != null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f) return;
        // Index loops: enumerating the read-only lists would box an enumerator per object per frame.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) g.RenderInto(list, alpha);
        var children = go.Transform.Children;
        if (children.Count == 0) return;
        var mask = RectMask.EnabledOn(go);
        if (mask != null) list.BeginScissor(mask.ClipRect);
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, list, alpha, isRoot: false);
        if (mask != null) list.EndScissor();
    }
}
