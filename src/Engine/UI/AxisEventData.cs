namespace Engine.UI;

/// <summary>A navigation move: its direction.</summary>
public class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }
}
