using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Advances the world's tweens once per frame (an engine frame system, after the routines and before the late
/// updates), registered with the world when its first tween is made. Tweens made while it advances join after
/// the pass, so they first move on the next frame; killed ones leave the list after the pass.
/// </summary>
internal sealed class TweenRunner : IFrameSystem
{
    private static readonly Predicate<Tween> s_gone = static t =>
    {
        if (t.IsActive && !t.IsNested) return false;
        t.Listed = false;
        return true;
    };
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _joining = new();
    private bool _advancing;

    public const Ease StandardEase = Ease.OutQuad;

    public Ease DefaultEase { get; set; } = StandardEase;

    public int Order => FrameSystemOrder.Tweens;

    public static TweenRunner For(World world) => world.GetOrAddSystem<TweenRunner>();

    public static TweenRunner? Existing(World world) => world.GetSystem<TweenRunner>();

    public void Add(Tween tween)
    {
        tween.Listed = true;
        (_advancing ? _joining : _tweens).Add(tween);
    }

    public void Advance(World world)
    {
        var scaled = world.Clock.DeltaTime;
        var real = world.Clock.UnscaledDeltaTime;
        _advancing = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++) Step(_tweens[i], scaled, real);
        }
        finally
        {
            _advancing = false;
        }
        _tweens.RemoveAll(s_gone);
        if (_joining.Count == 0) return;
        _tweens.AddRange(_joining);
        _joining.Clear();
    }

    /// <summary>Applies <paramref name="control"/> to every top-level tween whose target <paramref name="target"/> equals; returns how many.</summary>
    public int ForTarget(object target, Action<Tween> control)
    {
        var count = Apply(_tweens, _tweens.Count, target, control);
        return count + Apply(_joining, _joining.Count, target, control);
    }

    private static void Step(Tween tween, float scaled, float real)
    {
        if (!tween.IsActive || tween.IsNested) return;
        try
        {
            if (tween.IsTargetGone) tween.KillNow();
            else tween.Advance(tween.RealTime ? real : scaled);
        }
        catch (Exception e)
        {
            // One faulty setter or callback must not stop the other tweens.
            EngineLog.LogException(e, tween.Target as EngineObject);
            try
            {
                tween.KillNow();
            }
            catch (Exception again)
            {
                EngineLog.LogException(again);
            }
        }
    }

    // The count is taken first: tweens that the controls' callbacks make are left alone.
    private static int Apply(List<Tween> list, int count, object target, Action<Tween> control)
    {
        var matched = 0;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.IsNested || !target.Equals(t.Target)) continue;
            control(t);
            matched++;
        }
        return matched;
    }
}
