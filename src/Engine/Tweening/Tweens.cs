using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Makes tweens and sequences in the current world and controls them by target. Target matching calls the given
/// target's <see cref="object.Equals(object)"/>, so a wrapper whose equality matches an object reaches that
/// object's tweens.
/// </summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> s_float = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> s_vector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> s_vector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> s_color = static (a, b, t) =>
        new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>The ease of new tweens (sequences start linear); one setting per world.</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.Existing(World.Current)?.DefaultEase ?? TweenRunner.StandardEase;
        set => TweenRunner.For(World.Current).DefaultEase = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(getter, setter, endValue, duration, s_float, static (a, b) => a + b);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(getter, setter, endValue, duration, s_vector2, static (a, b) => a + b);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(getter, setter, endValue, duration, s_vector3, static (a, b) => a + b);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(getter, setter, endValue, duration, s_color);

    // The same tweens on a value of an object, read and written through accessors that take the object: with static
    // accessors a tween makes no closure.
    public static Tweener<float> To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float endValue, float duration)
        where TState : class =>
        Create(state, getter, setter, endValue, duration, s_float, static (a, b) => a + b);

    public static Tweener<Vector2> To<TState>(TState state, Func<TState, Vector2> getter, Action<TState, Vector2> setter, Vector2 endValue,
        float duration)
        where TState : class =>
        Create(state, getter, setter, endValue, duration, s_vector2, static (a, b) => a + b);

    public static Tweener<Vector3> To<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 endValue,
        float duration)
        where TState : class =>
        Create(state, getter, setter, endValue, duration, s_vector3, static (a, b) => a + b);

    public static Tweener<Color> To<TState>(TState state, Func<TState, Color> getter, Action<TState, Color> setter, Color endValue, float duration)
        where TState : class =>
        Create(state, getter, setter, endValue, duration, s_color);

    /// <summary>Tweens of one value of <paramref name="state"/>, made again and again without garbage (see <see cref="TweenSlot{TState, T}"/>).</summary>
    public static TweenSlot<TState, float> Slot<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter) where TState : class =>
        new(state, getter, setter, s_float, static (a, b) => a + b);

    public static TweenSlot<TState, Vector2> Slot<TState>(TState state, Func<TState, Vector2> getter, Action<TState, Vector2> setter) where TState : class =>
        new(state, getter, setter, s_vector2, static (a, b) => a + b);

    public static TweenSlot<TState, Vector3> Slot<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter) where TState : class =>
        new(state, getter, setter, s_vector3, static (a, b) => a + b);

    public static TweenSlot<TState, Color> Slot<TState>(TState state, Func<TState, Color> getter, Action<TState, Color> setter) where TState : class =>
        new(state, getter, setter, s_color, null);

    /// <summary>An empty sequence, playing once it has been filled.</summary>
    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        TweenRunner.For(World.Current).Add(sequence);
        return sequence;
    }

    /// <summary>Kills the tweens of <paramref name="target"/>, completing them first when asked; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        complete ? Control(target, static t => t.Kill(complete: true)) : Control(target, static t => t.Kill());

    public static int Pause(object? target) => Control(target, static t => t.Pause());

    public static int Play(object? target) => Control(target, static t => t.Play());

    private static int Control(object? target, Action<Tween> control)
    {
        // A plain null test: a destroyed engine object still names its tweens.
        if (target is null) return 0;
        var runner = TweenRunner.Existing(World.Current);
        return runner is null ? 0 : runner.ForTarget(target, control);
    }

    private static Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add = null)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new Tweener<T>(getter, setter, endValue, duration, lerp, add));
    }

    private static Tweener<T> Create<TState, T>(TState state, Func<TState, T> getter, Action<TState, T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T>? add = null)
        where TState : class
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new StateTweener<TState, T>(state, getter, setter, endValue, duration, lerp, add));
    }

    internal static Tweener<T> Register<T>(Tweener<T> tween) where T : struct
    {
        var runner = TweenRunner.For(World.Current);
        tween.EaseKind = runner.DefaultEase;
        runner.Add(tween);
        return tween;
    }
}
