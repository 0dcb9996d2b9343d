using System.Buffers;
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
        var buffers = t_comparison ??= new ComparisonBuffers();
        var options = RodiduSystemExtensions.JsonSerializer;
        var same = false;
        try
        {
            var writer = buffers.Start(buffers.Value);
            JsonSerializer.Serialize(writer, value, value?.GetType() ?? typeof(object), options);
            writer.Flush();
            writer = buffers.Start(buffers.Stored);
            if (stored is null) writer.WriteNullValue();
            else stored.WriteTo(writer, options);
            writer.Flush();
            same = buffers.Value.WrittenSpan.SequenceEqual(buffers.Stored.WrittenSpan);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
        }
        // A rare large value does not keep its buffers for the rest of the run.
        if (buffers.Value.Capacity > ComparisonBuffers.KeptBytes || buffers.Stored.Capacity > ComparisonBuffers.KeptBytes) t_comparison = null;
        return same;
    }

    [ThreadStatic]
    private static ComparisonBuffers? t_comparison;

    private sealed class ComparisonBuffers
    {
        public const int KeptBytes = 256 * 1024;

        public readonly ArrayBufferWriter<byte> Value = new(1024);
        public readonly ArrayBufferWriter<byte> Stored = new(1024);
        private readonly Utf8JsonWriter _valueWriter;
        private readonly Utf8JsonWriter _storedWriter;

        public ComparisonBuffers()
        {
            var options = new JsonWriterOptions { Encoder = RodiduSystemExtensions.JsonSerializer.Encoder, Indented = false };
            _valueWriter = new Utf8JsonWriter(Value, options);
            _storedWriter = new Utf8JsonWriter(Stored, options);
        }

        /// <summary>The writer of that buffer, both emptied; what it writes reaches the buffer when it is flushed.</summary>
        public Utf8JsonWriter Start(ArrayBufferWriter<byte> buffer)
        {
            buffer.ResetWrittenCount();
            var writer = ReferenceEquals(buffer, Value) ? _valueWriter : _storedWriter;
            writer.Reset(buffer);
            return writer;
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
