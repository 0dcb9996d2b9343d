using Engine.Tweening;

namespace Rodidu.Utils.Extensions;

/// <summary>Tween operations that tolerate an absent tween.</summary>
public static class RodiduTweenExtensions
{
    /// <summary>Kills the tween at once without completing it; nothing for an absent one.</summary>
    public static void KillIfNotNull(this Tween? tween) => tween?.Kill(complete: false);
}
