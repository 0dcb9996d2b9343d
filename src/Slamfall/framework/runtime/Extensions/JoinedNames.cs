using System.Collections.Concurrent;
using System.Globalization;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// Names joined from parts the game uses over and over ("Sounds/" + "Generic/throw_punch", "jab" + "_2"): each is
/// built once and then found again, so a punch or a sound played builds no new string. The cache is bounded;
/// past it, names are built afresh.
/// </summary>
internal static class JoinedNames
{
    private const int MaxNames = 8192;
    private const int MaxCachedIndex = 256;

    private static readonly ConcurrentDictionary<(string, string), string> s_joined = Table<(string, string), string>();
    private static readonly ConcurrentDictionary<(string, int), string> s_indexed = Table<(string, int), string>();
    private static readonly ConcurrentDictionary<(string, int), string[]> s_families = Table<(string, int), string[]>();

    public static string Join(string prefix, string name)
    {
        if (s_joined.TryGetValue((prefix, name), out var joined)) return joined;
        joined = prefix + name;
        if (s_joined.Count < MaxNames) s_joined.TryAdd((prefix, name), joined);
        return joined;
    }

    /// <summary><paramref name="name"/> + <paramref name="separator"/> + the index in invariant digits.</summary>
    public static string Indexed(string name, char separator, int index)
    {
        if (s_indexed.TryGetValue((name, index), out var indexed)) return indexed;
        indexed = name + separator + index.ToString(CultureInfo.InvariantCulture);
        if (index is >= 0 and < MaxCachedIndex && s_indexed.Count < MaxNames) s_indexed.TryAdd((name, index), indexed);
        return indexed;
    }

    /// <summary>
    /// <see cref="Indexed"/> of <paramref name="index"/> among <paramref name="count"/> variants: the first ask of a family
    /// makes all of its names (and each <see cref="Join"/>ed to <paramref name="prefix"/> when one is given, as a sound's
    /// path is), so the variants picked at random later make none.
    /// </summary>
    public static string IndexedAmong(string name, char separator, int index, int count, string? prefix = null)
    {
        if (index < 0 || index >= count || count > MaxCachedIndex) return Indexed(name, separator, index);
        if (!s_families.TryGetValue((name, count), out var family))
        {
            family = new string[count];
            for (var i = 0; i < count; i++)
            {
                family[i] = Indexed(name, separator, i);
                if (prefix is not null) Join(prefix, family[i]);
            }
            if (s_families.Count < MaxNames) s_families.TryAdd((name, count), family);
        }
        return family[index];
    }

    // Room for every name from the start and a single lock: the table never grows. With a lock per core it grew once
    // any lock's share passed its budget, and how the names spread over the locks follows the process's random string
    // hashes, so the growth (a copy of every entry, kilobytes) fell at a different name, and frame, in every run.
    private static ConcurrentDictionary<TKey, TValue> Table<TKey, TValue>() where TKey : notnull =>
        new(concurrencyLevel: 1, capacity: MaxNames);
}
