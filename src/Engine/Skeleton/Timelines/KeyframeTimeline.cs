namespace Engine.Skeleton;

/// <summary>A timeline of eased keys of one value type, kept in time order.</summary>
public abstract class KeyframeTimeline<T> : Timeline where T : struct
{
    private readonly List<Keyframe<T>> _keys = new();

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

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    protected bool TrySample(float time, out T value)
    {
        var n = _keys.Count;
        if (n == 0)
        {
            value = default;
            return false;
        }
        if (time <= _keys[0].Time || n == 1)
        {
            value = _keys[0].Value;
            return true;
        }
        if (time >= _keys[n - 1].Time)
        {
            value = _keys[n - 1].Value;
            return true;
        }
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        value = Interpolate(a.Value, b.Value, KeyEaseCurves.Evaluate(a.Ease, t));
        return true;
    }

    protected abstract T Interpolate(T from, T to, float t);
}
