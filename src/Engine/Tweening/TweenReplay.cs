namespace Engine.Tweening;

/// <summary>Tweens and sequences kept by their owner and played again instead of made anew.</summary>
public static class TweenReplay
{
    /// <summary>
    /// Plays a kept tween again from its start (<see cref="Tween.Revive"/>) when there is one, it belongs to
    /// <paramref name="target"/> (a copied owner holds its original's) and the engine has let go of it; false
    /// otherwise, when the caller makes a new one.
    /// </summary>
    public static bool ReplayFor(this Tween? tween, object target) => tween is not null && ReferenceEquals(tween.Target, target) && tween.Revive();
}
