namespace Engine.Tweening;

/// <summary>
/// A custom ease: the share of the way from start to end (0 at the start, 1 at the end, other values overshoot)
/// at <paramref name="time"/> seconds of a loop of <paramref name="duration"/> seconds.
/// </summary>
public delegate float EaseFunction(float time, float duration, float overshoot, float period);
