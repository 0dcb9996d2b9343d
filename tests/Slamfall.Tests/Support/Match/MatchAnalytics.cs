using Rodidu.Analytics;

namespace Slamfall.Tests.Support.Match;

/// <summary>The analytics hub keeping the match's reports in order: level events as "level_end VodaZivore_P0 #2", tutorial events and the game's category events by action.</summary>
public sealed class MatchAnalytics : RodiduAnalyticsController
{
    public List<string> Sent { get; } = new();

    /// <summary>Whether the game's category events are kept in <see cref="Sent"/> (off where a test counts the game's own garbage).</summary>
    public bool KeepsGameEvents { get; set; } = true;

    /// <summary>The level and tutorial events only.</summary>
    public IEnumerable<string> Levels => Sent.Where(static s => s.StartsWith("level_", StringComparison.Ordinal) || s.StartsWith("tutorial_", StringComparison.Ordinal));

    public override void SendLevelStartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Level("level_start", levelName, attemptNumber);

    public override void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Level("level_restart", levelName, attemptNumber);

    public override void SendLevelEndEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Level("level_end", levelName, attemptNumber);

    public override void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Level("level_failed", levelName, attemptNumber);

    public override void SendLevelUpEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Level("level_up", levelName, attemptNumber);

    public override void SendTutorialStartEvent() => Sent.Add("tutorial_begin");

    public override void SendTutorialCompleteEvent() => Sent.Add("tutorial_complete");

    public override void SendEvent(AnalyticsCategories category, string action, string label)
    {
        if (category == AnalyticsCategories.Game && KeepsGameEvents) Sent.Add(action + " " + label);
    }

    private void Level(string name, string level, long attempt) => Sent.Add(name + " " + level + " #" + attempt);
}
