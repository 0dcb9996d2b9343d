using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Rodidu.Storage;

/// <summary>
/// Reads a stored value whose type holds lists or dictionaries: where the value holds null, or a value of another
/// kind, in such a place (a hand-edited file with a checksum made afresh, an old build's form), the place reads as
/// empty. Left as it is, a null list throws at every use and a mistyped one loses the whole value to its default.
/// </summary>
internal static class StoredCollections
{
    /// <summary>The path of the value itself: a value that is not the list or dictionary its type is.</summary>
    public const string WholeValue = "$";

    /// <summary>
    /// <paramref name="node"/> itself when every list and dictionary the type holds is in place; else a copy with an
    /// empty one in each wrong place, and the first such place as a path (<see cref="WholeValue"/> for the value itself).
    /// </summary>
    public static JsonNode? EmptyWhereMisplaced(JsonNode? node, Type type, JsonSerializerOptions options, out string? firstPlace)
    {
        firstPlace = null;
        var info = options.GetTypeInfo(type);
        if (IsCollection(info) && !HoldsKind(node, info))
        {
            firstPlace = WholeValue;
            return Empty(info);
        }
        if (!Walk(node, info, options, fix: false, WholeValue, ref firstPlace)) return node;
        var copy = node!.DeepClone();
        Walk(copy, info, options, fix: true, WholeValue, ref firstPlace);
        return copy;
    }

    // Whether a list or dictionary below the node is misplaced; with fix, each one is replaced by an empty one and the
    // first is named (the paths are made only then).
    private static bool Walk(JsonNode? node, JsonTypeInfo info, JsonSerializerOptions options, bool fix, string path, ref string? firstPlace)
    {
        var found = false;
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when node is JsonObject members:
                foreach (var property in info.Properties)
                {
                    if (!members.TryGetPropertyValue(property.Name, out var child)
                        || !Visit(child, options.GetTypeInfo(property.PropertyType), options, fix, fix ? path + "." + property.Name : "", ref firstPlace, out var empty))
                        continue;
                    if (!fix) return true;
                    found = true;
                    if (empty is not null) members[property.Name] = empty;
                }
                break;
            case JsonTypeInfoKind.Enumerable when node is JsonArray items && info.ElementType is { } elementType:
                var elementInfo = options.GetTypeInfo(elementType);
                for (var i = 0; i < items.Count; i++)
                {
                    if (!Visit(items[i], elementInfo, options, fix, fix ? path + "[" + i + "]" : "", ref firstPlace, out var empty)) continue;
                    if (!fix) return true;
                    found = true;
                    if (empty is not null) items[i] = empty;
                }
                break;
            case JsonTypeInfoKind.Dictionary when node is JsonObject entries && info.ElementType is { } valueType:
                var valueInfo = options.GetTypeInfo(valueType);
                // Replaced after the walk: an object cannot change while it is walked.
                List<(string Name, JsonNode Empty)>? replaced = null;
                foreach (var (name, value) in entries)
                {
                    if (!Visit(value, valueInfo, options, fix, fix ? path + "." + name : "", ref firstPlace, out var empty)) continue;
                    if (!fix) return true;
                    found = true;
                    if (empty is not null) (replaced ??= new()).Add((name, empty));
                }
                if (replaced is not null)
                    foreach (var (name, empty) in replaced) entries[name] = empty;
                break;
        }
        return found;
    }

    // True when the child is misplaced (then, with fix, the empty value to put in its place) or holds a misplaced one.
    private static bool Visit(JsonNode? child, JsonTypeInfo childInfo, JsonSerializerOptions options, bool fix, string path, ref string? firstPlace, out JsonNode? empty)
    {
        empty = null;
        if (!IsCollection(childInfo) || HoldsKind(child, childInfo)) return Walk(child, childInfo, options, fix, path, ref firstPlace);
        if (fix)
        {
            firstPlace ??= path;
            empty = Empty(childInfo);
        }
        return true;
    }

    private static bool IsCollection(JsonTypeInfo info) => info.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary;

    private static bool HoldsKind(JsonNode? node, JsonTypeInfo info) =>
        info.Kind == JsonTypeInfoKind.Dictionary ? node is JsonObject : node is JsonArray;

    private static JsonNode Empty(JsonTypeInfo info) => info.Kind == JsonTypeInfoKind.Dictionary ? new JsonObject() : new JsonArray();
}
