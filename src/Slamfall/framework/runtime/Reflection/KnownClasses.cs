namespace Rodidu.Utils.Reflection;

/// <summary>
/// The concrete classes of the bases the game looks up by kind, written down with the code so that no class table is
/// walked at run time; each list in the order a walk of the table finds them (declaration order). The game registers
/// its lists at start; a test checks every list against the walk, so a new class of one of these bases is added there.
/// </summary>
public static class KnownClasses
{
    private static readonly Dictionary<Type, Type[]> s_classes = new();

    /// <summary>Sets the list of <paramref name="baseType"/>'s classes, replacing an earlier one.</summary>
    public static void Register(Type baseType, params Type[] classes)
    {
        lock (s_classes) s_classes[baseType] = classes;
    }

    public static IEnumerable<Type> Bases
    {
        get
        {
            lock (s_classes) return s_classes.Keys.ToArray();
        }
    }

    public static bool TryGet(Type type, out Type[] classes)
    {
        lock (s_classes) return s_classes.TryGetValue(type, out classes!);
    }
}
