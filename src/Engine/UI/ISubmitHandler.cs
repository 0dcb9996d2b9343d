namespace Engine.UI;

/// <summary>The confirm key or button, for the selected object.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
