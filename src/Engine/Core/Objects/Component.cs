namespace Engine.Core;

/// <summary>A part of a <see cref="GameObject"/>; shares its object's name and tag.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // A destroyed component still knows its object: only a component never attached has none.
    public GameObject GameObject => ReferenceEquals(_gameObject, null) ? throw new InvalidOperationException("Component is not attached.") : _gameObject;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => ReferenceEquals(_gameObject, null) ? "" : _gameObject.Name;
        set { if (_gameObject != null) _gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True once the wake callback has run (always true for plain components once attached to an active object).</summary>
    internal bool Awoken { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Copies this component for <see cref="EngineObject.Instantiate{T}"/>: fields copied, engine state fresh.</summary>
    internal virtual Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.ResetIdentity();
        copy._gameObject = owner;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        return copy;
    }
}
