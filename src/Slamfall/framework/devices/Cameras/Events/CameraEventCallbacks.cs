namespace Rodidu.Cameras.Events;

/// <summary>Callbacks handed one camera event each, in the order they were added.</summary>
public class CameraEventCallbacks<T> where T : class
{
    private readonly List<Action<T>> _callbacks = new();

    public int Count => _callbacks.Count;

    public void AddListener(Action<T> callback)
    {
        if (callback is not null) _callbacks.Add(callback);
    }

    public void RemoveListener(Action<T> callback) => _callbacks.Remove(callback);

    public void RemoveAllListeners() => _callbacks.Clear();

    public void Invoke(T gameEvent)
    {
        // A callback may remove itself; go through a copy only when there is more than one.
        if (_callbacks.Count == 1)
        {
            _callbacks[0](gameEvent);
            return;
        }
        foreach (var callback in _callbacks.ToArray()) callback(gameEvent);
    }
}
