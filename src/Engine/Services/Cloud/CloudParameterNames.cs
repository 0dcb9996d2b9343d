/*
 * Gives parameter names as constants for the name of an AnalyticsParameter, which becomes the JSON
 * property name when the event is written.
 */
namespace Engine.Services.Cloud;

/// <summary>The cloud platform's standard event parameter names.</summary>
public static class CloudParameterNames
{
    public const string ItemName = "item_name";
    public const string Level = "level";
    public const string LevelName = "level_name";
    public const string ScreenName = "screen_name";
    public const string Score = "score";
    public const string Value = "value";
    public const string VirtualCurrencyName = "virtual_currency_name";
}
