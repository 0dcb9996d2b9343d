/*
 * Carries one error event's severity and message and writes them as JSON fields, the severity by
 * its member name, such as "Warning".
 */
using System.Text.Json;

namespace Engine.Services.GameAnalytics;

public sealed record ErrorEvent(ErrorSeverity Severity, string Message, IReadOnlyList<KeyValuePair<string, object>> Fields)
    : GameAnalyticsEvent(Fields)
{
    protected override void WriteArguments(Utf8JsonWriter writer)
    {
        writer.WriteString("kind", "error");
        writer.WriteString("severity", Severity.ToString());
        writer.WriteString("message", Message);
    }
}
