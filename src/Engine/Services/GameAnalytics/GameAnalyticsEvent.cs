using System.Text.Json;

namespace Engine.Services.GameAnalytics;

/// <summary>An event handed to the game-analytics client, with its custom fields in the order given.</summary>
public abstract record GameAnalyticsEvent(IReadOnlyList<KeyValuePair<string, object>> Fields)
{
    public object? this[string field] => Fields.FirstOrDefault(f => f.Key == field).Value;

    internal void WriteTo(Utf8JsonWriter writer)
    {
        WriteArguments(writer);
        JsonValues.WriteObject(writer, "fields", Fields);
    }

    protected abstract void WriteArguments(Utf8JsonWriter writer);

    internal static IReadOnlyList<KeyValuePair<string, object>> Copy(IReadOnlyDictionary<string, object>? fields) =>
        fields is null ? [] : [.. fields];
}
