using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rodidu.Utils.Extensions;

namespace Rodidu.Storage;

/// <summary>
/// The one form in which save-file values are held. A value read from a file and a value set in this run go through
/// the same conversion, so the text hashed when saving is the text hashed when loading: integers as 64-bit
/// integers, other numbers as doubles written by the shared serializer, and strings, booleans, nulls, objects and
/// arrays as they are. Strings stay strings: no date or number guessing.
/// </summary>
internal static class StoredJson
{
    /// <summary>The entries of a file's root object, in file order; anything that is not an object holds none.</summary>
    public static JsonObject ToEntries(JsonElement? root) =>
        root is { ValueKind: JsonValueKind.Object } element ? ToObject(element) : new JsonObject();

    /// <summary>A value as the shared serializer writes it, in the stored form.</summary>
    public static JsonNode? FromValue(object? value) =>
        ToNode(JsonSerializer.SerializeToElement(value, value?.GetType() ?? typeof(object), RodiduSystemExtensions.JsonSerializer));

    /// <summary>
    /// The value in the stored form, or false with the reason when it cannot be written as an entry of a file: a cycle,
    /// a type the serializer refuses, or nesting deeper than a file may hold (one level goes to the file itself).
    /// </summary>
    public static bool TryFromValue(object? value, out JsonNode? node, out string reason)
    {
        node = null;
        reason = "";
        try
        {
            node = FromValue(value);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            reason = e.Message;
            return false;
        }
        var limit = (RodiduSystemExtensions.JsonSerializer.MaxDepth > 0 ? RodiduSystemExtensions.JsonSerializer.MaxDepth : DefaultMaxDepth) - 1;
        if (DepthOf(node) <= limit) return true;
        node = null;
        reason = $"it is nested deeper than the {limit} levels a save file holds";
        return false;
    }

    private const int DefaultMaxDepth = 64;

    /// <summary>
    /// True when <paramref name="value"/> would be stored as exactly <paramref name="stored"/>: both are written as a
    /// file holds them, into buffers kept between calls, so asking makes no garbage. False also for a value that cannot
    /// be written; <see cref="TryFromValue"/> then says why.
    /// </summary>
    public static bool WritesAs(object? value, JsonNode? stored)
    {
        var comparer = t_comparer ??= new StoredComparer();
        var same = false;
        try
        {
            same = comparer.Same(value, stored);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
        }
        // A rare large value does not keep its buffers for the rest of the run.
        if (comparer.HoldsLargeBuffers) t_comparer = null;
        return same;
    }

    [ThreadStatic]
    private static StoredComparer? t_comparer;

    private sealed class StoredComparer
    {
        private const int KeptBytes = 256 * 1024;

        private readonly ArrayBufferWriter<byte> _value = new(1024);
        private readonly ArrayBufferWriter<byte> _stored = new(1024);
        private readonly Utf8JsonWriter _valueWriter;
        private readonly Utf8JsonWriter _storedWriter;
        private readonly Dictionary<Type, Type?> _itemTypes = new();

        public StoredComparer()
        {
            var options = new JsonWriterOptions { Encoder = RodiduSystemExtensions.JsonSerializer.Encoder, Indented = false };
            _valueWriter = new Utf8JsonWriter(_value, options);
            _storedWriter = new Utf8JsonWriter(_stored, options);
        }

        public bool HoldsLargeBuffers => _value.Capacity > KeptBytes || _stored.Capacity > KeptBytes;

        // A list of records is compared item by item, which writes the same text between its brackets: written whole,
        // each record would make the serializer grow a stack of its own.
        public bool Same(object? value, JsonNode? stored)
        {
            if (value is not IList list || stored is not JsonArray array || ItemTypeOf(list.GetType()) is not { } itemType)
                return WritesAlike(value, value?.GetType() ?? typeof(object), stored);
            if (list.Count != array.Count) return false;
            for (var i = 0; i < list.Count; i++)
                if (!WritesAlike(list[i], itemType, array[i])) return false;
            return true;
        }

        private bool WritesAlike(object? value, Type type, JsonNode? stored)
        {
            var options = RodiduSystemExtensions.JsonSerializer;
            _value.ResetWrittenCount();
            _valueWriter.Reset(_value);
            JsonSerializer.Serialize(_valueWriter, value, type, options);
            _valueWriter.Flush();
            _stored.ResetWrittenCount();
            _storedWriter.Reset(_stored);
            if (stored is null) _storedWriter.WriteNullValue();
            else stored.WriteTo(_storedWriter, options);
            _storedWriter.Flush();
            return _value.WrittenSpan.SequenceEqual(_stored.WrittenSpan);
        }

        // The item type of a List of a reference type (its items are read without boxing) that the serializer writes as
        // a plain array, else none.
        private Type? ItemTypeOf(Type listType)
        {
            if (_itemTypes.TryGetValue(listType, out var itemType)) return itemType;
            itemType = listType.IsGenericType && listType.GetGenericTypeDefinition() == typeof(List<>) ? listType.GetGenericArguments()[0] : null;
            if (itemType is { IsValueType: true } || RodiduSystemExtensions.JsonSerializer.Converters.Any(c => c.CanConvert(listType))) itemType = null;
            _itemTypes[listType] = itemType;
            return itemType;
        }
    }

    // Without recursion: the value may be as deep as anyone built it.
    private static int DepthOf(JsonNode? root)
    {
        var deepest = 0;
        var pending = new Stack<(JsonNode Node, int Depth)>();
        if (root is JsonObject or JsonArray) pending.Push((root, 1));
        while (pending.Count > 0)
        {
            var (node, depth) = pending.Pop();
            deepest = Math.Max(deepest, depth);
            IEnumerable<JsonNode?> children = node is JsonObject o ? o.Select(static m => m.Value) : (JsonArray)node;
            foreach (var child in children)
                if (child is JsonObject or JsonArray) pending.Push((child, depth + 1));
        }
        return deepest;
    }

    /// <summary>True for a number written without a fraction or an exponent.</summary>
    public static bool IsIntegerText(string numberText) => numberText.AsSpan().IndexOfAny('.', 'e', 'E') < 0;

    public static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToObject(element),
        JsonValueKind.Array => ToArray(element),
        JsonValueKind.String => JsonValue.Create(element.GetString()),
        JsonValueKind.Number => ToNumber(element),
        JsonValueKind.True => JsonValue.Create(true),
        JsonValueKind.False => JsonValue.Create(false),
        _ => null,
    };

    // A repeated member name keeps its first place and its last value.
    private static JsonObject ToObject(JsonElement element)
    {
        var result = new JsonObject();
        foreach (var member in element.EnumerateObject()) result[member.Name] = ToNode(member.Value);
        return result;
    }

    private static JsonArray ToArray(JsonElement element)
    {
        var result = new JsonArray();
        foreach (var item in element.EnumerateArray()) result.Add(ToNode(item));
        return result;
    }

    private static JsonNode? ToNumber(JsonElement element)
    {
        var text = element.GetRawText();
        if (!IsIntegerText(text))
        {
            var real = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            return JsonValue.Create(JsonSerializer.SerializeToElement(real, RodiduSystemExtensions.JsonSerializer));
        }
        if (element.TryGetInt64(out var signed)) return JsonValue.Create(signed);
        if (element.TryGetUInt64(out var unsigned)) return JsonValue.Create(unsigned);
        // Integers beyond 64 bits keep their text: JSON's integer grammar already has one spelling per value.
        return JsonValue.Create(element.Clone());
    }
}
