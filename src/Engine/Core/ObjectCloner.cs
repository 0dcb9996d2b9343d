/*
 * Copies an object tree in two passes. CopyTree builds the objects, shallow-copies their
 * components and records each original with its copy in a map; Remap then rewrites the component
 * fields through that map. The second pass must wait for the whole tree, because a field may point
 * at an object copied later. One wake batch spans both, so no callback meets a half-mapped copy.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copies for <see cref="EngineObject.Instantiate{T}"/>: the object tree with every component. Fields are
/// copied; references to objects and components inside the copied tree are pointed at their copies, and lists
/// and arrays get their own copies. The copy keeps its local placement, and wakes once it is complete.
/// </summary>
internal sealed class ObjectCloner(World world)
{
    /// <summary>
    /// Shared by all cloners, hence read and filled only under its own lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    public EngineObject Clone(EngineObject original, Transform? parent)
    {
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only objects and components can be copied.", nameof(original)),
        };
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (world.BeginWakeBatch())
        {
            copy = CopyTree(sourceObject, parent, map);
            // Transforms are left out, since CopyTree has already set their placement and parent.
            foreach (var (from, to) in map)
                if (from is Component && from is not Transform) Remap(to, map);
        }
        if (original is GameObject) return copy;
        // A component request returns that component's copy; one already destroyed was skipped by
        // CopyTree and has no entry, so the copied object is returned instead.
        return map.TryGetValue(original, out var mapped) ? mapped : copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        // The map is empty only for the root: "Door" becomes "Door(Clone)" while its children keep
        // their names.
        var copy = new GameObject(source.Name + (map.Count == 0 ? "(Clone)" : ""), source.Transform.GetType())
        {
            Tag = source.Tag,
            HideFlags = source.HideFlags,
        };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyPlacementFrom(source.Transform);
        if (!source.ActiveSelf) copy.SetActive(false);
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPosition: false);
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.CloneFor(copy);
            copy.AttachComponentUnchecked(cc);
            world.OnComponentAdded(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    /// <summary>
    /// The shallow copy still shares its arrays and lists with the original, so these are replaced
    /// even when nothing in them is mapped. References leading outside the tree have no map entry
    /// and stay as they are.
    /// </summary>
    private static void Remap(EngineObject target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            switch (value)
            {
                case EngineObject eo when map.TryGetValue(eo, out var mapped):
                    f.SetValue(target, mapped);
                    break;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) arrayCopy.SetValue(m, i);
                    f.SetValue(target, arrayCopy);
                    break;
                // Only an exact List<> matches; a field of another collection type, such as a
                // dictionary, keeps pointing at the original's instance.
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list)!;
                    for (var i = 0; i < listCopy.Count; i++)
                        if (listCopy[i] is EngineObject e && map.TryGetValue(e, out var m)) listCopy[i] = m;
                    f.SetValue(target, listCopy);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Climbs one class at a time because reflection does not return a base class's private
            // fields from the derived type. Stopping at Component and Behaviour keeps the engine
            // state set by CloneFor untouched. Readonly value fields are dropped, but readonly
            // references stay, as they may hold a list to copy.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
            return s_fields[type] = fields.Where(f => !f.IsLiteral).ToArray();
        }
    }
}
