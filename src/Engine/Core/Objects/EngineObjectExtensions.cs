using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>Null tests that honour the destroyed rule for references typed as interfaces or object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True for no object and for a destroyed engine object.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? o) => o is null || (o is EngineObject e && e.IsDestroyed);

    /// <summary>An object that is there and, when an engine object, not destroyed; the compiler then knows it is not null.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? o) => !o.IsNull();
}
