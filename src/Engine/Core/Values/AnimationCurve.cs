namespace Engine.Core;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments (each key's out-slope to the next key's
/// in-slope). Keys are kept sorted by time.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;
    public int Length => _keys.Count;
    public WrapMode PreWrapMode { get; set; }
    public WrapMode PostWrapMode { get; set; }

    public Keyframe this[int index] => _keys[index];

    public void AddKey(Keyframe key)
    {
        var at = _keys.FindIndex(k => k.Time > key.Time);
        if (at < 0) _keys.Add(key);
        else _keys.Insert(at, key);
    }

    /// <summary>Replaces the key at <paramref name="index"/>, keeping the order by time.</summary>
    public void MoveKey(int index, Keyframe key)
    {
        _keys.RemoveAt(index);
        AddKey(key);
    }

    /// <summary>A new curve with the same keys and wrap modes.</summary>
    public AnimationCurve Copy() => new(_keys.ToArray()) { PreWrapMode = PreWrapMode, PostWrapMode = PostWrapMode };

    public float Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0) return 0f;
        if (n == 1) return _keys[0].Value;
        var first = _keys[0].Time;
        var last = _keys[n - 1].Time;
        var span = last - first;
        if (time < first)
        {
            if (PreWrapMode == WrapMode.Once || span <= 0f) return _keys[0].Value;
            time = first + Repeat(time - first, span);
        }
        else if (time > last)
        {
            if (PostWrapMode == WrapMode.Once || span <= 0f) return _keys[n - 1].Value;
            time = first + Repeat(time - first, span);
        }
        var i = 0;
        while (i < n - 2 && time > _keys[i + 1].Time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value + (t3 - 2f * t2 + t) * dt * a.OutTangent
            + (-2f * t3 + 3f * t2) * b.Value + (t3 - t2) * dt * b.InTangent;
    }

    private static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;
}
