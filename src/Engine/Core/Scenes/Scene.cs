/*
 * Keeps the root list that searches, unloads and teardown walk, while SceneSet creates the scene,
 * numbers it and sets IsLoaded.
 */
namespace Engine.Core;

/// <summary>A loaded scene: a name and its root objects, in the order they were created.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }
    public int Handle { get; }
    public bool IsLoaded { get; internal set; }
    public int RootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.Where(r => !r.IsDestroyed).ToArray();

    /// <summary>
    /// The live list, not a copy: destroying a root removes it from here, so loops that destroy
    /// roots walk a ToArray snapshot.
    /// </summary>
    internal IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => Name;
}
