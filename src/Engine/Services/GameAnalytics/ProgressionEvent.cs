/*
 * Carries one progression event and writes its kind, status name and progression into the JSON
 * object its caller has open, ahead of the custom fields.
 */
using System.Text.Json;

namespace Engine.Services.GameAnalytics;

public sealed record ProgressionEvent(ProgressionStatus Status, string Progression, IReadOnlyList<KeyValuePair<string, object>> Fields)
    : GameAnalyticsEvent(Fields)
{
    protected override void WriteArguments(Utf8JsonWriter writer)
    {
        writer.WriteString("kind", "progression");
        writer.WriteString("status", Status.ToString());
        writer.WriteString("progression", Progression);
    }
}
