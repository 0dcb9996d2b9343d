using System.Collections;

namespace Rodidu.Scenes;

/// <summary>
/// The ordered scene names a screen loads together. Duplicates are allowed; collections are shared by reference
/// (a screen state, the list of active scenes and a scene controller each own one).
/// </summary>
public class SceneCollection : IList<string>
{
    public List<string> SceneNames = new();

    public SceneCollection()
    {
    }

    public SceneCollection(string sceneName) => SceneNames.Add(sceneName);

    public int Count => SceneNames.Count;

    public bool IsReadOnly => false;

    public string this[int index]
    {
        get => SceneNames[index];
        set => SceneNames[index] = value;
    }

    public void Add(string item) => SceneNames.Add(item);

    public void Clear() => SceneNames.Clear();

    public bool Contains(string item) => SceneNames.Contains(item);

    public void CopyTo(string[] array, int arrayIndex) => SceneNames.CopyTo(array, arrayIndex);

    public bool Remove(string item) => SceneNames.Remove(item);

    public int IndexOf(string item) => SceneNames.IndexOf(item);

    public void Insert(int index, string item) => SceneNames.Insert(index, item);

    public void RemoveAt(int index) => SceneNames.RemoveAt(index);

    /// <summary>Appends every name of <paramref name="other"/> in order, duplicates kept.</summary>
    public SceneCollection AppendAll(SceneCollection? other)
    {
        if (other is null || other.Count == 0) return this;
        // A copy first, so that appending a collection to itself doubles it instead of never ending.
        SceneNames.AddRange(other.SceneNames.ToArray());
        return this;
    }

    /// <summary>Keeps each name that <paramref name="other"/> lacks, once, in order of first occurrence (a set difference).</summary>
    public SceneCollection RemoveAll(SceneCollection? other)
    {
        if (other is null || other.Count == 0) return this;
        var removed = new HashSet<string>(other.SceneNames, StringComparer.Ordinal);
        var kept = new List<string>(SceneNames.Count);
        foreach (var name in SceneNames)
            if (removed.Add(name)) kept.Add(name);
        SceneNames = kept;
        return this;
    }

    public List<string>.Enumerator GetEnumerator() => SceneNames.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "SceneCollection{" + string.Join(", ", SceneNames) + "}";
}
