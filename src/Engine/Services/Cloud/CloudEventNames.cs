/*
 * Gives event names as compile-time constants for the plain string name that LogEvent takes, so
 * other names are accepted as well. Code in another assembly keeps the old text of a changed
 * constant until it is rebuilt.
 */
namespace Engine.Services.Cloud;

/// <summary>The cloud platform's standard event names.</summary>
public static class CloudEventNames
{
    public const string AppOpen = "app_open";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string LevelEnd = "level_end";
    public const string LevelStart = "level_start";
    public const string LevelUp = "level_up";
    public const string PostScore = "post_score";
    public const string ScreenView = "screen_view";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";
}
