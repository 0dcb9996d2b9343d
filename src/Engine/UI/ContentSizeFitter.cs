/*
 * Changing a fit mode or enabling the component only marks the element for a layout rebuild; its
 * size is written when the SetLayout methods run, one per axis (0 horizontal, 1 vertical).
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its own element to the minimum or preferred size its layout elements report, per axis.</summary>
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    private FitMode _horizontalFit, _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; SetDirty(); } }
    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    protected override void OnEnable() => SetDirty();

    private void Fit(int axis, FitMode fit)
    {
        // An unconstrained axis is left at the size it has, so switching back from another mode
        // does not bring an earlier size back.
        if (fit == FitMode.Unconstrained || Transform is not RectTransform rt) return;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
