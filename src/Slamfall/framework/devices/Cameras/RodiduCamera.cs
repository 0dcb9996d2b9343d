using System.Numerics;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.Utils.Singleton;
using EngineCamera = Engine.Rendering.Camera;

namespace Rodidu.Cameras;

/// <summary>
/// The game's camera, moved only by the <see cref="PanCamera"/>, <see cref="ZoomCamera"/> and <see cref="ShakeCamera"/>
/// events: each becomes an immediate change or a tween, at most one running tween per kind (a new one replaces it
/// where it stands). The home position, the zoom that counts as 1 and an offset added to every pan are stored
/// values; nothing moves until the next event or <see cref="SetToCameraDefaults"/>.
/// </summary>
public class RodiduCamera : RodiduSingletonPersistent<RodiduCamera>
{
    private const float SizeBeforeInitialisation = EngineCamera.DefaultOrthographicSize;

    private readonly List<Tween> _panTweens = new(1);
    private readonly List<Tween> _zoomTweens = new(1);
    // Zoom tweens are taken again once ended; the slot follows the camera it was made for.
    private TweenSlot<EngineCamera, float>? _zoomSlot;
    private readonly List<Tween> _shakeTweens = new(1);
    private ShakeSlot? _shakeSlot;
    private Action? _settleAfterShake;
    private EngineCamera? _cameraInstance;
    private bool _paused;
    private Vector3 _defaultCameraPosition;
    private Vector3 _cameraPosition;
    private Vector3 _cameraOffset;
    private float _defaultOrthographicSize = SizeBeforeInitialisation;
    private float _orthographicSize = SizeBeforeInitialisation;

    /// <summary>The camera component of the singleton, or null when there is none.</summary>
    public static EngineCamera? Camera
    {
        get
        {
            var instance = GetInstanceAllowNull();
            return instance == null ? null : instance.CameraInstance;
        }
    }

    public EngineCamera? CameraInstance
    {
        get
        {
            if (_cameraInstance == null) _cameraInstance = GetComponent<EngineCamera>();
            return _cameraInstance;
        }
    }

    public Vector3 CameraPosition
    {
        get => _cameraPosition;
        set => _cameraPosition = value;
    }

    public Vector3 CameraOffset
    {
        get => _cameraOffset;
        set => _cameraOffset = value;
    }

    public Vector3 DefaultCameraPosition => _defaultCameraPosition;

    public float DefaultOrthographicSize => _defaultOrthographicSize;

    /// <summary>The orthographic size a zoom of 1 means.</summary>
    public float OrthographicSize => _orthographicSize;

    public float CameraScaleFactor => _orthographicSize / _defaultOrthographicSize;

