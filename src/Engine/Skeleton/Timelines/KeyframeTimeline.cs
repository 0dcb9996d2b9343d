using System.Runtime.InteropServices;

namespace Engine.Skeleton;

/// <summary>A timeline of eased keys of one value type, kept in time order.</summary>
public abstract class KeyframeTimeline<T> : Timeline where T : struct
{
    private readonly List<Keyframe<T>> _keys = new();
    private int _lastSegment;

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public override float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key; a key at the time of an existing one replaces it.</summary>
    public void AddKey(float time, T value, KeyEase ease = KeyEase.Linear)
    {
        var key = new Keyframe<T>(Math.Max(0f, time), value, ease);
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        if (i > 0 && _keys[i - 1].Time == key.Time) _keys[i - 1] = key;
        else _keys.Insert(i, key);
    }

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last, eased between.</summary>
    private protected bool TrySample<TMix>(float time, out T value) where TMix : struct, IKeyMix<T>
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        var n = keys.Length;
        if (n == 0)
        {
            value = default;
            return false;
        }
        if (time <= keys[0].Time || n == 1)
        {
            value = keys[0].Value;
            return true;
        }
        if (time >= keys[n - 1].Time)
        {
            value = keys[n - 1].Value;
            return true;
        }
        // Clips mostly play forward: the segment of the last sample, or the one after it, before a search.
        var lo = _lastSegment;
        if (lo >= n - 1 || keys[lo].Time > time) lo = 0;
        else if (keys[lo + 1].Time <= time) lo = lo + 2 < n && keys[lo + 2].Time > time ? lo + 1 : 0;
        var hi = lo + 1;
        if (keys[lo].Time > time || keys[hi].Time <= time)
        {
            lo = 0;
            hi = n - 1;
            while (hi - lo > 1)
            {
                var mid = (lo + hi) >> 1;
                if (keys[mid].Time <= time) lo = mid;
                else hi = mid;
            }
        }
        _lastSegment = lo;
        ref readonly var a = ref keys[lo];
        ref readonly var b = ref keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        value = TMix.Interpolate(a.Value, b.Value, KeyEaseCurves.Evaluate(a.Ease, t));
        return true;
    }
}
