namespace Engine.Core;

/// <summary>
/// An object in a scene: a name, a tag, an active flag, a <see cref="Transform"/> in the tree and
/// a list of components. Objects created outside a scene builder go into the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private string _name;

    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object whose transform is of the given subclass (for example a UI rect transform).</summary>
    public GameObject(string name, Type? transformType)
    {
        _name = name;
        var world = World.Current;
        var t = transformType is null ? new Transform() : (Transform)Activator.CreateInstance(transformType)!;
        Transform = t;
        t.Attach(this);
        _components.Add(t);
        world.Register(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; private set; }

    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component. When the object is active, its wake (and enable) run inside this call, and
    /// a search made from the wake already finds the new component.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        _components.Add(c);
        World.Current.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object's component or the nearest one among its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>An object by path "A/B/C" from a root of the loaded scenes, or the first object with that name.</summary>
    public static GameObject? Find(string path) => World.Current.FindObject(path);

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    internal void AttachComponentUnchecked(Component c) => _components.Add(c);

    internal void SetTransformUnchecked(Transform t) => Transform = t;

    internal void MoveToScene(Scene? scene)
    {
        if (ReferenceEquals(Scene, scene)) return;
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void SetSceneAsRoot(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        MoveToScene(scene);
        scene?.AddRoot(this);
    }

    /// <summary>Recomputes the hierarchy flag for this subtree and sends enable/disable to components whose state changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        var world = World.Current;
        if (now)
        {
            world.OnObjectActivated(this);
            RefreshChildren();
        }
        else
        {
            RefreshChildren();
            world.OnObjectDeactivated(this);
        }
    }

    private void RefreshChildren()
    {
        using var children = new PooledSnapshot<Transform>(Transform.Children);
        foreach (var child in children.Items) child.GameObject.RefreshActiveInHierarchy();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }
}
