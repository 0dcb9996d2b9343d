using Engine.Input;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>
/// Everything that lives in one run: objects, scenes, behaviours in wake order, routines, the clock, the
/// input state and the deferred work. Hosts create it and drive it with <see cref="Hosting.FrameLoop"/>.
/// Changes made while the world iterates its lists (adding, destroying, enabling) are safe: each pass walks
/// a snapshot, and removals are compacted once per frame.
/// </summary>
public sealed class World
{
    private static World? s_current;
    private static readonly Predicate<Behaviour> s_behaviourGone = b => b.IsDestroyed;
    private static readonly Predicate<GameObject> s_objectGone = o => o.IsDestroyed;
    private static readonly Predicate<Component> s_componentGone = c => c.IsDestroyed;
    private static readonly Predicate<Behaviour> s_noLongerPending = b => !b.PendingStart;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _iteration = new();
    // The behaviours whose type has an Update, a LateUpdate: the passes skip the rest.
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<(EngineObject Target, double At)> _delayedDestroy = new();
    private readonly List<Component> _wakeBatch = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly DrawableSet _drawables = new();
    private int _wakeBatchDepth;
    private int _nextWakeOrder;
    private bool _compactNeeded;

    public World(ApplicationState? application = null)
    {
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneSet(this);
        Cloner = new ObjectCloner(this);
        Application = application ?? new ApplicationState();
        Input = new InputState();
        SyncContext = new MainThreadContext();
    }

    /// <summary>The world of the running host. One is made on first use when no host has set it.</summary>
    public static World Current
    {
        get => s_current ??= new World();
        internal set
        {
            if (ReferenceEquals(s_current, value)) return;
            s_current = value;
            CurrentChanged?.Invoke();
        }
    }

    /// <summary>
    /// Raised when a host makes another world current or ends its own (not for the world made on first use).
    /// Code that keeps statics tied to one world's objects clears them here.
    /// </summary>
    public static event Action? CurrentChanged;

    internal static bool HasCurrent => s_current is not null;

    public GameClock Clock { get; }
    public ApplicationState Application { get; }
    public InputState Input { get; }
    public MainThreadContext SyncContext { get; }
    public ScreenState Screen { get; } = new();

    /// <summary>The font metrics text is laid out with: the backend's once a host opened one, else the approximate ones.</summary>
    public IFontMetrics Fonts { get; set; } = new ApproximateFontMetrics();

    /// <summary>Raised once per frame just before drawing, after every update: UI that follows other UI places itself here.</summary>
    public event Action? WillDraw;

    /// <summary>
    /// Raised once per frame after its picture went to the screen (headless: after the frame): a moment measured to
    /// what the player sees is taken here rather than in the update that built the picture.
    /// </summary>
    public event Action? FrameShown;

    internal void RaiseFrameShown() => FrameShown?.Invoke();
    internal RoutineScheduler Routines { get; }
    internal SceneSet Scenes { get; }
    internal ObjectCloner Cloner { get; }
    internal IReadOnlyList<GameObject> Objects => _objects;
    internal int BehaviourCount => _behaviours.Count;
    internal DrawableSet Drawables => _drawables;

    /// <summary>
    /// Registers a system ticked once per frame after the routines and before the late updates, at its
    /// <see cref="IFrameSystem.Order"/> (tweens, then skeletons), not in the order systems are first used.
    /// </summary>
    public void AddSystem(IFrameSystem system)
    {
        if (_systems.Contains(system)) return;
        var index = _systems.Count;
        while (index > 0 && _systems[index - 1].Order > system.Order) index--;
        _systems.Insert(index, system);
    }

    /// <summary>The registered system of the type, made and registered on first use.</summary>
    public T GetOrAddSystem<T>() where T : class, IFrameSystem, new()
    {
        var system = GetSystem<T>();
        if (system is not null) return system;
        system = new T();
        AddSystem(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    // ---- frame phases -------------------------------------------------------------------------

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _iteration.Clear();
        _iteration.AddRange(_pendingStart);
        foreach (var b in _iteration)
        {
            if (b.Started || b.IsDestroyed) { b.PendingStart = false; continue; }
            if (!b.IsActiveAndEnabled) continue;
            b.Started = true;
            b.PendingStart = false;
            Call(b, static x => x.InvokeStart());
        }
        _iteration.Clear();
        _pendingStart.RemoveAll(s_noLongerPending);
    }

    internal void RunUpdates() => RunUpdatePass(late: false);

    internal void RunLateUpdates() => RunUpdatePass(late: true);

    internal void RunSystems()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Advance(this);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }

    /// <summary>Removes the objects destroyed during the frame (and those whose delay ran out), then compacts the lists.</summary>
    internal void FlushDestroys()
    {
        QueueDueDelayedDestroys();
        DestroyPending();
        Compact();
    }

    internal void Draw(DrawList list)
    {
        WillDraw?.Invoke();
        _drawables.Draw(list);
    }

