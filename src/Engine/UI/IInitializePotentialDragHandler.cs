namespace Engine.UI;

/// <summary>A press may become a drag of the object (sent on the press).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
