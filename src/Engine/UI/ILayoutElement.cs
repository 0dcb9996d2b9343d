namespace Engine.UI;

/// <summary>
/// What an element asks of the layout around it, per axis: a minimum, a preferred and a flexible size (a negative
/// value asks nothing). The layout calls the two calculate methods, children first, before reading the sizes.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Of several elements on one object the highest priority answers.</summary>
    int LayoutPriority { get; }
}
