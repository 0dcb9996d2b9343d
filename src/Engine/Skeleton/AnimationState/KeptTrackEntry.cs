namespace Engine.Skeleton;

/// <summary>
/// A <see cref="TrackEntry"/> kept for longer than its clip may last: <see cref="Entry"/> gives it while it still
/// plays the clip it was kept for, and null once its state has reused it for another.
/// </summary>
public readonly struct KeptTrackEntry(TrackEntry? entry)
{
    private readonly int _serial = entry?.Serial ?? 0;

    public TrackEntry? Entry => entry is not null && entry.Serial == _serial ? entry : null;
}
