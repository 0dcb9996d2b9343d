/*
 * Lays children out in one line, with isVertical choosing the direction and axis choosing which
 * dimension is being worked on. CalcAlongAxis combines the children's sizes into the group's own
 * minimum, preferred and flexible totals. SetChildrenAlongAxis reads those totals back to share
 * out the real size, so the calculation for an axis has to run before it, with the same
 * isVertical. Both take child sizes from GetChildSizes, which keeps the totals and the placement
 * in agreement.
 */
namespace Engine.UI;

/// <summary>
/// Places the children in a row or a column with spacing. When it controls a child's size on an axis the child gets
/// its preferred size (its minimum when space is short) plus a share of the room left by its flexible size (every
/// child alike when forced to expand); otherwise the child keeps its size and only moves.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true, _childForceExpandHeight = true, _childControlWidth = true, _childControlHeight = true;

    public float Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var totalMin = (float)padding;
        var totalPreferred = (float)padding;
        var totalFlexible = 0f;
        // True when the axis crosses the line of children: the height of a row, or the width of a
        // column.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides: preferred sizes of 50 and 80 with
                // padding 10 give 90.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                // Along the line sizes add up, each with a gap: 50 and 80 with spacing 5 and
                // padding 10 reach 150, and removing the trailing gap below leaves 145.
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // With no children no gap was added, so none may be taken off.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred from falling below minimum, which the interpolation in
        // SetChildrenAlongAxis relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.Size[axis];
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // The child takes the inner space, but not less than its minimum, nor more than
                // its preferred size unless it is flexible. With 100 inside and a preferred size
                // of 60 it gets 60, or 100 when flexible.
                var requiredSpace = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, requiredSpace);
                if (control) SetChildAlongAxis(child, axis, start, requiredSpace);
                else SetChildAlongAxis(child, axis, GetStartOffset(axis, child.Size[axis]));
            }
            return;
        }
        var pos = (float)(axis == 0 ? Padding.Left : Padding.Top);
        // These totals come from CalcAlongAxis and already include padding and gaps, so they
        // compare directly with the full size.
        var totalPreferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var totalMin = axis == 0 ? MinWidth : MinHeight;
        var totalFlexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        var itemFlexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // With nothing flexible the surplus only shifts the whole block by the alignment;
            // padding is subtracted because the offset takes the content size alone. Otherwise it
            // is split per flexible unit: 90 spare over a total of 3 gives 30 each.
            if (totalFlexible == 0f) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom));
            else itemFlexibleMultiplier = surplus / totalFlexible;
        }
        // How far the group is from minimum to preferred: 150 between 100 and 200 gives 0.5, and a
        // child with 20 and 60 then gets 40. Equal totals are handled apart to avoid dividing by
        // zero.
        var minMaxLerp = totalMin == totalPreferred ? 0f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                // An uncontrolled child advances the position by its real size, not by the
                // computed share.
                childSize = child.Size[axis];
                SetChildAlongAxis(child, axis, pos);
            }
            pos += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // The current size serves as both minimum and preferred, so interpolation cannot
            // change it.
            min = child.Size[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Raises the flexible size to at least 1: a child with 0 gets an equal share, while one
        // asking for 3 keeps 3.
        if (forceExpand) flexible = MathF.Max(flexible, 1f);
    }
}
