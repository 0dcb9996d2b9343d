namespace Engine.Tweening;

/// <summary>
/// A tween that reads and writes its value on an object through accessors that take the object, so that static
/// accessors make no closure for each tween.
/// </summary>
internal sealed class StateTweener<TState, T> : Tweener<T> where TState : class where T : struct
{
    private readonly TState _state;
    private readonly Func<TState, T> _get;
    private readonly Action<TState, T> _set;

    internal StateTweener(TState state, Func<TState, T> get, Action<TState, T> set, T endValue, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add)
        : base(endValue, duration, lerp, add)
    {
        _state = state;
        _get = get;
        _set = set;
    }

    private protected override T Read() => _get(_state);

    private protected override void Write(T value) => _set(_state, value);
}
