/*
 * Carries one gain or loss of a currency and writes it as flat JSON properties ahead of the custom
 * fields.
 */
using System.Text.Json;

namespace Engine.Services.GameAnalytics;

public sealed record ResourceEvent(ResourceFlowType Flow, string Currency, float Amount, string ItemType, string ItemId,
    IReadOnlyList<KeyValuePair<string, object>> Fields) : GameAnalyticsEvent(Fields)
{
    protected override void WriteArguments(Utf8JsonWriter writer)
    {
        writer.WriteString("kind", "resource");
        writer.WriteString("flow", Flow.ToString());
        writer.WriteString("currency", Currency);
        // JsonValues writes the amount, since WriteNumber would throw on NaN or infinity; those
        // become text.
        writer.WritePropertyName("amount");
        JsonValues.Write(writer, Amount);
        writer.WriteString("item_type", ItemType);
        writer.WriteString("item_id", ItemId);
    }
}
