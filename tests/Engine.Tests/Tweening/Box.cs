using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A plain value for tweens to drive, with a journal of what happened to it.</summary>
public sealed class Box(List<string>? journal = null)
{
    public float Value { get; set; }

    public List<string> Journal { get; } = journal ?? new();

    /// <summary>A linear tween of <see cref="Value"/> towards <paramref name="end"/>, targeted at this box.</summary>
    public Tweener<float> Tween(float end, float duration) =>
        Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear).SetTarget(this);

    /// <summary>The same, writing "name.play", "name.complete" and "name.kill" into the journal.</summary>
    public Tweener<float> Logged(string name, float end, float duration) =>
        Tween(end, duration)
            .OnPlay(() => Journal.Add(name + ".play"))
            .OnComplete(() => Journal.Add(name + ".complete"))
            .OnKill(() => Journal.Add(name + ".kill"));
}
