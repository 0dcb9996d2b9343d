namespace Engine.UI;

/// <summary>Something that sets sizes and positions during a layout rebuild: horizontally first, then vertically.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
