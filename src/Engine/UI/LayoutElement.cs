/*
 * Keeps hand-set sizes that LayoutUtility reads through ILayoutElement, and marks the surrounding
 * layout for a rebuild when one changes or the component is switched on or off.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes set by hand for the layout around an element; -1 asks nothing on that count.</summary>
public class LayoutElement : Behaviour, ILayoutElement
{
    private float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f, _flexibleWidth = -1f, _flexibleHeight = -1f;

    /// <summary>
    /// LayoutGroup checks this while gathering its children, and only on an enabled component.
    /// </summary>
    public bool IgnoreLayout { get; set; }

    public virtual float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public virtual float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public virtual float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public virtual float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public virtual float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public virtual float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    /// <summary>
    /// Outranks the 0 of LayoutGroup: on one object, a MinWidth of 50 here beats a group's 80,
    /// while -1 lets the group's through.
    /// </summary>
    public virtual int LayoutPriority { get; set; } = 1;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    /// <summary>Asks the layout around the element for a rebuild.</summary>
    protected void SetDirty()
    {
        if (Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    private void Set(ref float field, float value)
    {
        // Setting the same value again returns here, so repeated writes ask for no rebuild.
        if (field == value) return;
        field = value;
        SetDirty();
    }
}
