using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Events;

namespace Rodidu.Cameras.Events;

/// <summary>Asks the camera to move to <see cref="Position"/> (before its offset), at once or over <see cref="Duration"/> seconds.</summary>
public class PanCamera : AGameEvent<PanCamera>
{
    public PanCamera(Vector2 position, float duration = 0f, Ease ease = Ease.OutQuad)
    {
        Name = "PanCamera";
        Position = position;
        Duration = duration;
        Ease = ease;
    }

    public Vector2 Position { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>A move of the transform to the position plus the offset's x and y, at the offset's z.</summary>
    public Tween? BuildTween(Transform? transform, Vector3 offset)
    {
        if (transform == null) return null;
        return transform.TweenPosition(new Vector3(Position.X + offset.X, Position.Y + offset.Y, offset.Z), Duration).SetEase(Ease);
    }
}
