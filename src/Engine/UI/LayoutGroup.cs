using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the layouts that place their children: padding, child alignment, the list of children it lays out
/// (active, not ignoring layout) and the sizes it reports as a layout element itself. It marks itself for a rebuild
/// when enabled, disabled, changed, or when its children come, go, or are shown or hidden.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = new();
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private int _seenChildCount = -1;
    private int _seenActiveCount = -1;

    public RectOffset Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { if (_childAlignment == value) return; _childAlignment = value; SetDirty(); } }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children it lays out, as of the last calculation.</summary>
    public List<RectTransform> RectChildren => _rectChildren;

    public virtual float MinWidth => _totalMin.X;
    public virtual float PreferredWidth => _totalPreferred.X;
    public virtual float FlexibleWidth => _totalFlexible.X;
    public virtual float MinHeight => _totalMin.Y;
    public virtual float PreferredHeight => _totalPreferred.Y;
    public virtual float FlexibleHeight => _totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveInHierarchy) continue;
            if (IgnoresLayout(child.GameObject)) continue;
            _rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    /// <summary>Asks for a rebuild of the layout this group takes part in.</summary>
    public void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        // The layout it took part in no longer has it: mark the parent's.
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    // Children changing under it are noticed here: the engine has no notice of them.
    protected override void LateUpdate()
    {
        var children = Transform.Children;
        var active = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) active++;
        if (children.Count == _seenChildCount && active == _seenActiveCount) return;
        _seenChildCount = children.Count;
        _seenActiveCount = active;
        SetDirty();
    }

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom, along <paramref name="axis"/>.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where a block of <paramref name="requiredSpaceWithoutPadding"/> starts on the axis, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Left + _padding.Right : _padding.Top + _padding.Bottom);
        var available = RectTransform.Size[axis];
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places the child's edge at <paramref name="pos"/> from the top-left on the axis, and sizes it there.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        anchorMin[axis] = 0f;
        anchorMax[axis] = 0f;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        var delta = child.SizeDelta;
        delta[axis] = size;
        child.SizeDelta = delta;
        var position = child.AnchoredPosition;
        position[axis] = pos + size * child.Pivot[axis];
        child.AnchoredPosition = position;
    }

    /// <summary>Places the child's edge at <paramref name="pos"/> on the axis, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        var size = child.Size[axis];
        SetChildAlongAxis(child, axis, pos, size);
    }

    private static bool IgnoresLayout(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true }) return true;
        return false;
    }
}
