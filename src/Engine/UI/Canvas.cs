using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Draws the graphics of its active subtree in sibling order (parents before
/// children, earlier siblings first); a nested canvas draws its own subtree at its own sorting order.
/// </summary>
public class Canvas : Behaviour, IScreenSpaceDrawable
{
    public int SortingOrder { get; set; }

    public void Draw(DrawList list) => DrawTree(GameObject, list, 1f, isRoot: true);

    /// <summary>Subclasses that override this call the base, which lets pointer ray casts see the canvas.</summary>
    protected override void OnEnable() => WorldList<Canvas>.Add(this);

    protected override void OnDisable() => WorldList<Canvas>.Remove(this);

    private static void DrawTree(GameObject go, DrawList list, float alpha, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { Enabled: true }) return;
        // Index loops: enumerating the read-only lists would box an enumerator per object per frame.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) g.RenderInto(list, alpha);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, list, alpha, isRoot: false);
    }
}
