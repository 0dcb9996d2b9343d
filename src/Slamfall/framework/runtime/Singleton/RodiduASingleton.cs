using Engine.Core;

namespace Rodidu.Utils.Singleton;

/// <summary>Shared base of the component singletons: finds the instance in the loaded scenes or builds a temporary one.</summary>
public abstract class RodiduASingleton<T> : Behaviour where T : Behaviour
{
    protected static T? FindInstanceInternal()
    {
        var found = FindAll<T>();
        if (found.Count == 0) return null;
        if (found.Count > 1)
            RodiduDebug.LogWarning("RodiduASingleton.FindInstanceInternal(): WARNING! There is more than one " + typeof(T).Name + " in the scene!");
        return found[0];
    }

    protected static bool BuildTemporaryInstanceIfNeeded(ref T? instance, HideFlags hideFlags)
    {
        if (instance != null) return false;
        var name = typeof(T).Name;
        var go = new GameObject(name);
        // Adding the component wakes it at once; its wake may already have stored it through the same field.
        instance = (T)go.AddComponent(typeof(T));
        go.HideFlags = hideFlags;
        go.Name = go.Name + " (Built Temp)";
        RodiduDebug.LogWarning(nameof(RodiduASingleton<T>) + ".BuildTemporaryInstanceIfNeeded(T): WARNING! There was no " + name + " in the scene!"
            + string.Format("A temporary object: {0}, was created. Returning _instance = {1}", go, instance));
        return true;
    }
}
