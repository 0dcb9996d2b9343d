namespace Engine.Tweening;

/// <summary>
/// A tween of one value, read through a getter when its delay first passes and written through a setter each
/// frame on the way to <see cref="EndValue"/>. Made by <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>
/// and its overloads, or by the property extensions (<see cref="TransformTweens"/>, <see cref="GraphicTweens"/>).
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly float _duration;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        _duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    public override float Duration => _duration;

    public T EndValue { get; }

    /// <summary>The value read when the tween started (the default until then).</summary>
    public T StartValue { get; private set; }

    protected override void OnStartup() => StartValue = _getter();

    protected override void ApplyContent(float time)
    {
        // Inside a sequence a tween whose object is gone is skipped; on its own it is killed before this point.
        if (IsTargetGone) return;
        _setter(_lerp(StartValue, EndValue, EaseShare(time)));
    }
}
