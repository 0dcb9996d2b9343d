namespace Engine.Tweening;

/// <summary>
/// The tweens of one value of one object, made again at every change (a bar's fill): <see cref="To"/> gives a tween
/// as one newly made, reusing one that has ended and that the engine has let go of, so that steady changes make no
/// garbage. The tweens belong to the slot: keep none after it ended; one put in a sequence is reused only once a
/// <see cref="SequenceSlot"/> lets go of it.
/// </summary>
public sealed class TweenSlot<TState, T> where TState : class where T : struct
{
    // The tween that a change kills stays listed until the engine's pass ends, beside the one the change makes.
    private const int Kept = 3;

    private readonly TState _state;
    private readonly Func<TState, T> _get;
    private readonly Action<TState, T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly List<StateTweener<TState, T>> _tweens = new(Kept);

    internal TweenSlot(TState state, Func<TState, T> get, Action<TState, T> set, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _state = state;
        _get = get;
        _set = set;
        _lerp = lerp;
        _add = add;
    }

    /// <summary>The object whose value the slot tweens (a copied owner checks that the slot is its own).</summary>
    public TState State => _state;

    /// <summary>A tween of the value to <paramref name="endValue"/> over <paramref name="duration"/> seconds, as <see cref="Tweens"/> makes one.</summary>
    public Tweener<T> To(T endValue, float duration)
    {
        foreach (var tween in _tweens)
        {
            if (!tween.IsFree) continue;
            tween.Remake(endValue, duration);
            return Tweens.Register(tween);
        }
        var made = new StateTweener<TState, T>(_state, _get, _set, endValue, duration, _lerp, _add);
        if (_tweens.Count < Kept) _tweens.Add(made);
        return Tweens.Register(made);
    }
}
