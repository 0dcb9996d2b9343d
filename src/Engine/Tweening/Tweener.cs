namespace Engine.Tweening;

/// <summary>
/// A tween of one value, read through a getter when its delay first passes and written through a setter each
/// frame on the way to <see cref="EndValue"/>. Made by <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>
/// and its overloads, or by the property extensions (<see cref="TransformTweens"/>, <see cref="GraphicTweens"/>).
/// </summary>
public class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly Func<T, T, float, T> _lerp;
    private float _duration;
    private readonly Func<T, T, T>? _add;
    private T _relativeDelta;
    private bool _relative;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add = null)
        : this(endValue, duration, lerp, add)
    {
        _getter = getter;
        _setter = setter;
    }

    private protected Tweener(T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        _lerp = lerp;
        _add = add;
        SetEndAndDuration(endValue, duration);
    }

    public override float Duration => _duration;

    public T EndValue { get; private set; }

    /// <summary>The value read when the tween started (the default until then).</summary>
    public T StartValue { get; private set; }

    /// <summary>Whether the end value is an amount added to the start value (read when the delay first passes).</summary>
    public bool IsRelative => _relative;

    /// <summary>
    /// Takes the end value as an amount to add to the start value when the tween starts, so the change adds to
    /// whatever the value is then. Set it before the tween starts; a value kind without addition ignores it.
    /// </summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (_add is null || HasStarted) return this;
        _relative = relative;
        _relativeDelta = EndValue;
        return this;
    }

    /// <summary>
    /// Gives a tween a new end value without stopping it: a running tween shows its value at the time it has
    /// reached on the way to the new end, from the start value it read (or, with <paramref name="snapStartValue"/>,
    /// from the value as it is now). Jump it with <see cref="Tween.JumpTo"/> to place it elsewhere on its way.
    /// </summary>
    public Tweener<T> ChangeEndValue(T endValue, bool snapStartValue = false)
    {
        if (!IsActive) return this;
        _relative = false;
        EndValue = endValue;
        if (!HasStarted) return this;
        if (snapStartValue) StartValue = Read();
        Reapply();
        return this;
    }

    /// <summary>Remakes a free tween as one made now towards <paramref name="endValue"/> over <paramref name="duration"/>.</summary>
    internal void Remake(T endValue, float duration)
    {
        ResetAsMade();
        _relative = false;
        _relativeDelta = default;
        SetEndAndDuration(endValue, duration);
    }

    private void SetEndAndDuration(T endValue, float duration)
    {
        EndValue = endValue;
        _duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    internal override void ReviveState()
    {
        base.ReviveState();
        StartValue = default;
        if (_relative) EndValue = _relativeDelta;
    }

    protected override void OnStartup()
    {
        StartValue = Read();
        if (_relative && _add is not null) EndValue = _add(StartValue, _relativeDelta);
    }

    protected override void ApplyContent(float time)
    {
        // Inside a sequence a tween whose object is gone is skipped; on its own it is killed before this point.
        if (IsTargetGone) return;
        Write(_lerp(StartValue, EndValue, EaseShare(time)));
    }

    private protected virtual T Read() => _getter!();

    private protected virtual void Write(T value) => _setter!(value);
}
