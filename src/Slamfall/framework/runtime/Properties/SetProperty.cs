using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Constants;

namespace Rodidu.Utils.Properties;

/// <summary>
/// Lazy references: a property getter hands its field in by reference; a field that holds nothing (or a destroyed
/// object) is looked up, stored and returned, a filled one is returned as it is. A lookup that finds nothing warns and
/// is tried again on the next read. Also the change-detecting setters behind properties that refresh visuals.
/// </summary>
public static class SetProperty
{
    public static GameObject? FindChildSetIfNull(Component? owner, ref GameObject? current, string name)
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.FindChildSetIfNull(): ScriptComponent owner is null!");
            return null;
        }
        return FindChildSetIfNull(owner.Transform, ref current, name);
    }

    public static GameObject? FindChildSetIfNull(Transform? owner, ref GameObject? current, string name)
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.FindChildSetIfNull: ScriptComponent owner is null!");
            return null;
        }
        if (current.IsAlive()) return current;
        var child = owner.Find(name);
        if (child != null) current = child.GameObject;
        if (current.IsNull()) WarnNotFound("SetProperty.FindChildSetIfNull: No SceneObject named " + name + " found!");
        return current;
    }

    public static T? FindChildSetIfNull<T>(Component? owner, ref T? current, string name) where T : class
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.FindChildSetIfNull(): ScriptComponent owner is null!");
            return null;
        }
        return FindChildSetIfNull(owner.Transform, ref current, name);
    }

    public static T? FindChildSetIfNull<T>(Transform? owner, ref T? current, string name) where T : class
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.FindChildSetIfNull: ScriptComponent owner is null!");
            return null;
        }
        if (current.IsAlive()) return current;
        var child = owner.Find(name);
        // A missing child leaves the field alone; a child without the component clears it.
        if (child != null) current = child.GameObject.GetComponent<T>();
        if (current.IsNull()) WarnNotFound("SetProperty.GetComponentSetIfNull: No " + typeof(T).Name + " component found!");
        return current;
    }

    public static T? GetComponentSetIfNull<T>(Component? owner, ref T? current) where T : class
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.GetComponentSetIfNull: ScriptComponent owner is null!");
            return null;
        }
        if (current.IsAlive()) return current;
        current = owner.GetComponent<T>();
        if (current.IsNull()) WarnNotFound("SetProperty.GetComponentSetIfNull: No " + typeof(T).Name + " component found!");
        return current;
    }

    public static T? GetParentComponentSetIfNull<T>(Component? owner, ref T? current) where T : class
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.GetParentComponentSetIfNull: ScriptComponent owner is null!");
            return null;
        }
        if (current.IsAlive()) return current;
        current = owner.GetComponentInParent<T>(includeInactive: true);
        if (current.IsNull()) WarnNotFound("SetProperty.GetParentComponentSetIfNull: No " + typeof(T).Name + " component found!");
        return current;
    }

    /// <summary>The first <typeparamref name="T"/> among all loaded objects, inactive ones included.</summary>
    public static T? FindObjectSetIfNull<T>(ref T? current) where T : class
    {
        if (current.IsAlive()) return current;
        current = typeof(T) == typeof(GameObject) ? FirstRoot() as T : EngineObject.FindFirst<T>(includeInactive: true);
        if (current.IsNull()) WarnNotFound("SetProperty.FindObjectSetIfNull: No " + typeof(T).Name + " SceneObject found!");
        return current;
    }

    /// <summary>The first <typeparamref name="T"/> among all loaded objects whose object name, or else full path, is <paramref name="name"/>.</summary>
    public static T? FindObjectSetIfNull<T>(ref T? current, string name) where T : class
    {
        if (current.IsAlive()) return current;
        current = typeof(T) == typeof(GameObject) ? GameObject.Find(name) as T : FindComponentByName<T>(name);
        if (current.IsNull()) WarnNotFound("SetProperty.FindObjectSetIfNull: No " + typeof(T).Name + " SceneObject found with name/path: " + name + "!");
        return current;
    }

    public static RectTransform? GetCachedRectTransform(Component? component, ref RectTransform? cached)
    {
        if (component.IsNull()) return null;
        var transform = component.Transform;
        if (transform == null) return null;
        if (cached == null) cached = transform as RectTransform;
        return cached;
    }

    public static RectTransform? GetCachedParentRectTransform(Component? component, ref RectTransform? cached)
    {
        if (component.IsNull()) return null;
        var transform = component.Transform;
        if (transform == null) return null;
        var parent = transform.Parent;
        if (parent == null) return null;
        if (cached == null) cached = parent as RectTransform;
        return cached;
    }

    public static RectTransform? GetCachedRectTransformFromChild(Component? owner, ref RectTransform? cached, string name)
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.GetCachedRectTransformFromChild(): ScriptComponent owner is null!");
            return null;
        }
        return GetCachedRectTransformFromChild(owner.Transform, ref cached, name);
    }

    public static RectTransform? GetCachedRectTransformFromChild(Transform? owner, ref RectTransform? cached, string name)
    {
        if (owner.IsNull())
        {
            RodiduDebug.LogWarning("SetProperty.GetCachedRectTransformFromChild(): WARNING! ScriptComponent owner is null!");
            return null;
        }
        if (cached != null) return cached;
        var child = owner.Find(name);
        if (child == null)
            WarnNotFound("SetProperty.GetCachedRectTransformFromChild(): WARNING! No SceneObject named " + name + " found!");
        if (child is RectTransform rect && rect != null)
            cached = rect;
        else
            RodiduDebug.LogWarning("SetProperty.GetCachedRectTransformFromChild(): WARNING! SceneObject '" + name + "' does not have a RectTransform to cache!");
        return cached;
    }

    /// <summary>Stores <paramref name="newValue"/> when it differs; true when it did.</summary>
    public static bool SetStruct<T>(ref T current, T newValue) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(current, newValue)) return false;
        current = newValue;
        return true;
    }

    /// <summary>Stores <paramref name="newValue"/> when it is another reference; true when it did (clearing a live object included).</summary>
    public static bool SetClass<T>(ref T? current, T? newValue) where T : class
    {
        if (current.IsNull() && newValue.IsNull()) return false;
        // A destroyed object still compares with its own equality here.
        if (current is not null && current.Equals(newValue)) return false;
        current = newValue;
        return true;
    }

    /// <summary>The chain of object names from the scene root down to the component's object; empty for a missing component.</summary>
    public static string GetPath(Component? component) => component.IsNull() ? "" : component.Transform.FullPath;

    private static void WarnNotFound(string message)
    {
        if (UtilConstants.UseSafePropertySetters) RodiduDebug.LogWarning(message);
    }

    private static GameObject? FirstRoot()
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects())
                return root;
        return null;
    }

    private static T? FindComponentByName<T>(string name) where T : class
    {
        // A path differs from the bare name only below a root, so only a name with a slash needs the path built.
        var isPath = name != null && name.Contains('/');
        foreach (var candidate in EngineObject.FindAll<T>(includeInactive: true))
        {
            if (candidate is not Component component) continue;
            if (component.GameObject.Name == name || (isPath && component.Transform.FullPath == name)) return candidate;
        }
        return null;
    }
}
