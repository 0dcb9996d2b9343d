namespace Rodidu.Utils.Reflection;

/// <summary>
/// Marks a framework member or type that names the game on purpose (it is the framework's job there to call it); the
/// build refuses a game type named anywhere else in the framework.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method | AttributeTargets.Property
    | AttributeTargets.Field | AttributeTargets.Constructor, Inherited = false)]
public sealed class CallsGameAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