    internal void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in _behaviours.ToArray())
            if (!b.IsDestroyed) Call(b, call);
    }

    /// <summary>The quit sequence's teardown: every object disabled and destroyed, scenes emptied.</summary>
    internal void DestroyAll()
    {
        foreach (var scene in Scenes.Searchable().ToArray())
            foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
        foreach (var o in _objects.ToArray()) DestroyNow(o);
        Compact();
    }

    // ---- objects and components ---------------------------------------------------------------

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        go.SetSceneAsRoot(Scenes.SceneForNewObjects);
    }

    internal IDisposable BeginWakeBatch()
    {
        _wakeBatchDepth++;
        return new WakeBatch(this);
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        if (_wakeBatchDepth > 0)
        {
            _wakeBatch.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal void OnObjectActivated(GameObject go)
    {
        using var components = new PooledSnapshot<Component>(go.Components);
        foreach (var c in components.Items)
        {
            if (c.IsDestroyed) continue;
            if (!c.Awoken)
            {
                if (_wakeBatchDepth == 0) Wake(c);
                continue;
            }
            if (c is Behaviour { Enabled: true } b) SendEnable(b);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        using (var components = new PooledSnapshot<Component>(go.Components))
            foreach (var c in components.Items)
                if (c is Behaviour b) SendDisable(b);
        Routines.StopAllOn(go);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Awoken || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) SendEnable(b);
        else SendDisable(b);
    }

    internal void ScheduleDestroy(EngineObject target)
    {
        if (target is Transform)
        {
            EngineLog.LogError("A transform cannot be destroyed on its own; destroy its object.");
            return;
        }
        if (!_pendingDestroy.Contains(target)) _pendingDestroy.Add(target);
    }

    internal void ScheduleDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds <= 0f) ScheduleDestroy(target);
        else _delayedDestroy.Add((target, Clock.Time + delaySeconds));
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                EngineLog.LogError("A transform cannot be destroyed on its own; destroy its object.");
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponentEntry(c);
                break;
        }
        _compactNeeded = true;
    }

    /// <summary>An object by path "A/B/C" from a root of the searchable scenes; a bare name also finds any object by name.</summary>
    internal GameObject? FindObject(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var underRoot = FindUnderRoots(slash < 0 ? trimmed : trimmed[..slash], slash < 0 ? null : trimmed[(slash + 1)..]);
        if (underRoot != null || slash >= 0) return underRoot;
        return FindByName(path);
    }

    /// <summary>Components of a type in the loaded scenes (and the kept ones), in creation order.</summary>
    internal List<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c.IsDestroyed || c is not T t) continue;
            if (c.GameObject.Scene is not { IsLoaded: true }) continue;
            if (!includeInactive && (!c.GameObject.ActiveInHierarchy || c is Behaviour { Enabled: false })) continue;
            list.Add(t);
        }
        return list;
    }

    // ---- helpers ------------------------------------------------------------------------------

    private void RunUpdatePass(bool late)
    {
        _iteration.Clear();
        _iteration.AddRange(late ? _lateUpdaters : _updaters);
        foreach (var b in _iteration)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            try
            {
                if (late) b.InvokeLateUpdate();
                else b.InvokeUpdate();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, b);
            }
        }
        _iteration.Clear();
    }

    private void QueueDueDelayedDestroys()
    {
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroy[i].At > Clock.Time) continue;
            _pendingDestroy.Add(_delayedDestroy[i].Target);
            _delayedDestroy.RemoveAt(i);
        }
    }

    // Destroy callbacks may destroy more; those go in the next batch of the same frame.
    private void DestroyPending()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    private GameObject? FindUnderRoots(string rootName, string? rest)
    {
        foreach (var scene in Scenes.Searchable())
        {
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed || root.Name != rootName) continue;
                if (rest is null) return root;
                var found = root.Transform.Find(rest);
                if (found != null) return found.GameObject;
            }
        }
        return null;
    }

    private GameObject? FindByName(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    private void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        c.Awoken = true;
        if (c is not Behaviour b) return;
        b.WakeOrder = _nextWakeOrder++;
        _behaviours.Add(b);
        var passes = UpdatePasses.Of(b.GetType());
        if (passes.Update) _updaters.Add(b);
        if (passes.LateUpdate) _lateUpdaters.Add(b);
        Call(b, static x => x.InvokeAwake());
        if (b.IsDestroyed) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy) SendEnable(b);
    }

    private void SendEnable(Behaviour b)
    {
        if (b.EnableSent || b.IsDestroyed) return;
        b.EnableSent = true;
        if (!b.Started && !b.PendingStart)
        {
            b.PendingStart = true;
            _pendingStart.Add(b);
        }
        if (b is IDrawable d) _drawables.Add(d, b);
        Call(b, static x => x.InvokeOnEnable());
    }

    private void SendDisable(Behaviour b)
    {
        if (!b.EnableSent) return;
        b.EnableSent = false;
        if (b is IDrawable d) _drawables.Remove(d);
        Call(b, static x => x.InvokeOnDisable());
    }

    private void DestroyObject(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) DestroyObject(child.GameObject);
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b) SendDisable(b);
        Routines.StopAllOn(go);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.IsDestroyed = true;
        if (go.Transform.Parent == null) go.Scene?.RemoveRoot(go);
        go.Transform.DetachFromTree();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            SendDisable(b);
            Routines.StopAll(b);
            // A woken behaviour is told and drops its own subscriptions; one that never woke is never told, so what
            // it subscribed is dropped for it.
            if (b.Awoken) Call(b, static x => x.InvokeOnDestroy());
            else b.RunReleases();
        }
        c.IsDestroyed = true;
    }

    private void Compact()
    {
        if (!_compactNeeded) return;
        _compactNeeded = false;
        _behaviours.RemoveAll(s_behaviourGone);
        _updaters.RemoveAll(s_behaviourGone);
        _lateUpdaters.RemoveAll(s_behaviourGone);
        _objects.RemoveAll(s_objectGone);
        _components.RemoveAll(s_componentGone);
    }

    private static void Call(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, b);
        }
    }

    private void EndWakeBatch()
    {
        if (--_wakeBatchDepth > 0) return;
        var batch = _wakeBatch.ToArray();
        _wakeBatch.Clear();
        foreach (var c in batch)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private sealed class WakeBatch(World world) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            world.EndWakeBatch();
        }
    }
}
