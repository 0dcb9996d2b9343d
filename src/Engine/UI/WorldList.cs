using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A list kept per world (the enabled canvases, event systems, selectables), so that objects of one world never
/// answer the queries of another.
/// </summary>
internal static class WorldList<T> where T : class
{
    private static readonly ConditionalWeakTable<World, List<T>> s_lists = new();

    public static List<T> In(World world) => s_lists.GetValue(world, static _ => new List<T>());

    /// <summary>Adds the item last (moving it there when it is already listed), so the list keeps enabling order.</summary>
    public static void Add(T item)
    {
        var list = In(World.Current);
        list.Remove(item);
        list.Add(item);
    }

    public static void Remove(T item) => In(World.Current).Remove(item);
}
