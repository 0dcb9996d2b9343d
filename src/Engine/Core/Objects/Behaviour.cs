using System.Collections;

namespace Engine.Core;

/// <summary>
/// A component with life-cycle callbacks. The engine calls them in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an active object (inside the add call; a search
/// made from it already finds the component), when a scene finishes building (in the order the objects were
/// created), or when an inactive object is first activated.</item>
/// <item><see cref="OnEnable"/>: right after <see cref="Awake"/> and whenever the component becomes enabled and
/// its object active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, at the beginning of the first frame in which the component is enabled, before
/// its first <see cref="Update"/>.</item>
/// <item>Each frame: <see cref="Update"/> of every enabled behaviour, then the frame-stepped routines resume, then
/// tweens and skeletons advance, then <see cref="LateUpdate"/>, then end-of-frame waits, then objects destroyed
/// during the frame are removed, then the frame is drawn.</item>
/// <item><see cref="OnDisable"/>: when the component is disabled or its object deactivated or destroyed.
/// Deactivating the object (not merely disabling the component) ends its routines.</item>
/// <item><see cref="OnDestroy"/>: once, when the object or component is removed (end of frame for
/// <see cref="EngineObject.Destroy(EngineObject)"/>, at once for <see cref="EngineObject.DestroyImmediate"/>),
/// only if <see cref="Awake"/> ran; otherwise what was registered with <see cref="ReleaseOnDestroy"/> is dropped instead.</item>
/// </list>
/// <see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/> and <see cref="OnApplicationQuit"/> reach every
/// awake behaviour when the window is minimised or restored, gains or loses focus, and before the quit tears the
/// world down. A callback that throws is logged and the others still run.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Started { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>True while the last enable notice sent was OnEnable (not yet followed by OnDisable).</summary>
    internal bool EnableSent { get; set; }

    internal int WakeOrder { get; set; }

    // What this behaviour subscribed to outside itself, dropped for it when it is destroyed without having woken.
    private List<Action<Behaviour>>? _releases;

    /// <summary>
    /// Has <paramref name="release"/> run once if this behaviour is destroyed before it ever woke: such a behaviour is
    /// never told it is destroyed (<see cref="OnDestroy"/> runs only after <see cref="Awake"/>), so it cannot drop what
    /// it subscribed itself. A woken behaviour drops its own subscriptions in <see cref="OnDestroy"/>. The same
    /// delegate is kept once, so a subscription that registers its release at every subscribe adds nothing after the first.
    /// </summary>
    public void ReleaseOnDestroy(Action<Behaviour> release)
    {
        if (IsDestroyed) return;
        _releases ??= new List<Action<Behaviour>>(2);
        foreach (var known in _releases)
            if (ReferenceEquals(known, release)) return;
        _releases.Add(release);
    }

    internal void RunReleases()
    {
        if (_releases is null) return;
        var releases = _releases;
        _releases = null;
        foreach (var release in releases)
        {
            try
            {
                release(this);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, this);
            }
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Starts a frame-stepped routine owned by this behaviour. Its first step runs inside this call; it then
    /// resumes each frame after the updates, as its yielded waits allow. Returns null when the object is inactive.
    /// </summary>
    public RoutineHandle? StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine(IEnumerator)"/> does, in <paramref name="spent"/> when that handle
    /// of this behaviour has finished and left the engine's list; only a caller that alone holds the handle may pass it.
    /// </summary>
    public RoutineHandle? StartRoutine(IEnumerator routine, RoutineHandle? spent) => World.Current.Routines.Start(this, routine, spent);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, never in the current frame.</summary>
    public RoutineHandle? Invoke(Action action, float delaySeconds) => StartRoutine(DelayedCall(action, delaySeconds));

    /// <summary>Calls <paramref name="action"/> after the delay and then every <paramref name="intervalSeconds"/>.</summary>
    public RoutineHandle? InvokeRepeating(Action action, float delaySeconds, float intervalSeconds) =>
        StartRoutine(RepeatingCall(action, delaySeconds, intervalSeconds));

    internal override Component CloneFor(GameObject owner)
    {
        var copy = (Behaviour)base.CloneFor(owner);
        copy.Started = false;
        copy.PendingStart = false;
        copy.EnableSent = false;
        copy._releases = null;
        return copy;
    }

    private static IEnumerator DelayedCall(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    private static IEnumerator RepeatingCall(Action action, float delay, float interval)
    {
        yield return new WaitForSeconds(delay);
        var wait = new WaitForSeconds(Math.Max(interval, 0f));
        while (true)
        {
            action();
            yield return wait;
        }
    }
}
