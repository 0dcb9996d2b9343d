/*
 * Holds callbacks and calls them in the order they were added.
 */
namespace Rodidu.GUI.Utils;

/// <summary>The visibility a <see cref="RequirementVisibilityController"/> applied, to whoever listens.</summary>
public sealed class VisibilityChangedEvent
{
    private readonly List<Action<bool>> _listeners = new();

    public void AddListener(Action<bool> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<bool> listener) => _listeners.Remove(listener);

    public void Invoke(bool visible)
    {
        // Count is read on each pass, so a listener added during the round is called too.
        for (var i = 0; i < _listeners.Count; i++) _listeners[i](visible);
    }
}
