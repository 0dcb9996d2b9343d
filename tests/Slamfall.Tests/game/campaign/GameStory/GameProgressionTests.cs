/*
 * Tests the GameProgression store by itself, without the campaign rules that unlock fights. Most
 * tests fill a store with records in memory and then either call its setters or send it through
 * SaveProgression and a second store's LoadProgression. The loading store is given its records
 * first, as the saved values are expected to land in them. CampaignWorld surrounds each test
 * because saving and loading go through the storage controller.
 */
using Rodidu.Storage;
using Slamfall.GameStory;

namespace Slamfall.Tests.Game.Campaign.GameStory;

public sealed class GameProgressionTests : IDisposable
{
    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static GameProgression Store(params CharacterProgression[] records)
    {
        var store = new GameProgression();
        store.CharacterProgression.AddRange(records);
        return store;
    }

    [Fact]
    public void Loading_settles_the_newly_states_and_keeps_grades_and_attempts()
    {
        // The record's arguments after the completion are prestige level, match grade and
        // attempts: 1, 2, 7 is level 1 with grade 2 after 7 attempts.
        var saved = Store(new CharacterProgression(CharacterType.Zelvra, ProgressionCompletion.NewlyUnlocked, 0, 0, 4),
            new CharacterProgression(CharacterType.Dazudevo, ProgressionCompletion.NewlyBeaten, 1, 2, 7));
        saved.SetHighestPrestigeLevel(1);
        saved.SaveProgression();

        var loaded = Store(new CharacterProgression(CharacterType.Zelvra), new CharacterProgression(CharacterType.Dazudevo, prestigeLevel: 1));
        loaded.LoadProgression();

        Assert.Equal(1, loaded.PrestigeLevel);
        // A newly reached state lasts only until the next load: NewlyUnlocked comes back as
        // Unlocked and NewlyBeaten as Beaten, while the numbers are untouched.
        Assert.Equal((ProgressionCompletion.Unlocked, 0, 4L), Values(loaded, CharacterType.Zelvra, 0));
        Assert.Equal((ProgressionCompletion.Beaten, 2, 7L), Values(loaded, CharacterType.Dazudevo, 1));
    }

    private static (ProgressionCompletion, int, long) Values(GameProgression store, CharacterType type, int level) =>
        (store.GetCharacterCompletion(type, level), store.GetCharacterMatchGrade(type, level), store.GetCharacterAttempts(type, level));

    /// <summary>
    /// The two levels are bounded on one side each. A saved pair of -1 and 2 loads as 0 and 1, a
    /// highest level of 2 is kept, and a current level of -1 is kept too.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0, 1)]
    [InlineData(2, 1, 2, 1)]
    [InlineData(1, -1, 1, -1)]
    public void Saved_levels_load_with_the_highest_at_least_0_and_the_current_at_most_1(int savedHighest, int savedCurrent, int highest, int current)
    {
        // Written straight to storage so that out-of-range levels reach LoadProgression without
        // passing through a store's setters.
        GameProgression.SaveProgressionData(GameProgression.StorageDataKey,
            new GameProgressionData { PrestigeLevel = savedHighest, CurrentPrestigeLevel = savedCurrent });

        var store = new GameProgression();
        store.LoadProgression();

        Assert.Equal((highest, current), (store.PrestigeLevel, store.CurrentPrestigeLevel));
    }

    [Fact]
    public void The_save_holds_the_records_in_order_by_name_and_drops_fights_the_campaign_does_not_make()
    {
        var saved = Store(new CharacterProgression(CharacterType.TrainingDummyEx, ProgressionCompletion.Beaten),
            new CharacterProgression(CharacterType.VodaZivore, ProgressionCompletion.NewlyBeaten, -1, 3, 2));
        saved.SaveProgression();

        // This store has no record for TrainingDummyEx, and after the load and second save that
        // fight is gone from the text. The completion is Beaten rather than NewlyBeaten because
        // the load settled it.
        var loaded = Store(new CharacterProgression(CharacterType.VodaZivore, prestigeLevel: -1));
        loaded.LoadProgression();
        loaded.SaveProgression();

        // Compared as text, so property names, their order and enums written by name are all part
        // of the save format being held.
        var text = RodiduStorageController.Instance.GetStorageData("progression", false)!.GetObject<System.Text.Json.Nodes.JsonNode>(GameProgression.StorageDataKey)!
            .ToJsonString();
        Assert.Equal("{\"PrestigeLevel\":0,\"CurrentPrestigeLevel\":0,\"CharacterProgressionData\":[{\"Character\":\"VodaZivore\",\"Completion\":\"Beaten\","
            + "\"PrestigeLevel\":-1,\"MatchGrade\":3,\"Attempts\":2}]}", text);
    }

