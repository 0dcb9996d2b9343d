namespace Engine.Skeleton;

/// <summary>
/// First in, first out delivery of <see cref="StateNotification"/>s. A handler that changes the state adds to the
/// queue while it is being drained; those notifications are delivered after the current one, never nested inside it.
/// </summary>
internal sealed class NotificationQueue(Action<StateNotification> deliver)
{
    private readonly List<StateNotification> _items = new(16);
    private int _head;
    private bool _draining;

    public void Add(StateNotificationKind kind, TrackEntry entry, TimelineEvent? e = null) =>
        _items.Add(new StateNotification(kind, entry, e));

    /// <summary>Forgets what is not delivered yet; a drain in progress stops after the notification it is delivering.</summary>
    public void Clear()
    {
        _items.Clear();
        _head = 0;
    }

    public void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            while (_head < _items.Count) deliver(_items[_head++]);
        }
        finally
        {
            _items.Clear();
            _head = 0;
            _draining = false;
        }
    }
}
