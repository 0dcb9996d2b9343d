namespace Engine.Core;

/// <summary>
/// Base of everything the engine owns (objects and their components). A destroyed object compares
/// equal to null through <c>==</c>, <c>!=</c> and the bool conversion; never use <c>is null</c>,
/// <c>?.</c> or <c>??</c> on engine objects, and use <see cref="EngineObjectExtensions.IsNull"/> on
/// references held through an interface.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public int InstanceId { get; private set; }

    public abstract string Name { get; set; }

    public HideFlags HideFlags { get; set; }

    /// <summary>True once the object has been removed from the world.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Text form "Name (TypeName)".</summary>
    public override string ToString() => $"{Name} ({GetType().Name})";

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aMissing = IsMissing(a);
        var bMissing = IsMissing(b);
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !IsMissing(o);

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target) World.Current.ScheduleDestroy(target!);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target) World.Current.ScheduleDestroy(target!, delaySeconds);
    }

    /// <summary>Destroys the object now; its destroy callbacks run inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target) World.Current.DestroyNow(target!);
    }

    /// <summary>Moves the object's root into the pseudo-scene that survives scene loads.</summary>
    public static void KeepAcrossSceneLoads(EngineObject? target)
    {
        if (!target) return;
        var go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go.IsAlive()) World.Current.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>A deep copy of the object with all its components and children, woken at once.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        (T)World.Current.Cloner.Clone(original, parent);

    /// <summary>Every component of the type (subclasses and interfaces included) in the loaded scenes and the kept ones; active and enabled only unless asked.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindComponents<T>(includeInactive);

    /// <summary>The first component of the type found by <see cref="FindAll{T}"/>, or null.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = World.Current.FindComponents<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    // The operators themselves need the plain reference test.
    internal static bool IsMissing(EngineObject? o) => ReferenceEquals(o, null) || o.IsDestroyed;

    internal void ResetIdentity() => InstanceId = Interlocked.Increment(ref s_nextId);
}
