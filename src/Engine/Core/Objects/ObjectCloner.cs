using System.Collections;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copies for <see cref="EngineObject.Instantiate{T}"/>: the object tree with every component. Fields are
/// copied; references to objects and components inside the copied tree are pointed at their copies, and the plain
/// data (lists, arrays and data objects, nested as deep as they go) gets copies of its own, so changing a copy never
/// touches its template. The copy keeps its local placement, and wakes once it is complete.
/// </summary>
internal sealed class ObjectCloner(World world)
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly Dictionary<Type, FieldInfo[]> s_dataFields = new();
    private static readonly MethodInfo s_memberwiseClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public EngineObject Clone(EngineObject original, Transform? parent)
    {
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only objects and components can be copied.", nameof(original)),
        };
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        using (world.BeginWakeBatch())
        {
            copy = CopyTree(sourceObject, parent, map);
            foreach (var (from, to) in map)
                if (from is Component && from is not Transform) Remap(to, map, copies);
        }
        if (original is GameObject) return copy;
        return map.TryGetValue(original, out var mapped) ? mapped : copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        // Taken first: a copy placed under its own original would otherwise be copied into itself without end.
        var children = source.Transform.Children.ToArray();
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
        foreach (var child in children)
            CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void Remap(EngineObject target, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> copies)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            if (f.FieldType.IsValueType) continue;
            var value = f.GetValue(target);
            var copied = CopyData(value, map, copies);
            if (!ReferenceEquals(copied, value)) f.SetValue(target, copied);
        }
    }

    /// <summary>
    /// The copy of one field's value: engine objects of the copied tree become their copies and other engine objects
    /// stay shared; arrays, lists and data objects (classes marked <see cref="SerializableAttribute"/>) are copied
    /// deeply; anything else (assets, services, delegates, texts) is shared. A value met twice is copied once, so
    /// what the template shared between its fields the copy shares too.
    /// </summary>
    private static object? CopyData(object? value, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case null or string or Delegate:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        if (copies.TryGetValue(value, out var done)) return done;
        var type = value.GetType();
        switch (value)
        {
            case Array array:
            {
                var copy = (Array)array.Clone();
                copies[value] = copy;
                if (type.GetElementType()!.IsValueType) return copy;
                for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyData(copy.GetValue(i), map, copies), i);
                return copy;
            }
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(type, list)!;
                copies[value] = copy;
                if (type.GetGenericArguments()[0].IsValueType) return copy;
                for (var i = 0; i < copy.Count; i++) copy[i] = CopyData(copy[i], map, copies);
                return copy;
            }
        }
        if (!IsDataObject(type)) return value;
        var data = s_memberwiseClone.Invoke(value, null)!;
        copies[value] = data;
        foreach (var f in DataFieldsOf(type))
        {
            var fieldValue = f.GetValue(data);
            var copied = CopyData(fieldValue, map, copies);
            if (!ReferenceEquals(copied, fieldValue)) f.SetValue(data, copied);
        }
        return data;
    }

    // The runtime's own serializable types (cultures, dictionaries, encodings ...) are shared like any service.
    private static bool IsDataObject(Type type) =>
        type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.Assembly != typeof(object).Assembly;

    private static FieldInfo[] DataFieldsOf(Type type)
    {
        lock (s_dataFields)
        {
            if (s_dataFields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsValueType));
            return s_dataFields[type] = fields.ToArray();
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
            return s_fields[type] = fields.Where(f => !f.IsLiteral).ToArray();
        }
    }
}
