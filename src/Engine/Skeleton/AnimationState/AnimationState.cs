using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Plays clips of a <see cref="SkeletonData"/> on numbered tracks (0 to <see cref="MaxTracks"/> - 1); higher tracks
/// apply over lower ones. <see cref="Update"/> advances time and raises the notifications of <see cref="TrackEntry"/>;
/// <see cref="Apply"/> poses a skeleton.
/// <list type="bullet">
/// <item>Setting a clip replaces the track's entry (it gets End, not Complete) and drops the queue behind it.</item>
/// <item>An entry set since the last update is reported started at the next update, before time advances.</item>
/// <item>A queued entry with a delay of 0 or less takes over when the entry before it ends (for a looping one, at
/// the end of the loop in progress); a positive delay takes over that many clip seconds after it started.</item>
/// <item>Within one update, per track: events in time order, an entry's Complete, its End, then the Start of the
/// entry that follows it. Handlers may set clips; what they set starts at the next update.</item>
/// <item>Entry handlers run before the state's listeners. A handler that throws is logged; the rest still run.</item>
/// </list>
/// Entries are reused: one that ended (or was dropped) and no longer mixes goes back to the state at its next update.
/// Nothing here allocates per frame once enough entries exist.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 64;

    // A huge step over a short loop would otherwise raise thousands of notifications in one frame.
    private const int MaxLoopsPerUpdate = 100;
    private const int MaxTakeoversPerUpdate = 32;

    private readonly List<TrackEntry?> _tracks = new();
    private readonly Stack<TrackEntry> _spare = new();
    // Entries done with since the last update: reusable once every handler of the frame they ended in has run.
    private readonly List<TrackEntry> _finished = new();
    private int _serials;
    private readonly NotificationQueue _queue;
    private float _timeScale = 1f;
    private int _updateCount;
    private bool _updating;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        _queue = new NotificationQueue(Deliver);
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, TimelineEvent>? Event;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track, multiplied with each entry's own.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The current entry of each track index in use (null where a track is empty).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays the named clip on the track at once. A missing name is logged and gives null, leaving the track alone.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var animation = Find(animationName, trackIndex);
        return animation is null ? null : SetAnimation(trackIndex, animation, loop);
    }

    /// <summary>Plays the named clip at once, looping as its file says.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName)
    {
        var animation = Find(animationName, trackIndex);
        return animation is null ? null : SetAnimation(trackIndex, animation, animation.Loop);
    }

    public TrackEntry? SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        if (!IsTrack(trackIndex) || !IsOwn(animation)) return null;
        var entry = NewEntry(trackIndex, animation, loop);
        EnsureTrack(trackIndex);
        var old = _tracks[trackIndex];
        if (old is not null)
        {
            DropQueue(old);
            entry.MixingFrom = old;
            StopMixing(old);
            EndEntry(old);
        }
        _tracks[trackIndex] = entry;
        _queue.Drain();
        return entry;
    }

    /// <summary>Queues the named clip behind the track's last entry (see the class summary for the delay). A missing name is logged and gives null.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var animation = Find(animationName, trackIndex);
        return animation is null ? null : AddAnimation(trackIndex, animation, loop, delay);
    }

    public TrackEntry? AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        if (!IsTrack(trackIndex) || !IsOwn(animation)) return null;
        delay = float.IsFinite(delay) ? delay : 0f;
        var entry = NewEntry(trackIndex, animation, loop);
        EnsureTrack(trackIndex);
        var last = _tracks[trackIndex];
        if (last is null)
        {
            entry.Delay = Math.Max(0f, delay);
            entry.WaitLeft = entry.Delay;
            _tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        entry.Delay = delay > 0f ? delay : EndOf(last, isCurrent: ReferenceEquals(last, _tracks[trackIndex]));
        return entry;
    }

    /// <summary>Fades the track back to the setup pose over <paramref name="mixDuration"/> seconds, then leaves it empty.</summary>
    public TrackEntry? SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, Animation.Empty, false);
        if (entry is not null) entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    public TrackEntry? AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, Animation.Empty, false, delay);
        if (entry is not null) entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    /// <summary>An empty entry on every track that plays something.</summary>
    public void SetEmptyAnimations(float mixDuration)
    {
        for (var i = 0; i < _tracks.Count; i++)
            if (_tracks[i] is not null) SetEmptyAnimation(i, mixDuration);
    }

    /// <summary>Stops the track at once: its entry gets End, its queue is dropped.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Count) return;
        ClearTrackQuietly(trackIndex);
        _queue.Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrackQuietly(i);
        _queue.Drain();
    }

    /// <summary>
    /// Whether the entry queued behind the track's current one becomes current during an update of
    /// <paramref name="deltaTime"/> seconds from now: polled by owners that update by hand, before they update.
    /// </summary>
    public bool NextBecomesCurrent(int trackIndex, float deltaTime)
    {
        var entry = GetCurrent(trackIndex);
        if (entry?.Next is not { } next || entry.WaitLeft > 0f) return false;
        var step = float.IsFinite(deltaTime) ? Math.Max(0f, deltaTime) * _timeScale * entry.TimeScale : 0f;
        return entry.TrackTime + step >= next.Delay;
    }

    /// <summary>
    /// Drops the notifications raised but not delivered yet (inside a handler: those still waiting behind it);
    /// their handlers and the state's listeners never see them.
    /// </summary>
    public void DiscardNotifications() => _queue.Clear();

    /// <summary>
    /// Advances every track by <paramref name="deltaTime"/> seconds times <see cref="TimeScale"/> and raises the
    /// notifications that time brings, inside this call. An update started from one of its own handlers is ignored.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (_updating) return;
        _updating = true;
        try
        {
            RecycleFinished();
            _updateCount++;
            var delta = float.IsFinite(deltaTime) ? Math.Max(0f, deltaTime) * _timeScale : 0f;
            for (var i = 0; i < _tracks.Count; i++)
            {
                var e = _tracks[i];
                if (e is null || e.StartReported || e.WaitLeft > 0f) continue;
                e.StartReported = true;
                _queue.Add(StateNotificationKind.Start, e);
            }
            _queue.Drain();
            for (var i = 0; i < _tracks.Count; i++) UpdateTrack(i, delta);
        }
        finally
        {
            _updating = false;
        }
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/>: what the clips key starts from the setup pose, then each track applies in
    /// index order, fading over the entry it replaced while mixing. False when nothing played.
    /// </summary>
    public bool Apply(Skeleton skeleton)
    {
        skeleton.SettleWorldTransform();
        var applied = Pose(skeleton);
        skeleton.SettlePose();
        return applied;
    }

    /// <summary>
    /// <see cref="Apply"/>, then <see cref="Skeleton.UpdateWorldTransform"/>, both left pending until the skeleton is
    /// read or changed: what the skeleton's last update asked for is dropped unworked when nothing read it.
    /// </summary>
    internal bool ApplyAndUpdateWorldTransform(Skeleton skeleton)
    {
        skeleton.DiscardPendingWorldTransform();
        var applied = Pose(skeleton);
        skeleton.UpdateWorldTransform();
        return applied;
    }

    /// <summary>Begins the skeleton's pending pose with each playing track's clips as they stand now.</summary>
    private bool Pose(Skeleton skeleton)
    {
        if (!ReferenceEquals(skeleton.Data, Data))
        {
            EngineLog.LogError($"AnimationState of '{Data.Name}' cannot pose a skeleton of '{skeleton.Data.Name}'.");
            return false;
        }
        skeleton.BeginPose();
        var applied = false;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            if (e is null || e.WaitLeft > 0f) continue;
            var mix = 1f;
            if (e.MixingFrom is { } from && e.MixDuration > 0f)
            {
                mix = Math.Clamp(e.MixTime / e.MixDuration, 0f, 1f);
                if (mix < 1f) skeleton.AddPoseStep(from.Animation, from.AnimationTime, (1f - mix) * Math.Min(from.Alpha, 1f), attachments: false);
            }
            skeleton.AddPoseStep(e.Animation, e.AnimationTime, mix * Math.Min(e.Alpha, 1f), attachments: true);
            applied = true;
        }
        return applied;
    }

    // ---- one track's update -----------------------------------------------------------------

    private void UpdateTrack(int index, float delta)
    {
        var entry = _tracks[index];
        // Entries set by a handler during this update wait for the next one, as entries set between updates do.
        if (entry is null || entry.CreatedAt == _updateCount) return;
        var remaining = delta;
        if (entry.WaitLeft > 0f)
        {
            var step = remaining * entry.TimeScale;
            if (step < entry.WaitLeft)
            {
                entry.WaitLeft -= step;
                return;
            }
            remaining -= entry.WaitLeft / entry.TimeScale;
            entry.WaitLeft = 0f;
            entry.StartReported = true;
            if (!Notify(StateNotificationKind.Start, entry)) return;
        }
        AdvanceMix(entry, remaining);
        for (var takeovers = 0; takeovers < MaxTakeoversPerUpdate; takeovers++)
        {
            var step = remaining * entry.TimeScale;
            var next = entry.Next;
            if (next is null || entry.TrackTime + step < next.Delay)
            {
                if (Advance(entry, step)) ClearIfEmptyDone(index, entry);
                return;
            }
            var part = Math.Max(0f, next.Delay - entry.TrackTime);
            if (!Advance(entry, part)) return;
            if (entry.TimeScale > 0f) remaining = Math.Max(0f, remaining - part / entry.TimeScale);
            if (!TakeOver(index, entry, next)) return;
            AdvanceMix(next, remaining);
            entry = next;
        }
    }

    /// <summary>Moves the entry's time on by <paramref name="step"/> clip seconds, raising events and completions; false once it has ended.</summary>
    private bool Advance(TrackEntry entry, float step)
    {
        var duration = entry.Duration;
        var from = entry.TrackTime;
        var to = from + step;
        entry.TrackTime = to;
        var firstStep = !entry.Begun;
        entry.Begun = true;
        if (!entry.Loop || duration <= 0f)
        {
            if (!RaiseEvents(entry, from, Math.Min(to, duration), firstStep)) return false;
            if (entry.Completed || to < duration) return true;
            entry.Completed = true;
            return Notify(StateNotificationKind.Complete, entry);
        }
        var cycle = MathF.Floor(from / duration);
        var lastCycle = MathF.Floor(to / duration);
        if (lastCycle - cycle > MaxLoopsPerUpdate) cycle = lastCycle - MaxLoopsPerUpdate;
        for (var c = cycle; c <= lastCycle; c++)
        {
            var lo = c == cycle ? from - c * duration : 0f;
            var hi = c == lastCycle ? to - c * duration : duration;
            if (!RaiseEvents(entry, lo, hi, firstStep || c > cycle)) return false;
            if (c < lastCycle && !Notify(StateNotificationKind.Complete, entry)) return false;
        }
        return true;
    }

    private bool RaiseEvents(TrackEntry entry, float from, float to, bool includeFrom)
    {
        var events = entry.Animation.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            if (!Notify(StateNotificationKind.Event, entry, e)) return false;
        }
        return true;
    }

    private bool TakeOver(int index, TrackEntry entry, TrackEntry next)
    {
        _tracks[index] = next;
        entry.Next = null;
        next.MixingFrom = entry;
        next.MixTime = 0f;
        StopMixing(entry);
        EndEntry(entry);
        next.StartReported = true;
        return Notify(StateNotificationKind.Start, next);
    }

    private void AdvanceMix(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from) return;
        entry.MixTime += delta;
        from.TrackTime += delta * from.TimeScale;
        if (entry.MixTime >= entry.MixDuration) StopMixing(entry);
    }

    private void ClearIfEmptyDone(int index, TrackEntry entry)
    {
        if (!entry.IsEmptyAnimation || entry.Next is not null || entry.MixingFrom is not null || entry.TrackTime < entry.MixDuration) return;
        _tracks[index] = null;
        EndEntry(entry);
        Finish(entry);
        _queue.Drain();
    }

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>Queues and delivers one notification; false when the entry has ended meanwhile (a handler replaced it).</summary>
    private bool Notify(StateNotificationKind kind, TrackEntry entry, TimelineEvent? e = null)
    {
        _queue.Add(kind, entry, e);
        _queue.Drain();
        return !entry.Ended;
    }

    private void Deliver(StateNotification n)
    {
        var entry = n.Entry;
        try
        {
            switch (n.Kind)
            {
                case StateNotificationKind.Start: entry.RaiseStart(); break;
                case StateNotificationKind.Event: entry.RaiseEvent(n.Event!); break;
                case StateNotificationKind.Complete: entry.RaiseComplete(); break;
                case StateNotificationKind.End: entry.RaiseEnd(); break;
            }
        }
        catch (Exception ex)
        {
            EngineLog.LogException(ex);
        }
        try
        {
            switch (n.Kind)
            {
                case StateNotificationKind.Start: Start?.Invoke(entry); break;
                case StateNotificationKind.Event: Event?.Invoke(entry, n.Event!); break;
                case StateNotificationKind.Complete: Complete?.Invoke(entry); break;
                case StateNotificationKind.End: End?.Invoke(entry); break;
            }
        }
        catch (Exception ex)
        {
            EngineLog.LogException(ex);
        }
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        _queue.Add(StateNotificationKind.End, entry);
    }

    private void ClearTrackQuietly(int index)
    {
        var old = _tracks[index];
        if (old is null) return;
        DropQueue(old);
        StopMixing(old);
        _tracks[index] = null;
        EndEntry(old);
        Finish(old);
    }

    private void DropQueue(TrackEntry entry)
    {
        var next = entry.Next;
        entry.Next = null;
        while (next is not null)
        {
            var after = next.Next;
            next.Next = null;
            next.Discard();
            Finish(next);
            next = after;
        }
    }

    // ---- reuse of entries -----------------------------------------------------------------------

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop)
    {
        var entry = _spare.Count > 0 ? _spare.Pop() : new TrackEntry();
        entry.Reuse(++_serials, trackIndex, animation, loop, _updateCount);
        return entry;
    }

    /// <summary>Ends the fade under <paramref name="entry"/>: the entry faded out is done with.</summary>
    private void StopMixing(TrackEntry entry)
    {
        if (entry.MixingFrom is not { } from) return;
        entry.MixingFrom = null;
        Finish(from);
    }

    private void Finish(TrackEntry entry)
    {
        if (entry.Finished) return;
        entry.Finished = true;
        _finished.Add(entry);
    }

    private void RecycleFinished()
    {
        foreach (var entry in _finished)
        {
            entry.DropHandlers();
            _spare.Push(entry);
        }
        _finished.Clear();
    }

    /// <summary>Clip time of <paramref name="entry"/> at which it ends: its length, or the end of the loop in progress.</summary>
    private static float EndOf(TrackEntry entry, bool isCurrent)
    {
        var duration = entry.Duration;
        if (!entry.Loop || duration <= 0f || !isCurrent) return duration;
        return duration * (MathF.Floor(entry.TrackTime / duration) + 1f);
    }

    private Animation? Find(string? name, int trackIndex)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) EngineLog.LogError($"Skeleton '{Data.Name}': no clip '{name}' to play on track {trackIndex}.");
        return animation;
    }

    // A clip of another skeleton would key bones and slots by indices this one may not have.
    private bool IsOwn(Animation animation)
    {
        if (ReferenceEquals(animation, Animation.Empty) || ReferenceEquals(Data.FindAnimation(animation.Name), animation)) return true;
        EngineLog.LogError($"Skeleton '{Data.Name}': clip '{animation.Name}' belongs to another skeleton.");
        return false;
    }

    private static bool IsTrack(int trackIndex)
    {
        if (trackIndex is >= 0 and < MaxTracks) return true;
        EngineLog.LogError($"AnimationState: track {trackIndex} is outside 0..{MaxTracks - 1}.");
        return false;
    }

    private void EnsureTrack(int index)
    {
        while (_tracks.Count <= index) _tracks.Add(null);
    }
}
