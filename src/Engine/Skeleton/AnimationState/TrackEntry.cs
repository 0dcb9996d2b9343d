namespace Engine.Skeleton;

/// <summary>
/// One clip played on a track of an <see cref="AnimationState"/>: the current one, or one queued behind it
/// (<see cref="Next"/>). Handlers of one kind run in the order they were added, before the state's listeners.
/// <list type="bullet">
/// <item><see cref="Start"/>: once, when the entry begins: at the first update after it was set, or in the
/// update in which a queued entry takes over.</item>
/// <item><see cref="Event"/>: for each event of the clip its time passes, in time order.</item>
/// <item><see cref="Complete"/>: when the clip plays to its end (at every loop end when looping). Never for an
/// entry replaced or cleared before its end.</item>
/// <item><see cref="End"/>: once, when the entry stops being current (replaced, cleared, or followed by its
/// queued entry), also when that happens before it began; after it the entry raises nothing more.</item>
/// </list>
/// Queued entries dropped by a replace are discarded with their handlers, which never run.
/// The state reuses an entry for another clip from the update after it ended (or was dropped) and stopped mixing:
/// keep it no longer than that, or keep a <see cref="KeptTrackEntry"/>, which compares <see cref="Serial"/>.
/// </summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;
    private float _alpha = 1f;

    internal TrackEntry()
    {
        Animation = Animation.Empty;
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, TimelineEvent>? Event;

    /// <summary>Which use of this object for a clip this is: it changes whenever the state reuses the entry.</summary>
    public int Serial { get; private set; }

    public Animation Animation { get; private set; }
    public string AnimationName => Animation.Name;
    /// <summary>Length of the clip in clip seconds; in real seconds it lasts Duration / (TimeScale x the state's TimeScale).</summary>
    public float Duration => Animation.Duration;
    public int TrackIndex { get; private set; }
    public bool Loop { get; set; }
    public bool IsEmptyAnimation => ReferenceEquals(Animation, Animation.Empty);

    /// <summary>Speed of this entry, multiplied with the state's; read at every update, so a change takes effect at once.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// For a queued entry: the time of the entry before it (its <see cref="TrackTime"/>) at which this one takes
    /// over. A queued delay of 0 or less became the moment the entry before it ends. For an entry queued on an
    /// empty track: the seconds it waits before it starts.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Clip seconds played since the entry started (not wrapped by loops).</summary>
    public float TrackTime { get; set; }

    /// <summary>The clip time shown now: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime => Loop
        ? Duration > 0f ? TrackTime % Duration : 0f
        : Math.Min(TrackTime, Duration);

    /// <summary>
    /// How strongly the entry poses over the tracks below it (1: fully, 0: not at all); a layer fades in with it.
    /// Values above 1 are kept as set and pose as 1.
    /// </summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Seconds over which this entry fades in over the one it replaced (0: at once).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The entry being faded out under this one while <see cref="MixTime"/> is below <see cref="MixDuration"/>.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>
    /// True once an update has started this entry (reported its start and began posing with it); false for an entry
    /// set or taken over since, which the next update starts. Owners that update by hand poll it before updating.
    /// </summary>
    public bool WasApplied => StartReported;

    internal int CreatedAt { get; private set; }
    /// <summary>Set once the entry is neither current, queued nor mixed from: the state may reuse it from its next update.</summary>
    internal bool Finished { get; set; }
    internal bool StartReported { get; set; }
    /// <summary>Set when the entry stops being current or is dropped; nothing is raised for it afterwards.</summary>
    internal bool Ended { get; set; }
    internal bool Begun { get; set; }
    internal bool Completed { get; set; }
    /// <summary>Seconds left to wait before an entry queued on an empty track starts.</summary>
    internal float WaitLeft { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(TimelineEvent e) => Event?.Invoke(this, e);

    internal void Discard()
    {
        Ended = true;
        DropHandlers();
    }

    /// <summary>Makes the entry new for another clip: a new serial, no handlers, every value as a new entry has it.</summary>
    internal void Reuse(int serial, int trackIndex, Animation animation, bool loop, int createdAt)
    {
        DropHandlers();
        Serial = serial;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        CreatedAt = createdAt;
        _timeScale = 1f;
        _alpha = 1f;
        Delay = 0f;
        TrackTime = 0f;
        MixDuration = 0f;
        MixTime = 0f;
        Next = null;
        MixingFrom = null;
        Finished = false;
        StartReported = false;
        Ended = false;
        Begun = false;
        Completed = false;
        WaitLeft = 0f;
    }

    internal void DropHandlers()
    {
        Start = null;
        End = null;
        Complete = null;
        Event = null;
    }

    public override string ToString() => AnimationName;
}
