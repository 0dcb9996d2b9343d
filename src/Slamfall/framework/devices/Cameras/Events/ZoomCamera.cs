using Engine.Core;
using Engine.Tweening;
using Rodidu.Events;
using EngineCamera = Engine.Rendering.Camera;

namespace Rodidu.Cameras.Events;

/// <summary>Asks the camera to zoom: the orthographic size becomes the base size divided by <see cref="Zoom"/>, so above 1 zooms in.</summary>
public class ZoomCamera : AGameEvent<ZoomCamera>
{
    public ZoomCamera(float zoom, float duration = 0.15f, Ease ease = Ease.OutQuad)
    {
        Name = "ZoomCamera";
        Zoom = zoom;
        Duration = duration;
        Ease = ease;
    }

    public float Zoom { get; private set; }

    public float Duration { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Dispatches the request from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(float zoom, float duration = 0.15f, Ease ease = Ease.OutQuad)
    {
        var e = TakeSpare() ?? new ZoomCamera(zoom, duration, ease);
        (e.Zoom, e.Duration, e.Ease) = (zoom, duration, ease);
        e.DispatchAsSpare();
    }

    public Tween? BuildTween(EngineCamera? camera, float orthographicSize)
    {
        if (camera == null) return null;
        var target = camera;
        return Tweens.To(() => target.OrthographicSize, v => target.OrthographicSize = v, orthographicSize / Zoom, Duration)
            .SetEase(Ease)
            .SetTarget(target);
    }

    /// <summary>A uniform scale of the transform to <see cref="Zoom"/> times <paramref name="localScale"/>.</summary>
    public Tween? BuildTween(Transform? transform, float localScale)
    {
        if (transform == null) return null;
        return transform.TweenLocalScale(Zoom * localScale, Duration).SetEase(Ease);
    }
}
