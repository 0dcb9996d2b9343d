/*
 * Turns match and tutorial moments into calls on the shared analytics controller. The match
 * methods differ only in which level event they send: each builds the name and id from the fighter
 * through LevelName and LevelId and adds fresh context from ContextParameters. General and
 * tutorial events go straight through without that context.
 */
using Rodidu.Analytics;
using Rodidu.Inputs;
using Rodidu.Storage.Settings;
using Slamfall.GameStory;

namespace Slamfall.Analytics;

/// <summary>
/// Reports fights and tutorials to the analytics hub. A fight is a level named by its key ("VodaZivore_P0"), with the
/// fighter type's number as its id, and every level event carries how the player plays: "control_type" (the device
/// used last) and "difficulty". Keeps no state.
/// </summary>
public static class SlamfallAnalytics
{
    public static void SendEvent(AnalyticsCategories category, string action, string label) =>
        RodiduAnalyticsController.Instance.SendEvent(category, action, label);

    /// <summary>
    /// The caller counts the attempts; the number is passed on unchanged.
    /// </summary>
    public static void SendMatchStartEvent(CharacterTypeWithPrestige character, long attemptNumber) =>
        RodiduAnalyticsController.Instance.SendLevelStartEvent(LevelName(character), LevelId(character), attemptNumber, ContextParameters());

    public static void SendMatchRestartEvent(CharacterTypeWithPrestige character, long attemptNumber) =>
        RodiduAnalyticsController.Instance.SendLevelRestartEvent(LevelName(character), LevelId(character), attemptNumber, ContextParameters());

    public static void SendMatchEndEvent(CharacterTypeWithPrestige character, long attemptNumber) =>
        RodiduAnalyticsController.Instance.SendLevelEndEvent(LevelName(character), LevelId(character), attemptNumber, ContextParameters());

    public static void SendMatchFailedEvent(CharacterTypeWithPrestige character, long attemptNumber) =>
        RodiduAnalyticsController.Instance.SendLevelFailedEvent(LevelName(character), LevelId(character), attemptNumber, ContextParameters());

    public static void SendLevelUpEvent(CharacterTypeWithPrestige character, long attemptNumber) =>
        RodiduAnalyticsController.Instance.SendLevelUpEvent(LevelName(character), LevelId(character), attemptNumber, ContextParameters());

    public static void SendTutorialStartEvent() => RodiduAnalyticsController.Instance.SendTutorialStartEvent();

    public static void SendTutorialCompleteEvent() => RodiduAnalyticsController.Instance.SendTutorialCompleteEvent();

    /// <summary>
    /// The reported name is whatever ToString returns, so changing that format renames the levels
    /// in the reports.
    /// </summary>
    private static string LevelName(CharacterTypeWithPrestige character) => character.ToString();

    /// <summary>
    /// Prestige is left out, so the same fighter at two prestige levels shares one id and only the
    /// name can tell them apart.
    /// </summary>
    private static int LevelId(CharacterTypeWithPrestige character) => (int)character.Character;

    /// <summary>
    /// Read anew for each event, so a start and an end event can differ if the player switches
    /// device or difficulty in between. The values are sent as text.
    /// </summary>
    private static RodiduAnalyticsParameter[] ContextParameters() =>
    [
        new RodiduAnalyticsParameter("control_type", RodiduControlsManager.Instance.LastUsedControlType.ToString()),
        new RodiduAnalyticsParameter("difficulty", RodiduSettingsController.Instance.Difficulty.ToString()),
    ];
}
