using System.Text.Json;
using Engine.Core;

namespace Rodidu.Utils.Strings;

/// <summary>The text of a string table: one JSON object of key to text, in file order.</summary>
internal static class StringTableText
{
    /// <exception cref="JsonException">The text is not one JSON object of texts.</exception>
    public static OrderedDictionary<string, string> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the table is not one JSON object");
        var table = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) throw new JsonException("the entry '" + entry.Name + "' is not a text");
            table[entry.Name] = entry.Value.GetString()!;
        }
        return table;
    }

    /// <summary>
    /// Reads and resolves the English table into a copy nobody keeps, so that the code behind it is compiled before the
    /// launch reads it; for a worker thread. Reports nothing: the launch's own reading does.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            StringReferenceResolver.Resolve(Read(File.ReadAllText(Path.Combine(Resources.Root, StringLoader.EnglishPath + ".json"))));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The launch reports the table.
        }
    }
}
