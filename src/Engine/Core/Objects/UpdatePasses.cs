/*
 * Reflects over a behaviour type once to learn which per-frame methods it overrides, then answers
 * later queries from a cache shared by all threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Whether a behaviour type overrides <c>Update</c>, <c>LateUpdate</c>: worked out once per type.</summary>
internal readonly record struct UpdatePasses(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, UpdatePasses> s_byType = new();

    /// <summary>
    /// Racing threads may both compute a type's entry, but one result is kept and both would be
    /// equal.
    /// </summary>
    public static UpdatePasses Of(Type type) => s_byType.GetOrAdd(type, static t => new UpdatePasses(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        // Walks up from the type and stops before Behaviour, so an override inherited from an
        // intermediate class counts. The base-definition test rejects a same-named method that
        // hides Behaviour's with "new virtual".
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.IsVirtual && m.GetParameters().Length == 0 && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    return true;
        return false;
    }
}