    [Fact]
    public void A_damaged_entry_loads_as_a_fresh_store()
    {
        // The entry exists but is not valid progression data; loading must not throw and must
        // leave the record already in the store as it was.
        RodiduStorageController.Instance.SetString("progression", GameProgression.StorageDataKey, "not a store");
        var store = Store(new CharacterProgression(CharacterType.VodaZivore, ProgressionCompletion.Unlocked));

        store.LoadProgression();

        Assert.Equal((0, 0, ProgressionCompletion.Unlocked), (store.PrestigeLevel, store.CurrentPrestigeLevel, store.GetCharacterCompletion(CharacterType.VodaZivore, 0)));
    }

    [Fact]
    public void A_win_keeps_the_first_grade_and_only_a_forced_completion_lowers_it()
    {
        var store = Store(new CharacterProgression(CharacterType.Zelvra, ProgressionCompletion.Unlocked));

        store.SetCharacterCompleted(CharacterType.Zelvra, 0, 2);
        // A second win with grade 3 changes nothing: SetCharacterCompleted keeps the 2 from the
        // first win.
        store.SetCharacterCompleted(CharacterType.Zelvra, 0, 3);
        Assert.Equal((ProgressionCompletion.NewlyBeaten, 2), (store.GetCharacterCompletion(CharacterType.Zelvra, 0), store.GetCharacterMatchGrade(CharacterType.Zelvra, 0)));

        // SetCharacterCompletion does replace the grade, but only upwards: 3 replaces 2, then 1 is
        // ignored until forceMatchGrade is passed.
        store.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Beaten, 0, 3);
        Assert.Equal(3, store.GetCharacterMatchGrade(CharacterType.Zelvra, 0));
        store.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Beaten, 0, 1);
        Assert.Equal(3, store.GetCharacterMatchGrade(CharacterType.Zelvra, 0));
        store.SetCharacterCompletion(CharacterType.Zelvra, ProgressionCompletion.Beaten, 0, 1, forceMatchGrade: true);
        Assert.Equal(1, store.GetCharacterMatchGrade(CharacterType.Zelvra, 0));
    }

    [Fact]
    public void Fights_without_a_record_answer_neutral_values_and_setters_add_records()
    {
        var store = new GameProgression();

        Assert.Equal((ProgressionCompletion.Locked, 0, 0L), Values(store, CharacterType.VizIdaz, 0));
        Assert.Null(store.GetProgressionInfo(CharacterType.VizIdaz, 0));
        // These two setters only move an existing record to its next state; with no record they do
        // nothing and must not add one.
        store.SetCharacterUnlockDisplayed(CharacterType.VizIdaz, 0);
        store.SetCharacterUnlockBeaten(CharacterType.VizIdaz, 0);
        Assert.Empty(store.CharacterProgression);

        store.SetCharacterAttempts(CharacterType.VizIdaz, 0, 3);
        store.SetCharacterCompleted(CharacterType.DereverUda, 1, 2);
        // The record added by setting attempts starts Locked with grade 0, so counting attempts
        // does not open a fight.
        Assert.Equal((ProgressionCompletion.Locked, 0, 3L), Values(store, CharacterType.VizIdaz, 0));
        Assert.Equal((ProgressionCompletion.NewlyBeaten, 2, 0L), Values(store, CharacterType.DereverUda, 1));
    }

    [Fact]
    public void Requirements_count_only_when_present_and_displaying_settles_only_newly_unlocked()
    {
        // A null in the requirement list is skipped, so the record counts as meeting its
        // requirements.
        var record = new CharacterProgression(CharacterType.Zelvra, ProgressionCompletion.NewlyUnlocked, requirements: [null]);
        Assert.True(record.MeetsRequirements());
        record.AddRequirment(new Rodidu.Unlockables.Requirements.AlwaysLockedRequirement());
        Assert.False(record.MeetsRequirements());
        record.SetRequirments([]);
        Assert.True(record.MeetsRequirements());

        record.SetDisplayed();
        Assert.Equal(ProgressionCompletion.Unlocked, record.Completion);
        record.SetCompletion(ProgressionCompletion.NewlyBeaten, 1);
        // SetDisplayed acts on NewlyUnlocked alone; a win that has not been settled yet must not
        // be lost by showing the unlock.
        record.SetDisplayed();
        Assert.Equal(ProgressionCompletion.NewlyBeaten, record.Completion);
    }
}
