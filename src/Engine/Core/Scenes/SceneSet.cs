/*
 * Builds and tears down the scenes of one world. A direct load runs the registered builder at once
 * inside a wake batch, while asynchronous requests wait in a queue that ProcessPending drains
 * through the same LoadNow and UnloadNow. Building, and failing that Active, decides which scene a
 * new object joins. The persistent scene stays outside the loaded list, so a Single load leaves it
 * alone.
 */
namespace Engine.Core;

/// <summary>
/// The world's scenes: the registry of builders by name, the loaded scenes, the pseudo-scene of objects
/// kept across loads, and the queue of asynchronous operations processed at the start of each frame.
/// </summary>
internal sealed class SceneSet
{
    public const string PersistentSceneName = "KeepAcrossSceneLoads";
    public const string DefaultSceneName = "Untitled";

    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Queue<SceneOperation> _pending = new();
    private readonly List<(SceneOperation Op, Action<SceneOperation> Callback)> _lateCallbacks = new();
    private int _nextHandle = 1;
    private Scene? _active;

    public SceneSet(World world)
    {
        _world = world;
        // Handle 0 belongs to this scene, as created scenes count from 1.
        Persistent = new Scene(PersistentSceneName, 0) { IsLoaded = true };
    }

    public Scene Persistent { get; }
    public IReadOnlyList<Scene> Loaded => _loaded;
    public int PendingCount => _pending.Count;

    /// <summary>The scene being built right now, which receives new objects.</summary>
    public Scene? Building { get; private set; }

    /// <summary>
    /// Reading this can change state: a missing or unloaded active scene is replaced by the first
    /// loaded one, and with none loaded an Untitled scene is created and listed as loaded.
    /// </summary>
    public Scene Active
    {
        get
        {
            if (_active is { IsLoaded: true }) return _active;
            _active = _loaded.Count > 0 ? _loaded[0] : CreateScene(DefaultSceneName);
            return _active;
        }
        set => _active = value;
    }

    /// <summary>The scene that a newly created object joins.</summary>
    public Scene SceneForNewObjects => Building ?? Active;

    /// <summary>
    /// "Scenes/Menu" and "Menu" share one key; the prefix match is case-sensitive.
    /// </summary>
    public static string Normalize(string name) =>
        name.StartsWith("Scenes/", StringComparison.Ordinal) ? name["Scenes/".Length..] : name;

    public void Register(string name, Action<Scene> builder) => _builders[Normalize(name)] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(Normalize(name));

    public Scene? Find(string name)
    {
        name = Normalize(name);
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    public Scene? LoadNow(string name, LoadSceneMode mode)
    {
        name = Normalize(name);
        // Checked before anything is unloaded, so an unknown name leaves the current scenes in
        // place.
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineLog.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        // Runs before CreateScene so the new scene is not unloaded too; the copy is needed because
        // UnloadNow removes from _loaded.
        if (mode == LoadSceneMode.Single)
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
        var scene = CreateScene(name);
        // The new scene is already in _loaded, so a count of 1 means an additive load found
        // nothing else and must become active.
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) _active = scene;
        // A builder may itself load a scene, so the outer one is put back afterwards, even on an
        // exception.
        var outer = Building;
        Building = scene;
        using (_world.BeginWakeBatch())
        {
            try
            {
                builder(scene);
            }
            catch (Exception e)
            {
                // The scene stays loaded with whatever was built before the exception and is still
                // returned, so an asynchronous load then counts as succeeded.
                EngineLog.LogException(e);
            }
            finally
            {
                Building = outer;
            }
        }
        return scene;
    }

    public SceneOperation LoadAsync(string name, LoadSceneMode mode)
    {
        var op = new SceneOperation(Normalize(name), true, mode);
        if (!IsRegistered(name))
            EngineLog.LogError($"Scene '{op.SceneName}' couldn't be loaded because it has not been registered.");
        // An unknown name is queued as well, so its listeners still hear of the failure when the
        // operation finishes.
        _pending.Enqueue(op);
        return op;
    }

    public SceneOperation UnloadAsync(string name)
    {
        var op = new SceneOperation(Normalize(name), false, LoadSceneMode.Additive);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Completes the operations requested before this frame, in order.</summary>
    public void ProcessPending()
    {
        if (_lateCallbacks.Count > 0)
        {
            // Copied and cleared first, so a callback queued by one of these waits for the next
            // call.
            var late = _lateCallbacks.ToArray();
            _lateCallbacks.Clear();
            foreach (var (op, cb) in late) Invoke(op, cb);
        }
        // The count is fixed up front: with 2 pending and the first requesting another, 2 are
        // handled now and 1 stays queued.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var op = _pending.Dequeue();
            if (op.IsLoad)
            {
                // Tested here because LoadAsync already logged the unknown name; a builder
                // registered since the request still loads.
                var scene = IsRegistered(op.SceneName) ? LoadNow(op.SceneName, op.Mode) : null;
                op.Scene = scene;
                op.Finish(scene is not null);
            }
            else
            {
                var scene = Find(op.SceneName);
                if (scene is null)
                    EngineLog.LogError($"Scene '{op.SceneName}' couldn't be unloaded because it is not loaded.");
                else
                    UnloadNow(scene);
                op.Scene = scene;
                op.Finish(scene is not null);
            }
        }
    }

    public void QueueLateCallback(SceneOperation op, Action<SceneOperation> callback) => _lateCallbacks.Add((op, callback));

    public void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded) return;
        // The scene still counts as loaded while the destroy callbacks run.
        foreach (var root in scene.Roots.ToArray()) _world.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        // Null defers the choice to Active, which creates a default scene only when read.
        if (ReferenceEquals(_active, scene)) _active = _loaded.Count > 0 ? _loaded[0] : null;
    }

    public void MoveToPersistent(GameObject root)
    {
        if (ReferenceEquals(root.Scene, Persistent)) return;
        root.SetSceneAsRoot(Persistent);
    }

    /// <summary>Loaded scenes, then the persistent one: the places searches look in.</summary>
    public IEnumerable<Scene> Searchable()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    private Scene CreateScene(string name)
    {
        var scene = new Scene(name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private static void Invoke(SceneOperation op, Action<SceneOperation> cb)
    {
        try
        {
            cb(op);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }
}
