namespace Engine.UI;

/// <summary>Marks the components the <see cref="EventSystem"/> sends UI events to.</summary>
public interface IEventSystemHandler
{
}
