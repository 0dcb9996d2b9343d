using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Rodidu.Cameras.Events;

/// <summary>Scales its object along with every camera zoom (inversely with <see cref="InvertScale"/>), then hands the zoom on to <see cref="OnZoom"/>.</summary>
public class RodiduCameraZoomFollower : Behaviour
{
    private readonly List<Tween> _zoomTweens = new(1);
    private bool _listenersSet;
    private float _defaultScale = 1f;

    /// <summary>Listens from its wake to its destruction; otherwise only while enabled.</summary>
    public bool ActiveWhileDisabled { get; set; } = true;

    public bool InvertScale { get; set; }

    public CameraZoomEvent OnZoom { get; } = new();

    protected override void Awake()
    {
        _defaultScale = Transform.LocalScale.X;
        if (ActiveWhileDisabled) SetListeners();
    }

    protected override void OnEnable()
    {
        if (!ActiveWhileDisabled) SetListeners();
    }

    protected override void OnDisable()
    {
        if (!ActiveWhileDisabled) ClearListeners();
    }

    protected override void OnDestroy() => ClearListeners();

    public virtual void OnZoomCamera(ZoomCamera gameEvent)
    {
        var zoom = InvertScale ? 1f / gameEvent.Zoom : gameEvent.Zoom;
        foreach (var tween in _zoomTweens) tween.Kill();
        _zoomTweens.Clear();
        if (gameEvent.Duration <= 0f) Transform.LocalScale = new Vector3(_defaultScale * zoom);
        else _zoomTweens.Add(Transform.TweenLocalScale(zoom * _defaultScale, gameEvent.Duration).SetEase(gameEvent.Ease));
        // The followed zoom is made only for someone to hand it to.
        if (OnZoom.Count > 0) OnZoom.Invoke(new ZoomCamera(zoom, gameEvent.Duration, gameEvent.Ease));
    }

    private void SetListeners()
    {
        if (_listenersSet) return;
        _listenersSet = true;
        ZoomCamera.AddListener(OnZoomCamera, 0);
    }

    private void ClearListeners()
    {
        if (!_listenersSet) return;
        _listenersSet = false;
        ZoomCamera.RemoveListener(OnZoomCamera, 0);
    }
}
