/*
 * Mirrors the preferred size of another element into this element's own layout sizes. The layout
 * overrides and Update all go through Calculate, which fills, for one axis, the fields that the
 * size properties return. Update also compares the four results with those last recorded and marks
 * the layout dirty only when one differs, so a change in the content is picked up without a call
 * from outside.
 */
using Engine.UI;

namespace Rodidu.GUI.Layouts;

/// <summary>A layout element whose preferred size follows another element's content, up to a cap per axis.</summary>
public class AdaptablePreferred : LayoutElement
{
    private float _preferredHeight = -1f, _preferredWidth = -1f, _minHeight = -1f, _minWidth = -1f;
    private float _lastPreferredHeight = -1f, _lastPreferredWidth = -1f, _lastMinHeight = -1f, _lastMinWidth = -1f;

    /// <summary>
    /// While this is null, Calculate returns early and the sizes keep their last values.
    /// </summary>
    public RectTransform? ContentToGrowWith { get; set; }
    public bool UsePreferredHeight { get; set; }
    public float PreferredHeightMax { get; set; } = float.MaxValue;
    public bool UsePreferredWidth { get; set; }
    public float PreferredWidthMax { get; set; } = float.MaxValue;

    public override float MinWidth => _minWidth;
    public override float PreferredWidth => _preferredWidth;
    public override float MinHeight => _minHeight;
    public override float PreferredHeight => _preferredHeight;

    public override void CalculateLayoutInputHorizontal() => Calculate(0);

    public override void CalculateLayoutInputVertical() => Calculate(1);

    protected override void Update()
    {
        if (ContentToGrowWith == null) return;
        Calculate(1);
        Calculate(0);
        if (_preferredHeight == _lastPreferredHeight && _preferredWidth == _lastPreferredWidth
            && _minHeight == _lastMinHeight && _minWidth == _lastMinWidth) return;
        SetDirty();
        _lastPreferredHeight = _preferredHeight;
        _lastPreferredWidth = _preferredWidth;
        _lastMinHeight = _minHeight;
        _lastMinWidth = _minWidth;
    }

    private void Calculate(int axis)
    {
        var content = ContentToGrowWith;
        if (content == null || Transform is not RectTransform own) return;
        var use = axis == 0 ? UsePreferredWidth : UsePreferredHeight;
        float preferred = -1f, min = -1f;
        // With the axis switched off both sizes stay at -1.
        if (use)
        {
            // Content that prefers 300 under a cap of 200 gives 200. In the minimum below, this
            // class answers -1 for itself so that its earlier result does not feed back into the
            // new one.
            preferred = MathF.Min(LayoutUtility.GetPreferredSize(content!, axis), axis == 0 ? PreferredWidthMax : PreferredHeightMax);
            // Its own minimum, as the other elements on its object report it, lowered to the preferred size.
            min = LayoutUtility.Property(own, axis == 0 ? static e => e is AdaptablePreferred ? -1f : e.MinWidth : static e => e is AdaptablePreferred ? -1f : e.MinHeight, 0f);
            // With a preferred size of 200, a minimum of 250 becomes 200.
            if (preferred >= 0f && preferred < min) min = preferred;
        }
        if (axis == 0) { _preferredWidth = preferred; _minWidth = min; }
        else { _preferredHeight = preferred; _minHeight = min; }
    }
}
