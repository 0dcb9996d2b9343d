using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line and played as one tween. <see cref="Append"/> places after
/// everything so far, <see cref="Join"/> at the start of the item added last, <see cref="Insert"/> at a given
/// time; intervals add empty time. Items that start at the same time run in the order they were added, and a
/// callback runs once each time the sequence passes its time going forwards. A tween keeps its own delay, loops
/// (endless ones count as one) and ease inside the sequence, reads its start values when the sequence first
/// reaches it, and gets its start values back when the sequence restarts. Build the whole sequence before it
/// starts playing: additions after that are refused.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _duration;
    private float _lastStart;

    // Content time reached so far; below zero before the first pass, so callbacks placed at 0 fire too.
    private double _contentTime = -1;
    private int _moveVersion;

    internal Sequence()
    {
    }

    internal void Reserve(int items) => _entries.EnsureCapacity(items);

    public override float Duration => _duration;

    public Sequence Append(Tween tween) => Place(_duration, tween);

    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0f, atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        _lastStart = _duration;
        _duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything placed so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        var shift = Math.Max(0f, seconds);
        for (var i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { Start = _entries[i].Start + shift };
        _duration += shift;
        _lastStart += shift;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(Math.Max(0f, atSeconds), callback);

    protected override void ApplyContent(float time)
    {
        var target = _duration <= 0f ? 0f : EaseShare(time) * _duration;
        MoveTo(target);
    }

    protected override void OnLoopRestart()
    {
        MoveTo(0);
        _contentTime = -1;
    }

    internal override void ReviveState()
    {
        base.ReviveState();
        _contentTime = -1;
        _moveVersion++;
        foreach (var e in _entries) e.Tween?.ReviveState();
    }

    /// <summary>Puts a free sequence back as one just made: nothing in it, no options; the tweens it held are let go.</summary>
    internal void Empty()
    {
        foreach (var e in _entries)
            if (e.Tween is { } child) child.Parent = null;
        _entries.Clear();
        ResetAsMade();
        _duration = 0f;
        _lastStart = 0f;
        _contentTime = -1;
        _moveVersion++;
    }

    protected override void OnKilled()
    {
        foreach (var e in _entries) e.Tween?.KillNow();
    }

    private Sequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return this;
        if (ReferenceEquals(tween, this) || tween.IsNested || !tween.IsActive || tween.HasStarted)
        {
            EngineLog.LogWarning("A tween that is killed, already playing or inside a sequence cannot be added to a sequence.");
            return this;
        }
        tween.Parent = this;
        if (tween.LoopCount < 0) tween.LoopCount = 1;
        AddSorted(new Entry(start, tween, null));
        _duration = Math.Max(_duration, start + tween.FullDuration);
        return this;
    }

    private Sequence PlaceCallback(float start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange()) return this;
        AddSorted(new Entry(start, null, callback));
        _duration = Math.Max(_duration, start);
        return this;
    }

    private bool CanChange()
    {
        if (IsActive && !HasStarted) return true;
        EngineLog.LogWarning("A sequence cannot change once it has started playing or been killed.");
        return false;
    }

    private void AddSorted(Entry entry)
    {
        var at = _entries.Count;
        while (at > 0 && _entries[at - 1].Start > entry.Start) at--;
        _entries.Insert(at, entry);
        _lastStart = entry.Start;
    }

    private void MoveTo(double to)
    {
        var version = ++_moveVersion;
        if (to >= _contentTime) MoveForward(to, version);
        else MoveBackward(to, version);
    }

    // Earlier items first, so that of two tweens on one value the later one has the last word.
    private void MoveForward(double to, int version)
    {
        var from = _contentTime;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Start > to) break;
            if (e.Callback is not null)
            {
                if (e.Start <= from) continue;
                // A callback that completes or restarts this sequence starts a new move from here.
                _contentTime = e.Start;
                if (!IsSilent) e.Callback();
            }
            else
            {
                var child = e.Tween!;
                var local = Math.Min(to - e.Start, child.FullDuration);
                if (child.IsComplete && local >= child.FullDuration) continue;
                child.GoTo(local);
            }
            if (version != _moveVersion || !IsActive) return;
        }
        _contentTime = to;
    }

    // Later items first, so that going back leaves each value as the earliest tween on it found it.
    private void MoveBackward(double to, int version)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            var child = e.Tween;
            if (child is null || !child.HasStarted) continue;
            var local = Math.Clamp(to - e.Start, 0, child.FullDuration);
            if (child.ElapsedTime == local) continue;
            child.GoTo(local);
            if (version != _moveVersion || !IsActive) return;
        }
        _contentTime = to;
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
