using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a <see cref="Transform"/>'s placement; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, static t => t.Position, static (t, v) => t.Position = v, endValue, duration).SetTarget(transform);

    private static readonly Func<Transform, Vector3> s_localPosition = static t => t.LocalPosition;
    private static readonly Action<Transform, Vector3> s_setLocalPosition = static (t, v) => t.LocalPosition = v;

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, s_localPosition, s_setLocalPosition, endValue, duration).SetTarget(transform);

    /// <summary>Local moves as <see cref="TweenLocalPosition"/> makes them, from a slot that reuses the ended ones; the caller sets the target.</summary>
    public static TweenSlot<Transform, Vector3> LocalPositionSlot(this Transform transform) => Tweens.Slot(transform, s_localPosition, s_setLocalPosition);

    public static Tweener<Vector3> TweenLocalScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalScale(this Transform transform, float endValue, float duration) =>
        transform.TweenLocalScale(new Vector3(endValue), duration);

    /// <summary>Turns the rotation about z, in degrees; values past 360 turn further.</summary>
    public static Tweener<float> TweenLocalRotation(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, endDegrees, duration).SetTarget(transform);

    /// <summary>Turns the rotation about y, in degrees; values past 360 turn further.</summary>
    public static Tweener<float> TweenLocalRotationY(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(transform, static t => t.LocalRotationY, static (t, v) => t.LocalRotationY = v, endDegrees, duration).SetTarget(transform);
}
