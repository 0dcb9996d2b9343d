using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sends a UI event to the enabled components of an object that handle it, or to the nearest such object on the
/// way up from it. Handlers are passed as static functions so that sending allocates nothing.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Runs <paramref name="call"/> on every active, enabled <typeparamref name="T"/> on <paramref name="target"/>; true when one ran.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        if (target.IsNull() || !target.ActiveInHierarchy) return false;
        var components = target.Components;
        var any = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                EngineLog.LogException(ex, components[i]);
            }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upward that handles it, and answers that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? root, TData data, Action<T, TData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward with an active, enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root.IsNull()) return null;
        for (var t = root.Transform; t != null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour b || b.Enabled);
}
