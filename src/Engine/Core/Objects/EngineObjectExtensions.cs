namespace Engine.Core;

/// <summary>Null tests that honour the destroyed rule for references typed as interfaces or object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True for no object and for a destroyed engine object.</summary>
    public static bool IsNull(this object? o) => o is null || (o is EngineObject e && e.IsDestroyed);

    public static bool IsAlive(this object? o) => !o.IsNull();
}
