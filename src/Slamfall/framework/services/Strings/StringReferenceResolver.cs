using System.Text.RegularExpressions;

namespace Rodidu.Utils.Strings;

/// <summary>
/// Replaces the references "[key]" between the entries of one table, once per load. Entries on a reference cycle,
/// and every entry that leads to one, are reported and left as written; every other entry gets each reference to
/// an existing key replaced, at any depth, because dependencies are resolved before the entries that use them.
/// </summary>
internal static partial class StringReferenceResolver
{
    private const string CycleWarning = "StringLoader.LoadStringReplacements(): WARNING! Circular string replacement detected: ";

    public static void Resolve(OrderedDictionary<string, string> strings)
    {
        var graph = BuildDependencyGraph(strings);
        var cycles = DetectCycles(graph);
        var leftAlone = ExpandCycleDependencies(graph, cycles);
        foreach (var cycle in cycles) RodiduDebug.LogWarning(CycleWarning + string.Join(" -> ", cycle) + "!");
        var order = TopologicalSort(ReducedGraph(graph, leftAlone));
        foreach (var (key, text) in ResolveStrings(strings, order)) strings[key] = text;
    }

    /// <summary>The keys referenced in <paramref name="text"/>, left to right, repeats kept.</summary>
    public static List<string> ExtractPlaceholders(string text)
    {
        var keys = new List<string>();
        foreach (Match match in PlaceholderRegex().Matches(text)) keys.Add(match.Groups[1].Value);
        return keys;
    }

    private static OrderedDictionary<string, List<string>> BuildDependencyGraph(OrderedDictionary<string, string> strings)
    {
        var graph = new OrderedDictionary<string, List<string>>(strings.Count, StringComparer.Ordinal);
        foreach (var (key, text) in strings)
            graph[key] = ExtractPlaceholders(text).FindAll(strings.ContainsKey);
        return graph;
    }

    private static List<List<string>> DetectCycles(OrderedDictionary<string, List<string>> graph)
    {
        var cycles = new List<List<string>>();
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var onPath = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        foreach (var key in graph.Keys)
            if (!visited.Contains(key)) Visit(key);
        return cycles;

        void Visit(string key)
        {
            visited.Add(key);
            onPath.Add(key);
            path.Add(key);
            foreach (var dependency in graph[key])
            {
                if (!visited.Contains(dependency)) Visit(dependency);
                else if (onPath.Contains(dependency)) cycles.Add(path.GetRange(path.IndexOf(dependency), path.Count - path.IndexOf(dependency)));
            }
            onPath.Remove(key);
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>Every key on a cycle plus every key that depends on one, directly or through others.</summary>
    private static HashSet<string> ExpandCycleDependencies(OrderedDictionary<string, List<string>> graph, List<List<string>> cycles)
    {
        var leftAlone = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        foreach (var cycle in cycles)
            foreach (var key in cycle)
                if (leftAlone.Add(key)) queue.Enqueue(key);
        // Who depends on whom, reversed once, so the walk does not rescan the graph for every key taken.
        var dependents = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (key, dependencies) in graph)
            foreach (var dependency in dependencies)
            {
                if (!dependents.TryGetValue(dependency, out var list)) dependents[dependency] = list = new List<string>();
                list.Add(key);
            }
        while (queue.TryDequeue(out var taken))
        {
            if (!dependents.TryGetValue(taken, out var users)) continue;
            foreach (var user in users)
                if (leftAlone.Add(user)) queue.Enqueue(user);
        }
        return leftAlone;
    }

    private static OrderedDictionary<string, List<string>> ReducedGraph(OrderedDictionary<string, List<string>> graph, HashSet<string> leftAlone)
    {
        var reduced = new OrderedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (key, dependencies) in graph)
            if (!leftAlone.Contains(key)) reduced[key] = dependencies.FindAll(d => !leftAlone.Contains(d));
        return reduced;
    }

    /// <summary>Every key after every key it depends on (post-order, each key once).</summary>
    private static List<string> TopologicalSort(OrderedDictionary<string, List<string>> graph)
    {
        var order = new List<string>(graph.Count);
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in graph.Keys) Place(key);
        return order;

        void Place(string key)
        {
            if (!placed.Add(key)) return;
            foreach (var dependency in graph[key]) Place(dependency);
            order.Add(key);
        }
    }

    private static OrderedDictionary<string, string> ResolveStrings(OrderedDictionary<string, string> strings, List<string> order)
    {
        var resolved = new OrderedDictionary<string, string>(strings, StringComparer.Ordinal);
        foreach (var key in order)
        {
            var text = resolved[key];
            foreach (var reference in ExtractPlaceholders(text))
                if (resolved.TryGetValue(reference, out var referenced)) text = text.Replace("[" + reference + "]", referenced, StringComparison.Ordinal);
            resolved[key] = text;
        }
        return resolved;
    }

    [GeneratedRegex(@"\[([a-zA-Z0-9_]+)\]")]
    public static partial Regex PlaceholderRegex();
}
