namespace Engine.UI;

/// <summary>The button of a drag of the object came up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
