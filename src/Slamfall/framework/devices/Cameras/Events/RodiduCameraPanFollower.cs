/*
 * Lets an object shadow the camera's pans by listening to the same PanCamera event as
 * RodiduCamera. Unity-style lifecycle callbacks decide when it is registered, and OnPanCamera
 * turns each event into a jump or a single tween.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Rodidu.Cameras.Events;

/// <summary>Moves its object along with every camera pan (mirrored with <see cref="InvertPosition"/>), then hands the pan on to <see cref="OnPan"/>.</summary>
public class RodiduCameraPanFollower : Behaviour
{
    private readonly List<Tween> _panTweens = new(1);
    /// <summary>
    /// Keeps registration to one at a time, so OnDestroy can clear again after OnDisable already
    /// has.
    /// </summary>
    private bool _listenersSet;

    /// <summary>Listens from its wake to its destruction; otherwise only while enabled.</summary>
    public bool ActiveWhileDisabled { get; set; } = true;

    public bool InvertPosition { get; set; }

    public CameraPanEvent OnPan { get; } = new();

    protected override void Awake()
    {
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

    public virtual void OnPanCamera(PanCamera gameEvent)
    {
        // Mirrors before the offset is added: position x 3 with offset x 1 ends at -2, not -4.
        var p = InvertPosition ? -gameEvent.Position : gameEvent.Position;
        var follow = new PanCamera(p, gameEvent.Duration, gameEvent.Ease);
        var camera = RodiduCamera.GetInstanceAllowNull();
        var offset = camera == null ? Vector3.Zero : camera.CameraOffset;
        var z = Transform.Position.Z;
        // Killed before either branch, or a running tween would pull the object off its new
        // target.
        foreach (var tween in _panTweens) tween.Kill();
        _panTweens.Clear();
        if (follow.Duration <= 0f) Transform.Position = new Vector3(offset.X + p.X, offset.Y + p.Y, z);
        else _panTweens.Add(follow.BuildTween(Transform, new Vector3(offset.X, offset.Y, z))!);
        // Runs as the move starts, with the offset left out of the position.
        OnPan.Invoke(follow);
    }

    private void SetListeners()
    {
        if (_listenersSet) return;
        _listenersSet = true;
        PanCamera.AddListener(OnPanCamera, 0);
    }

    private void ClearListeners()
    {
        if (!_listenersSet) return;
        _listenersSet = false;
        PanCamera.RemoveListener(OnPanCamera, 0);
    }
}
