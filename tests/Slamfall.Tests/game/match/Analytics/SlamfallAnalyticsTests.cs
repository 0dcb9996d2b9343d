/*
 * Checks the exact text that SlamfallAnalytics calls leave at the analytics hub. The nested
 * LevelHub stands in for the controller: its overrides turn the calls they receive into strings in
 * Sent, in order of arrival. The tests call the static send methods without passing the hub, then
 * compare the whole list, so an extra, missing or reordered entry fails. Control type and
 * difficulty are read from shared singletons, which a test sets before it sends.
 */
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Inputs;
using Rodidu.Storage.Settings;
using Slamfall.Analytics;
using Slamfall.GameStory;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Analytics;

public sealed class SlamfallAnalyticsTests : IDisposable
{
    private readonly GameWorld _world = new(printLogs: false);
    /// <summary>
    /// Field initialisers run in textual order, so the world already exists when this object is
    /// created.
    /// </summary>
    private readonly LevelHub _hub = new GameObject("Analytics").AddComponent<LevelHub>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pairs the hub's event name with the static method expected to cause it, so one theory covers
    /// the five calls and catches two of them being swapped.
    /// </summary>
    public static TheoryData<string, Action<CharacterTypeWithPrestige, long>> LevelEvents => new()
    {
        { "level_start", SlamfallAnalytics.SendMatchStartEvent },
        { "level_restart", SlamfallAnalytics.SendMatchRestartEvent },
        { "level_end", SlamfallAnalytics.SendMatchEndEvent },
        { "level_failed", SlamfallAnalytics.SendMatchFailedEvent },
        { "level_up", SlamfallAnalytics.SendLevelUpEvent },
    };

    [Theory]
    [MemberData(nameof(LevelEvents))]
    public void A_fight_reports_its_key_type_attempt_and_how_the_player_plays(string level, Action<CharacterTypeWithPrestige, long> send)
    {
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.Touch;

        // Prestige 0 becomes the suffix _P0 and attempt 3 passes through unchanged. The test sets
        // no difficulty, so the expected Normal is the value found without a choice.
        send(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), 3);

        Assert.Equal([level + " VodaZivore_P0 10 3 control_type=Touch difficulty=Normal"], _hub.Sent);
    }

    [Fact]
    public void A_time_trial_is_named_with_its_prestige_and_the_chosen_difficulty_is_reported()
    {
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.XboxController;
        RodiduSettingsController.Instance.Difficulty = DifficultySetting.Hard;

        // Prestige -1 is written as is, giving VodaZivore_P-1, while the level id stays 10 as for
        // prestige 0.
        SlamfallAnalytics.SendMatchStartEvent(new CharacterTypeWithPrestige(CharacterType.VodaZivore, -1), 1);

        Assert.Equal(["level_start VodaZivore_P-1 10 1 control_type=XboxController difficulty=Hard"], _hub.Sent);
    }

    [Fact]
    public void Tutorials_and_category_events_go_straight_to_the_hub()
    {
        SlamfallAnalytics.SendTutorialStartEvent();
        SlamfallAnalytics.SendEvent(AnalyticsCategories.Game, "punched_number", "Numbers Punched: 2");
        SlamfallAnalytics.SendTutorialCompleteEvent();

        Assert.Equal(["tutorial_begin", "Game punched_number Numbers Punched: 2", "tutorial_complete"], _hub.Sent);
    }

    private sealed class LevelHub : RodiduAnalyticsController
    {
        public List<string> Sent { get; } = new();

        public override void SendLevelStartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
            Level("level_start", levelName, levelId, attemptNumber, parameters);

        public override void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
            Level("level_restart", levelName, levelId, attemptNumber, parameters);

        public override void SendLevelEndEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
            Level("level_end", levelName, levelId, attemptNumber, parameters);

        public override void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
            Level("level_failed", levelName, levelId, attemptNumber, parameters);

        public override void SendLevelUpEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
            Level("level_up", levelName, levelId, attemptNumber, parameters);

        public override void SendTutorialStartEvent() => Sent.Add("tutorial_begin");

        public override void SendTutorialCompleteEvent() => Sent.Add("tutorial_complete");

        public override void SendEvent(AnalyticsCategories category, string action, string label)
        {
            // Events of other categories are dropped here, so the list comparisons say nothing
            // about them.
            if (category == AnalyticsCategories.Game) Sent.Add(category + " " + action + " " + label);
        }

        /// <summary>
        /// Parameters are appended in the order received, as name=value, which makes control_type
        /// before difficulty part of what the tests require. Only StringValue is read.
        /// </summary>
        private void Level(string name, string levelName, int levelId, long attempt, RodiduAnalyticsParameter[] parameters) =>
            Sent.Add(string.Join(" ", [name, levelName, levelId.ToString(), attempt.ToString(), .. parameters.Select(p => p.Name + "=" + p.StringValue)]));
    }
}
