using Engine.Core;
using Engine.UI;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// Operations on components as if the engine had them: pointer-over tests, delayed calls, get-or-add of a
/// component, and the creation step of the UI object pools.
/// </summary>
public static class RodiduComponentExtensions
{
    // Reused for every pointer test; the tests run on the main thread only.
    private static readonly List<RaycastResult> s_hits = new();

    public static bool IsPointerOver(this Component? component) => component.TransformOrNull().IsPointerOver();

    /// <summary>Whether one of the UI elements under the mouse is this transform's object.</summary>
    public static bool IsPointerOver(this Transform? transform) => PointerHits(transform, other: false);

    public static bool IsPointerOverOther(this Component? component) => component.TransformOrNull().IsPointerOverOther();

    /// <summary>Whether some UI element under the mouse is not this transform's object.</summary>
    public static bool IsPointerOverOther(this Transform? transform) => PointerHits(transform, other: true);

    /// <summary>
    /// Calls <paramref name="function"/> once after <paramref name="delay"/> seconds of game time, in a routine of
    /// <paramref name="component"/>: it never runs when the object is deactivated or destroyed first.
    /// </summary>
    public static RoutineHandle? Invoke(this Behaviour? component, Action function, float delay)
    {
        if (component == null)
        {
            RodiduDebug.LogError(string.Format(
                "RodiduComponentExtensions.Invoke({0}, {1}, {2}): ERROR: 'component' parameter cannot be null!", component, function, delay));
            return null;
        }
        return component.Invoke(function, delay);
    }

    /// <summary><see cref="Invoke"/> after one frame at the target frame rate.</summary>
    public static RoutineHandle? InvokeAfterOneFrame(this Behaviour? component, Action function)
    {
        // A rate of 0 would make the wait endless; without a positive rate, one frame is the next frame.
        var rate = Time.TargetFrameRate;
        return Invoke(component, function, rate > 0 ? 1f / rate : 0f);
    }

    /// <summary><paramref name="component"/> when present; otherwise the object's <typeparamref name="T"/>, added when it has none, stored in the field.</summary>
    public static T? AddComponentIfNull<T>(this GameObject? gameObject, ref T? component) where T : Component, new()
    {
        if (component != null) return component;
        if (gameObject == null)
        {
            RodiduDebug.LogError(string.Format(
                "RodiduComponentExtensions.AddComponentIfNull({0}, {1}): ERROR: 'gameObject' parameter cannot be null!", gameObject, typeof(T).Name));
            return null;
        }
        var found = gameObject.GetComponent<T>();
        component = found != null ? found : gameObject.AddComponent<T>();
        return component;
    }

    /// <summary>
    /// A new active copy of <paramref name="entityTemplate"/>'s object under <paramref name="parent"/> (placed as the
    /// template is in its parent), named <paramref name="name"/> or, when that is blank, after the template.
    /// </summary>
    public static T? InstantiatePoolElement<T>(this T? entityTemplate, Transform? parent, string? name = null, Action<T>? onEntityInstantiated = null)
        where T : Component
    {
        var copy = Copy(entityTemplate, parent);
        if (copy == null)
        {
            RodiduDebug.LogWarning(string.Format(
                "RodiduComponentExtensions.InstantiatePoolElement({0}, {1}, {2}, {3}): ERROR: Failed to instantiate SceneObject for '{4}'!",
                entityTemplate, parent, name, onEntityInstantiated, entityTemplate));
            return null;
        }
        copy.GameObject.SetActive(true);
        copy.GameObject.Name = string.IsNullOrWhiteSpace(name) ? entityTemplate!.Name : name;
        onEntityInstantiated?.Invoke(copy);
        return copy;
    }

    private static T? Copy<T>(T? template, Transform? parent) where T : Component
    {
        if (template == null) return null;
        try
        {
            return EngineObject.Instantiate(template, parent);
        }
        catch (Exception e)
        {
            RodiduDebug.LogError(e);
            return null;
        }
    }

    private static Transform? TransformOrNull(this Component? component) => component == null ? null : component.Transform;

    private static bool PointerHits(Transform? transform, bool other)
    {
        // Without an event system nothing can be under the pointer.
        var events = EventSystem.Current;
        if (events == null) return false;
        var own = transform == null ? null : transform.GameObject;
        events.RaycastAll(World.Current.Input.MousePosition, s_hits);
        try
        {
            foreach (var hit in s_hits)
            {
                if (ReferenceEquals(hit.GameObject, own) == other) continue;
                RodiduDebug.LogError(own == null ? "" : own.Name);
                return true;
            }
            return false;
        }
        finally
        {
            s_hits.Clear();
        }
    }
}
