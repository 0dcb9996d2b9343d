using System.Runtime.InteropServices;

namespace Engine.Skeleton;

/// <summary>A clip: timelines that pose the skeleton over <see cref="Duration"/> seconds, and timed events.</summary>
public sealed class Animation
{
    /// <summary>The clip of the empty entries: no keys, no length. Mixing to it returns a track's pose to setup.</summary>
    public static readonly Animation Empty = new("<empty>", 0f);

    private readonly List<Timeline> _timelines = new();
    // The same timelines by kind, each kind in the order added, so a pose calls each directly. Kinds key different
    // properties, so applying kind after kind poses as the order added does.
    private readonly List<RotateTimeline> _rotates = new();
    private readonly List<TranslateTimeline> _translates = new();
    private readonly List<ScaleTimeline> _scales = new();
    private readonly List<ColorTimeline> _colors = new();
    private readonly List<Timeline> _otherTimelines = new();
    private readonly List<TimelineEvent> _events = new();

    public Animation(string name, float duration)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>Whether the clip is authored to loop (the file's "loop" flag); callers that set it without saying use this.</summary>
    public bool Loop { get; init; }
    public IReadOnlyList<Timeline> Timelines => _timelines;
    /// <summary>Events in time order (equal times in the order added).</summary>
    public IReadOnlyList<TimelineEvent> Events => _events;

    public void AddTimeline(Timeline timeline)
    {
        _timelines.Add(timeline);
        switch (timeline)
        {
            case RotateTimeline rotate: _rotates.Add(rotate); break;
            case TranslateTimeline translate: _translates.Add(translate); break;
            case ScaleTimeline scale: _scales.Add(scale); break;
            case ColorTimeline color: _colors.Add(color); break;
            default: _otherTimelines.Add(timeline); break;
        }
    }

    public void AddEvent(TimelineEvent e)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
    }

    internal void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        foreach (var timeline in CollectionsMarshal.AsSpan(_rotates)) timeline.Apply(skeleton, time, alpha, attachments);
        foreach (var timeline in CollectionsMarshal.AsSpan(_translates)) timeline.Apply(skeleton, time, alpha, attachments);
        foreach (var timeline in CollectionsMarshal.AsSpan(_scales)) timeline.Apply(skeleton, time, alpha, attachments);
        foreach (var timeline in CollectionsMarshal.AsSpan(_colors)) timeline.Apply(skeleton, time, alpha, attachments);
        foreach (var timeline in CollectionsMarshal.AsSpan(_otherTimelines)) timeline.Apply(skeleton, time, alpha, attachments);
    }

    internal List<TimelineEvent> EventList => _events;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