    /// <summary>While set, the camera's tweens hold where they are.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            var camera = CameraInstance;
            if (value)
            {
                Tweens.Pause(this);
                Tweens.Pause(Transform);
                if (camera != null)
                {
                    Tweens.Pause(camera);
                    Tweens.Pause(camera.Transform);
                }
            }
            else
            {
                Tweens.Play(this);
                Tweens.Play(Transform);
                if (camera != null)
                {
                    Tweens.Play(camera);
                    Tweens.Play(camera.Transform);
                }
            }
        }
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _defaultCameraPosition = _cameraPosition = Transform.Position;
        var camera = CameraInstance;
        if (camera != null) _defaultOrthographicSize = _orthographicSize = camera.OrthographicSize;
        return true;
    }

    protected override void SetEventListeners()
    {
        PanCamera.AddListener(OnPanCamera, 0);
        ZoomCamera.AddListener(OnZoomCamera, 0);
        ShakeCamera.AddListener(OnShakeCamera, 0);
    }

    protected override void ClearEventListeners()
    {
        PanCamera.RemoveListener(OnPanCamera, 0);
        ZoomCamera.RemoveListener(OnZoomCamera, 0);
        ShakeCamera.RemoveListener(OnShakeCamera, 0);
    }

    public virtual void SetDefaultCameraZoom(float zoom) => _orthographicSize = _defaultOrthographicSize / zoom;

    public virtual void ResetDefaultCameraZoom() => SetDefaultCameraZoom(1f);

    public virtual void SetDefaultCameraPosition(Vector3 position) => _cameraPosition = position;

    public virtual void SetDefaultCameraPosition(Vector2 position) => _cameraPosition = new Vector3(position, _cameraPosition.Z);

    public virtual void ResetDefaultCameraPosition() => _cameraPosition = _defaultCameraPosition;

    public virtual void SetCameraOffset(Vector3 position) => _cameraOffset = position;

    public virtual void SetCameraOffset(Vector2 position) => _cameraOffset = new Vector3(position, _cameraPosition.Z);

    public virtual void ResetCameraOffset() => _cameraOffset = Vector3.Zero;

    /// <summary>Stops every camera tween where it stands, then jumps the camera and its followers to the home position and zoom.</summary>
    public virtual void SetToCameraDefaults()
    {
        KillAll(_panTweens);
        KillAll(_zoomTweens);
        KillAll(_shakeTweens);
        if (CameraInstance == null) return;
        new PanCamera(new Vector2(_cameraPosition.X, _cameraPosition.Y), 0f, Ease.OutQuad).Dispatch();
        ZoomCamera.Raise(1f, 0f, Ease.OutQuad);
    }

    public virtual void ResetCameraDefaults()
    {
        ResetDefaultCameraZoom();
        ResetDefaultCameraPosition();
        ResetCameraOffset();
    }

    public virtual void ResetCamera()
    {
        ResetCameraDefaults();
        SetToCameraDefaults();
    }

    public virtual void OnPanCamera(PanCamera gameEvent)
    {
        var transform = CameraTransform;
        if (gameEvent.Duration <= 0f)
        {
            if (transform != null)
                transform.Position = new Vector3(gameEvent.Position.X + _cameraOffset.X, gameEvent.Position.Y + _cameraOffset.Y,
                    _cameraOffset.Z + _cameraPosition.Z);
            return;
        }
        Replace(_panTweens, gameEvent.BuildTween(transform, _cameraOffset));
    }

    public virtual void OnZoomCamera(ZoomCamera gameEvent)
    {
        var camera = CameraInstance;
        if (gameEvent.Duration <= 0f)
        {
            if (camera != null) camera.OrthographicSize = _orthographicSize / gameEvent.Zoom;
            return;
        }
        if (camera == null)
        {
            Replace(_zoomTweens, null);
            return;
        }
        if (!ReferenceEquals(_zoomSlot?.State, camera)) _zoomSlot = ZoomCamera.SizeSlot(camera);
        Replace(_zoomTweens, gameEvent.BuildTween(_zoomSlot, _orthographicSize));
    }

    public virtual void OnShakeCamera(ShakeCamera gameEvent)
    {
        if (gameEvent.Duration <= 0f)
        {
            RodiduDebug.LogError("RodiduCamera.OnShakeCamera(gameEvent): ERROR! Cannot play shake with 0 duration!", this);
            return;
        }
        Replace(_shakeTweens, BuildShakeTween(gameEvent.Duration, gameEvent.Strength, gameEvent.Vibrato, gameEvent.Randomness, gameEvent.FadeOut));
    }

    /// <summary>A shake of the camera that, when it runs to its end, settles on the home position plus the offset.</summary>
    public virtual Tween? BuildShakeTween(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var transform = CameraTransform;
        if (transform == null) return null;
        if (!ReferenceEquals(_shakeSlot?.Transform, transform)) _shakeSlot = transform.ShakeSlot();
        return _shakeSlot.Shake(duration, strength, vibrato, randomness, fadeOut).OnComplete(SettleAfterShake);
    }

    // Made once per camera (a copied one makes its own): shakes make no closure.
    private Action SettleAfterShake => ReferenceEquals(_settleAfterShake?.Target, this) ? _settleAfterShake! : _settleAfterShake = Settle;

    private void Settle()
    {
        var transform = CameraTransform;
        if (transform != null) transform.Position = _cameraPosition + _cameraOffset;
    }

    private Engine.Core.Transform? CameraTransform
    {
        get
        {
            var camera = CameraInstance;
            return camera == null ? null : camera.Transform;
        }
    }

    // One tween of a kind at a time: the running one stops where it stands, without its completion.
    private static void Replace(List<Tween> tweens, Tween? tween)
    {
        KillAll(tweens);
        tweens.Clear();
        if (tween is null) return;
        tweens.Add(tween);
        tween.Play();
    }

    private static void KillAll(List<Tween> tweens)
    {
        foreach (var tween in tweens) tween.Kill();
    }
}
