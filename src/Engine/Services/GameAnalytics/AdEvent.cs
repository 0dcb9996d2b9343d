/*
 * Carries one ad event's arguments and writes them as JSON fields. Both enums go out by member
 * name, so RewardedVideo is written as "RewardedVideo" and renaming a member changes the output.
 */
using System.Text.Json;

namespace Engine.Services.GameAnalytics;

public sealed record AdEvent(AdAction Action, AdType Type, string AdSdkName, string AdPlacement, IReadOnlyList<KeyValuePair<string, object>> Fields)
    : GameAnalyticsEvent(Fields)
{
    protected override void WriteArguments(Utf8JsonWriter writer)
    {
        writer.WriteString("kind", "ad");
        writer.WriteString("action", Action.ToString());
        writer.WriteString("ad_type", Type.ToString());
        writer.WriteString("ad_sdk", AdSdkName);
        writer.WriteString("placement", AdPlacement);
    }
}
