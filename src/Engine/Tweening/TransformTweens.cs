using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a <see cref="Transform"/>'s placement; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalScale(this Transform transform, float endValue, float duration) =>
        transform.TweenLocalScale(new Vector3(endValue), duration);

    /// <summary>Turns the rotation about z, in degrees; values past 360 turn further.</summary>
    public static Tweener<float> TweenLocalRotation(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, endDegrees, duration).SetTarget(transform);

    /// <summary>Turns the rotation about y, in degrees; values past 360 turn further.</summary>
    public static Tweener<float> TweenLocalRotationY(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(() => transform.LocalRotationY, v => transform.LocalRotationY = v, endDegrees, duration).SetTarget(transform);
}
