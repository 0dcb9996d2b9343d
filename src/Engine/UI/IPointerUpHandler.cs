namespace Engine.UI;

/// <summary>A pointer button that went down over the object came up again, wherever the pointer is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
