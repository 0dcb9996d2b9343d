using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Rodidu.Scenes.States;

namespace Rodidu.Utils.Singleton;

/// <summary>
/// A controller that lives for the whole run and survives scene loads. The first instance wins: a second copy
/// destroys its own object when it wakes. Listener hooks run only while live (a scene-state controller exists
/// and the application is not quitting): <see cref="SetEventListeners"/> on every live wake (so a subclass woken
/// twice guards against adding twice), <see cref="ClearEventListeners"/> on destruction, and the two
/// <c>Disableable</c> hooks on enabling and disabling.
/// </summary>
public abstract class RodiduSingletonPersistent<T> : RodiduASingleton<T> where T : Behaviour
{
    private static T? _instance;
    private bool _initialized;

    static RodiduSingletonPersistent() => GameStatics.RegisterReset(static () => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindInstanceInternal();
                BuildTemporaryInstanceIfNeeded(ref _instance, HideFlags.DontSave);
                KeepAcrossSceneLoads(_instance);
            }
            return _instance!;
        }
        set => _instance = value;
    }

    public bool Initialized => _initialized;

    public static T? GetInstanceAllowNull() => _instance;

    /// <summary>The stored instance when there is a live one; never builds one.</summary>
    public static bool TryGet([NotNullWhen(true)] out T? instance)
    {
        instance = _instance != null ? _instance : null;
        return instance != null;
    }

    /// <summary>The wake handler, for the launch sequence that wakes its controllers explicitly.</summary>
    public void Wake() => Awake();

    public virtual bool Initialize()
    {
        if (_initialized) return false;
        _initialized = true;
        return true;
    }

    public virtual bool Reinitialize()
    {
        _initialized = false;
        return Initialize();
    }

    protected virtual void SetEventListeners() { }
    protected virtual void ClearEventListeners() { }
    protected virtual void SetDisableableEventListeners() { }
    protected virtual void ClearDisableableEventListeners() { }

    protected override void Awake()
    {
        if (Instance != this) Destroy(GameObject);
        else if (!_initialized) Initialize();
        if (IsLive) SetEventListeners();
    }

    protected override void OnDestroy()
    {
        if (IsLive) ClearEventListeners();
    }

    protected override void OnEnable()
    {
        if (IsLive) SetDisableableEventListeners();
    }

    protected override void OnDisable()
    {
        if (IsLive) ClearDisableableEventListeners();
    }

    private bool IsLive => !SceneStateController.isQuitting && !IsDestroyed;
}
