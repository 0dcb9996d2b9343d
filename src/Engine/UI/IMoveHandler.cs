namespace Engine.UI;

/// <summary>A navigation move, for the selected object.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
