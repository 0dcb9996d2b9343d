using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Rodidu.Utils.Random;
using Rodidu.Utils.Random.Generators;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// Tolerant operations on lists, arrays, dictionaries and sequences, and the object pool behind every generated
/// list of buttons, labels and cards. A missing collection is logged and answered with its input or a default,
/// never thrown.
/// </summary>
public static class RodiduCollectionExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this List<T>? source) => source is null || source.Count == 0;

    public static bool IsNullOrEmpty<TKey, TValue>([NotNullWhen(false)] this Dictionary<TKey, TValue>? source) where TKey : notnull =>
        source is null || source.Count == 0;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? source) => source is null || source.Length == 0;

    /// <summary>Same elements position by position, or, when not <paramref name="orderDependent"/>, as multisets.</summary>
    public static bool ElementsEquals<T>(this IEnumerable<T>? source, IEnumerable<T>? other, bool orderDependent = true)
    {
        if (ReferenceEquals(source, other)) return true;
        if (source is null || other is null) return false;
        return orderDependent ? source.SequenceEqual(other) : MultisetEquals(source, other);
    }

    /// <summary>The first element equal to <paramref name="findValue"/>; nulls never match.</summary>
    public static bool TryGetValue<T>(this List<T> source, T findValue, out T? outValue)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var element in source)
        {
            if (element is null || !comparer.Equals(element, findValue)) continue;
            outValue = element;
            return true;
        }
        outValue = default;
        return false;
    }

    public static List<T>? AddUnique<T>(this List<T>? source, T item)
    {
        if (source is null || item is null)
        {
            LogError("RodiduCollectionExtensions.AddUnique({0}, {1}): ERROR: source, and item parameters cannot be null!", source, item);
            return source;
        }
        if (!source.Contains(item)) source.Add(item);
        return source;
    }

    /// <summary>Appends each element not yet present, skipping nulls; a value repeated in <paramref name="items"/> is added once.</summary>
    public static List<T>? AddUniqueRange<T>(this List<T>? source, IEnumerable<T>? items)
    {
        if (source is null || items is null)
        {
            LogError("RodiduCollectionExtensions.AddUnique({0}, {1}): ERROR: source, and items parameters cannot be null!", source, items);
            return source;
        }
        // The list's own equality decides, as for AddUnique: a hash set would disagree for types whose
        // equality is looser than their hash.
        foreach (var item in items)
        {
            if (item is not null && !source.Contains(item)) source.Add(item);
        }
        return source;
    }

    /// <summary>Removes, for each element of <paramref name="items"/>, the first equal element of the list.</summary>
    public static List<T>? RemoveRange<T>(this List<T>? source, IEnumerable<T>? items)
    {
        if (source is null || items is null)
        {
            LogError("RodiduCollectionExtensions.RemoveRange({0}, {1}): ERROR: source, and items parameters cannot be null!", source, items);
            return source;
        }
        foreach (var item in items) source.Remove(item);
        return source;
    }

    /// <summary>Adds the pairs whose key is new; the first value of a key wins and a repeated key is a warning.</summary>
    public static Dictionary<TKey, TValue>? AddRange<TKey, TValue>(this Dictionary<TKey, TValue>? source, IEnumerable<KeyValuePair<TKey, TValue>>? collection)
        where TKey : notnull
    {
        if (source is null)
        {
            LogError("RodiduCollectionExtensions.AddRange({0}, {1}): ERROR: 'source' parameter cannot be null!", source, collection);
            return source;
        }
        if (collection is null) return source;
        foreach (var pair in collection)
        {
            if (source.TryAdd(pair.Key, pair.Value)) continue;
            RodiduDebug.LogWarning(string.Format(
                "RodiduCollectionExtensions.AddRange({0}, {1}): WARNING: source '{2}' already contains an element with key '{3}'!", source, collection, source, pair.Key));
        }
        return source;
    }

    /// <summary>A new dictionary of the pairs; the last value of a repeated key wins.</summary>
    /// <remarks>
    /// Declared on read-only collections so that it is chosen over the library's form on sequences, which throws
    /// on a repeated key; a bare sequence (a query) still binds to the library's.
    /// </remarks>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this IReadOnlyCollection<KeyValuePair<TKey, TValue>>? source) where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        if (source is null)
        {
            LogError("RodiduCollectionExtensions.ToDictionary({0}): ERROR: 'source' parameter cannot be null!", source);
            return result;
        }
        foreach (var pair in source) result[pair.Key] = pair.Value;
        return result;
    }

    /// <summary>Stores <paramref name="updateFunc"/> of the present value, or of the type's default when the key is absent.</summary>
    public static bool UpdateValue<TKey, TValue>(this Dictionary<TKey, TValue>? source, TKey key, Func<TValue?, TValue> updateFunc) where TKey : notnull
    {
        if (source is null)
        {
            LogError("RodiduCollectionExtensions.UpdateValue({0}, {1}, {2}): ERROR: 'source' parameter cannot be null!", source, key, updateFunc);
            return false;
        }
        source[key] = updateFunc(source.TryGetValue(key, out var present) ? present : default);
        return true;
    }

    /// <summary>An element picked with the shared random source; the default value for an empty list.</summary>
    public static T? GetRandomValue<T>(this List<T>? source) =>
        source.IsNullOrEmpty() ? default : source[RodiduRandom.Range(0, source.Count)];

    /// <summary>An element picked with <paramref name="rng"/>, so a seeded generator gives the same picks.</summary>
    public static T? GetRandomValue<T, TGenerator>(this List<T>? source, ARandomGenerator<TGenerator> rng) where TGenerator : ARandomGenerator<TGenerator> =>
        source.IsNullOrEmpty() ? default : source[rng.Range(0, source.Count)];

    /// <summary>Removes and returns an element picked with <paramref name="rng"/>; the others keep their order.</summary>
    public static T? PopRandomValue<T, TGenerator>(this List<T>? source, ARandomGenerator<TGenerator> rng) where TGenerator : ARandomGenerator<TGenerator>
    {
        if (source.IsNullOrEmpty()) return default;
        var index = rng.Range(0, source.Count);
        var value = source[index];
        source.RemoveAt(index);
        return value;
    }

    /// <summary>Removes and returns the last element (the list as a stack).</summary>
    public static T? PopValue<T>(this List<T>? source)
    {
        if (source.IsNullOrEmpty()) return default;
        var value = source[^1];
        source.RemoveAt(source.Count - 1);
        return value;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var index = 0;
        foreach (var element in source) action(element, index++);
        return source;
    }

    public static IEnumerable<T>? LogValues<T>(this IEnumerable<T>? source)
    {
        if (source is null)
        {
            LogError("RodiduCollectionExtensions.PrintValues({0}): ERROR: 'source' parameter cannot be null!", source);
            return null;
        }
        foreach (var element in source) RodiduDebug.Log(string.Format("RodiduCollectionExtensions.LogValues({0}): Value: {1}", source, element));
        return source;
    }

    /// <summary>
    /// Makes the first <paramref name="count"/> live entries of the pool active and the rest inactive, creating
    /// entries from <paramref name="entityTemplate"/> under <paramref name="parent"/> when there are too few. A
    /// destroyed entry is skipped with a warning and keeps no index. Entries are never destroyed: a pool only grows.
    /// </summary>
    public static List<T> EnsurePoolCapacity<T>(this List<T>? source, T? entityTemplate, Transform? parent, int count, Action<T, int>? onEachEntity = null)
        where T : Component
    {
        var pool = source ?? [];
        var index = 0;
        foreach (var entry in pool)
        {
            if (entry == null)
            {
                RodiduDebug.LogWarning(string.Format(
                    "RodiduCollectionExtensions.EnsurePoolCapacity({0}, {1}, {2}, {3}, {4}): WARNING: Null entity found for pool at index '{5}'!",
                    pool, entityTemplate, parent, count, onEachEntity, index));
                continue;
            }
            entry.GameObject.SetActive(index < count);
            onEachEntity?.Invoke(entry, index);
            index++;
        }
        for (; index < count; index++)
        {
            var entryIndex = index;
            var name = entityTemplate == null ? null : entityTemplate.Name + entryIndex;
            var created = entityTemplate.InstantiatePoolElement(parent, name, onEachEntity is null ? null : entry => onEachEntity(entry, entryIndex));
            if (created != null) pool.Add(created);
        }
        return pool;
    }

    /// <summary>Hides every entry of the pool, still reporting each with its index.</summary>
    public static List<T> SetPoolInactive<T>(this List<T>? source, Action<T, int>? onEachEntity = null) where T : Component =>
        source.EnsurePoolCapacity(null, null, 0, onEachEntity);

    // Keys are wrapped so that the element type needs no non-null constraint.
    private static bool MultisetEquals<T>(IEnumerable<T> source, IEnumerable<T> other)
    {
        var counts = new Dictionary<ValueTuple<T>, int>();
        foreach (var element in source)
        {
            var key = new ValueTuple<T>(element);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        foreach (var element in other)
        {
            var key = new ValueTuple<T>(element);
            if (!counts.TryGetValue(key, out var left)) return false;
            if (left == 1) counts.Remove(key);
            else counts[key] = left - 1;
        }
        return counts.Count == 0;
    }

    private static void LogError(string format, params object?[] arguments) => RodiduDebug.LogError(string.Format(format, arguments));
}
