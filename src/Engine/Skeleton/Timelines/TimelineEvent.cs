namespace Engine.Skeleton;

/// <summary>
/// A named moment of a clip that game code reacts to (a hit, the end of a tell, a footstep), with optional
/// payloads and an optional sound to play (<see cref="Audio"/> with its volume and stereo balance -1..1).
/// </summary>
public sealed class TimelineEvent
{
    public TimelineEvent(string name, float time)
    {
        Name = name;
        Time = Math.Max(0f, time);
    }

    public string Name { get; }
    public float Time { get; }
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }
    public string? Audio { get; init; }
    public float Volume { get; init; } = 1f;
    public float Balance { get; init; }

    public override string ToString() => $"{Name} @ {Time:0.###}";
}
