/*
 * Takes part in the layout pass as a self controller: the horizontal call and then the vertical
 * call each go through Fit, which measures the content, applies the limits and sets the size. A
 * mask records which axes were driven in the current pass. Changing a fit mode, enabling or
 * disabling marks the element for a rebuild; the limits are read when a pass runs.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI;

/// <summary>Sizes its element to its content's minimum or preferred size, within optional lower and upper limits (the upper wins).</summary>
public class GUISizeLimiter : Behaviour, ILayoutSelfController
{
    private ContentSizeFitter.FitMode _horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
    private ContentSizeFitter.FitMode _verticalFit = ContentSizeFitter.FitMode.PreferredSize;
    private RectTransform? _rectTransform;
    private int _drivenAxes;

    public ContentSizeFitter.FitMode HorizontalFit
    {
        get => _horizontalFit;
        set { if (SetProperty.SetStruct(ref _horizontalFit, value)) SetDirty(); }
    }

    public ContentSizeFitter.FitMode VerticalFit
    {
        get => _verticalFit;
        set { if (SetProperty.SetStruct(ref _verticalFit, value)) SetDirty(); }
    }

    public bool UseMinWidth { get; set; }
    public float MinWidth { get; set; }
    public bool UseMinHeight { get; set; }
    public float MinHeight { get; set; }
    public bool UseMaxWidth { get; set; }
    public float MaxWidth { get; set; }
    public bool UseMaxHeight { get; set; }
    public float MaxHeight { get; set; }

    public RectTransform? RectTransform => SetProperty.GetCachedRectTransform(this, ref _rectTransform);

    /// <summary>Whether the component drives the element's width (bit 0) and height (bit 1) now.</summary>
    public bool Drives(int axis) => (_drivenAxes & (1 << axis)) != 0;

    public void SetLayoutHorizontal()
    {
        // The horizontal call comes first in a pass, so the mask is cleared here and the vertical
        // call only adds to it. With both axes fitted it goes from 0 to 1 and then to 3.
        _drivenAxes = 0;
        Fit(0, _horizontalFit);
    }

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    public void SetDirty()
    {
        // An inactive component requests nothing; OnEnable makes the request once it is active
        // again.
        if (!IsActiveAndEnabled) return;
        var rt = RectTransform;
        if (rt != null) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        _drivenAxes = 0;
        var rt = RectTransform;
        // Marks the element directly, since the active check in SetDirty could suppress the
        // request while the component is being disabled.
        if (rt != null) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    private void Fit(int axis, ContentSizeFitter.FitMode fit)
    {
        // Leaves before the axis bit is set, so an unconstrained axis keeps its size and is not
        // reported as driven.
        if (fit == ContentSizeFitter.FitMode.Unconstrained) return;
        var rt = RectTransform;
        if (rt == null) return;
        _drivenAxes |= 1 << axis;
        var size = fit == ContentSizeFitter.FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (axis == 0)
        {
            // The order decides conflicts: content of 80 with a minimum of 200 and a maximum of
            // 150 becomes 200, then 150.
            if (UseMinWidth) size = MathF.Max(size, MinWidth);
            if (UseMaxWidth) size = MathF.Min(size, MaxWidth);
        }
        else
        {
            if (UseMinHeight) size = MathF.Max(size, MinHeight);
            if (UseMaxHeight) size = MathF.Min(size, MaxHeight);
        }
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
