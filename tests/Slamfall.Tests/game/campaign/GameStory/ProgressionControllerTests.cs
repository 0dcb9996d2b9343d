/*
 * Tests the campaign rules in ProgressionController: which fights a win opens, which fight is
 * targeted next, how prestige levels rise, and how a fighter type leads to its class, scenes and
 * asset names. Most tests drive the shared Campaign instance through its setters and read the
 * records back, as a finished fight would leave them. Failed lookups are checked through the error
 * list of CampaignWorld, whose order follows the calls. A second class covers the import of an
 * older save file, which can only set a completion flag.
 */
using Rodidu.Storage;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Scenes.States;

namespace Slamfall.Tests.Game.Campaign.GameStory;

public sealed class ProgressionControllerTests : IDisposable
{
    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up at each use, so no test holds an instance from before its own world was built.
    /// </summary>
    private static ProgressionController Campaign => ProgressionController.Instance;

    private static CharacterTypeWithPrestige Fight(CharacterType type, int level) => new(type, level);

    private static ProgressionCompletion State(CharacterType type, int level) => Campaign.GetCharacterCompletion(type, level);

    [Fact]
    public void A_fresh_game_opens_the_dummy_and_the_first_opponent_and_targets_the_first_opponent()
    {
        var records = Campaign.CharacterProgression;

        // The total is fixed by the campaign's make-up; adding a fighter or a level changes it
        // here and in the two other tests that count records.
        Assert.Equal(27, records.Count);
        Assert.Equal(Fight(CharacterType.TrainingDummy, -1), Fight(records[0].Character, records[0].PrestigeLevel));
        // The filter keeps the record order, so the expected list also fixes that the dummy comes
        // before the first opponent.
        var open = records.Where(r => r.Completion != ProgressionCompletion.Locked).Select(r => Fight(r.Character, r.PrestigeLevel));
        Assert.Equal([Fight(CharacterType.TrainingDummy, 0), Fight(CharacterType.VodaZivore, 0)], open);
        Assert.Equal(Fight(CharacterType.VodaZivore, 0), Campaign.TargettedCharacter);
        Assert.Equal((0, 0), (Campaign.PrestigeLevel, Campaign.CurrentPrestigeLevel));
    }

    [Fact]
    public void A_win_unlocks_its_time_trial_and_the_next_fight_in_one_pass_and_targets_the_next_fight()
    {
        // One win opens two fights at once: the same fighter's time trial at level -1 and the next
        // opponent at level 0.
        Campaign.SetCharacterCompleted(Fight(CharacterType.VodaZivore, 0), 2);

        Assert.Equal(ProgressionCompletion.NewlyBeaten, State(CharacterType.VodaZivore, 0));
        Assert.Equal(ProgressionCompletion.NewlyUnlocked, State(CharacterType.VodaZivore, -1));
        Assert.Equal(ProgressionCompletion.NewlyUnlocked, State(CharacterType.Zelvra, 0));
        // The unlocking does not run on from a fight that was only just opened: Zelvra is unlocked
        // but not beaten, so neither Dazudevo nor Zelvra's own time trial opens.
        Assert.Equal(ProgressionCompletion.Locked, State(CharacterType.Dazudevo, 0));
        Assert.Equal(ProgressionCompletion.Locked, State(CharacterType.Zelvra, -1));
        Assert.Equal(Fight(CharacterType.Zelvra, 0), Campaign.TargettedCharacter);
        Assert.Equal([Fight(CharacterType.VodaZivore, -1), Fight(CharacterType.Zelvra, 0)], Campaign.GetUnlockedCharactersToDisplay());

        Campaign.SetCharacterUnlockDisplayed(Fight(CharacterType.Zelvra, 0));
        Campaign.SetCharacterUnlockBeaten(CharacterType.VodaZivore, 0);
        // Running the check again must not turn settled states back into new ones, or the same
        // unlock would be shown twice.
        Campaign.CheckForUnlockedCharacters();
        Assert.Equal((ProgressionCompletion.Unlocked, ProgressionCompletion.Beaten), (State(CharacterType.Zelvra, 0), State(CharacterType.VodaZivore, 0)));
        Assert.Equal(Fight(CharacterType.Zelvra, 0), Campaign.TargettedCharacter);
    }

    [Fact]
    public void The_dummy_opens_its_time_trial_but_never_a_prestige_fight_and_is_never_shown_as_unlocked()
    {
        // The dummy is open from the start, so it is locked and then set to NewlyUnlocked, the
        // state in which other fights appear in the display list.
        Campaign.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Locked, 0, 0);
        Campaign.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.NewlyUnlocked, 0, 0);
        Assert.DoesNotContain(Campaign.GetUnlockedCharactersToDisplay(), f => f.Character == CharacterType.TrainingDummy);

        Campaign.SetCharacterCompleted(Fight(CharacterType.TrainingDummy, 0), 3);
        // Beating the campaign characters at levels 0 and 1 meets whatever those wins can open, so
        // the dummy's level 1 staying locked is not for want of progress.
        foreach (var type in ProgressionController.GetCampaignCharacters())
        {
            Campaign.SetCharacterCompleted(Fight(type, 0), 1);
            Campaign.SetCharacterCompleted(Fight(type, 1), 1);
        }

        Assert.Equal(ProgressionCompletion.NewlyUnlocked, State(CharacterType.TrainingDummy, -1));
        Assert.Equal(ProgressionCompletion.Locked, State(CharacterType.TrainingDummy, 1));
        Assert.Equal(3, Campaign.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));
    }

    [Fact]
    public void Beating_the_last_boss_raises_the_prestige_level_once_and_the_top_rank_keeps_play_at_level_1()
    {
        // No earlier fight has to be won for this: the win over Krazelvra at level 0 alone raises
        // both levels to 1 and asks for the level-up screen.
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 0), 1);

        Assert.Equal((1, 1, true), (Campaign.PrestigeLevel, Campaign.CurrentPrestigeLevel, Campaign.NeedsToShowPrestigeLevelUp));
        Assert.Equal(ProgressionCompletion.NewlyUnlocked, State(CharacterType.VodaZivore, 1));
        Assert.Equal(ProgressionCompletion.NewlyUnlocked, State(CharacterType.Krazelvra, -1));

        // Showing the level-up clears the request. Winning again at level 0, or winning the time
        // trial, must then neither raise the level nor ask again.
        Campaign.SetPrestigeLevelUpDisplayed();
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 0), 3);
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, -1), 3);
        Assert.Equal((1, 1, false), (Campaign.PrestigeLevel, Campaign.CurrentPrestigeLevel, Campaign.NeedsToShowPrestigeLevelUp));

        // The win at level 1 raises the highest level to 2, but there are no fights at level 2, so
        // the current level stays at 1.
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 1), 2);
        Assert.Equal((2, 1, true), (Campaign.PrestigeLevel, Campaign.CurrentPrestigeLevel, Campaign.NeedsToShowPrestigeLevelUp));

        // The same win repeated leaves the highest level at 2 instead of counting on to 3.
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 1), 2);
        Assert.Equal(2, Campaign.PrestigeLevel);
    }

    [Fact]
    public void Attempts_and_wins_are_recorded_for_campaign_fights_only()
    {
        Campaign.SetCharacterAttempts(CharacterType.VodaZivore, 0, 3);
        // Setting attempts for a fighter outside the campaign is ignored without an error, with
        // and without a level.
        Campaign.SetCharacterAttempts(CharacterType.VodaZivorePvP, 0, 1);
        Campaign.SetCharacterAttempts(CharacterType.VodaZivorePvP, 3);
        Assert.False(Campaign.SetCharacterCompleted(Fight(CharacterType.VodaZivorePvP, 0), 2));
        Assert.False(Campaign.SetCharacterCompletion(CharacterType.VodaZivorePvP, ProgressionCompletion.Beaten, 0, 2));
        // A campaign fighter at a level the campaign does not have is refused as well, so beating
        // Krazelvra at level 2 raises no prestige.
        Assert.False(Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 2), 2));

        // Asked without a level, the count is the 3 stored at level 0 above, the current level in
        // a fresh game.
        Assert.Equal(3, Campaign.GetCharacterAttempts(CharacterType.VodaZivore));
        Assert.Equal(0, Campaign.GetCharacterAttempts(CharacterType.VodaZivorePvP, 0));
        Assert.Null(Campaign.GetProgressionInfo(Fight(CharacterType.VodaZivorePvP, 0)));
        // GameProgression adds a record for an unknown fight, so the unchanged count shows that
        // the controller turns these calls away before they reach it.
        Assert.Equal(27, Campaign.CharacterProgression.Count);
        Assert.Equal(0, Campaign.PrestigeLevel);
    }

    [Fact]
    public void The_roster_holds_every_opponent_class_by_its_static_type()
    {
        var roster = ProgressionController.AllCharacterTypes;

        Assert.Equal(typeof(CharacterKrazelvra), roster[CharacterType.Krazelvra]);
        Assert.Equal(typeof(CharacterZirovez), roster[CharacterType.TheZirovez]);
        // Callers may change the dictionary they receive; clearing it must not empty the roster
        // the next caller gets.
        roster.Clear();
        Assert.NotEmpty(ProgressionController.AllCharacterTypes);

        Assert.Equal(CharacterType.TheZirovez, ProgressionController.GetCharacterForClass(typeof(CharacterZirovez)));
        Assert.Equal(CharacterType.Player, ProgressionController.GetCharacterForClass(typeof(CharacterPlayer)));
        Assert.Equal(typeof(CharacterPlayer), ProgressionController.GetClassForCharacter(CharacterType.Player));
        Assert.Null(ProgressionController.GetClassForCharacter(CharacterType.Unused));
        Assert.Equal(CharacterType.Invalid, ProgressionController.GetCharacterForClass(typeof(string)));
        // The whole list is compared, so it also proves that the successful lookups above logged
        // nothing.
        Assert.Equal(new[]
        {
            "ProgressionController.GetClassForCharacter(Unused): Cannot get class for Unused, returning null!",
            "ProgressionController.GetCharacterForClass(System.String): Cannot get class for System.String, returning CharacterType.Invalid!",
        }, _world.Errors);
    }

    [Fact]
    public void A_fight_loads_the_game_scene_the_players_scenes_and_the_opponents()
    {
        // The order matters to the comparison: the game scene, then the player's scene, then the
        // opponent's own.
        Assert.Equal(["GameScene", "PlayerCharacter", "11_Krazelvra"], ProgressionController.GetScenesForOpponent(CharacterType.Krazelvra));
        Assert.Equal(["GameScene", "PlayerCharacter", "10_TheZirovez"], ProgressionController.GetScenesForOpponent(CharacterType.TheZirovez));
        // The player as opponent adds no third scene, and this counts as a normal answer rather
        // than an error.
        Assert.Equal(["GameScene", "PlayerCharacter"], ProgressionController.GetScenesForOpponent(CharacterType.Player));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_fight_without_an_opponent_class_has_no_scenes_at_all()
    {
        // The shared game and player scenes are left out too, so a caller can take an empty list
        // to mean that the fight cannot be loaded.
        Assert.Empty(ProgressionController.GetScenesForOpponent(CharacterType.ZelvraEx));
        Assert.Contains(_world.Errors, e => e.StartsWith("ProgressionController.GetScenesForOpponent(ZelvraEx): ERROR!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_switch_to_a_fight_without_scenes_is_refused_and_the_screen_stays()
    {
        // As in the player build: the line reaches the log without the debug switch.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = false;
        var flow = SlamfallSceneStateController.TypedInstance!;
        var before = flow.StateMachine!.CurrentState;

        Assert.False(flow.SwitchToGameScene(CharacterType.ZelvraEx));

        // Compared by reference, so leaving the state and entering a new one of the same kind
        // would fail as well.
        Assert.Same(before, flow.StateMachine.CurrentState);
        Assert.Contains("SlamfallSceneStateController.SwitchToGameScene(ZelvraEx): ERROR! The fight has no scenes to load; staying on this screen.", _world.Errors);
    }

    [Fact]
    public void Asset_info_and_directory_prefixes_come_from_the_class_with_empty_answers_for_a_missing_one()
    {
        Assert.Equal("krazelvra_", ProgressionController.GetAssetPrefixForCharacter(CharacterType.Krazelvra));
        Assert.Equal("11_Krazelvra", ProgressionController.GetResourceDirectoryForCharacter(CharacterType.Krazelvra));
        // Until Krazelvra has been seen, the info prefix hides the name behind "unknown", while
        // the asset prefix above already gives it. The flags set below switch both bosses to their
        // other prefix, so these checks have to run first.
        Assert.Equal("krazelvra_unknown_", ProgressionController.GetInfoPrefixForCharacter(CharacterType.Krazelvra));
        Assert.Equal("the_zirovez_", ProgressionController.GetInfoPrefixForCharacter(CharacterType.TheZirovez));
        CharacterKrazelvra.HasSeenKrazelvra = true;
        CharacterZirovez.HasSeenZelvranomicon = true;
        Assert.Equal("krazelvra_", ProgressionController.GetInfoPrefixForCharacter(CharacterType.Krazelvra));
        Assert.Equal("zelvranomicon_", ProgressionController.GetInfoPrefixForCharacter(CharacterType.TheZirovez));
        // Checked before the failing lookups, so that the list below can hold only their messages.
        Assert.Empty(_world.Errors);

        Assert.Equal("", ProgressionController.GetAssetPrefixForCharacter(CharacterType.IntroRhythmFight));
        Assert.Equal("", ProgressionController.GetInfoPrefixForCharacter(CharacterType.ZelvraEx));
        Assert.Equal("", ProgressionController.GetResourceDirectoryForCharacter(CharacterType.BossZelvraEx));
        // The second message names GetAssetPrefixForCharacter although GetInfoPrefixForCharacter
        // was called: the info prefix falls back on the asset prefix, which logs the error.
        Assert.Equal(new[]
        {
            "ProgressionController.GetAssetPrefixForCharacter(IntroRhythmFight): Cannot get asset prefix for 'IntroRhythmFight', returning empty string!",
            "ProgressionController.GetAssetPrefixForCharacter(ZelvraEx): Cannot get asset prefix for 'ZelvraEx', returning empty string!",
            "ProgressionController.GetResourceDirectoryForCharacter(BossZelvraEx): Cannot get resource directory for 'BossZelvraEx', returning empty string!",
        }, _world.Errors);
    }

    [Fact]
    public void A_reset_brings_back_the_fresh_game_and_clears_the_bosses_flags()
    {
        // Changes everything the reset is checked on: this win raises the prestige level and
        // requests the level-up screen, and the lines after it set attempts and flags.
        Campaign.SetCharacterCompleted(Fight(CharacterType.Krazelvra, 0), 1);
        Campaign.SetCharacterAttempts(CharacterType.VodaZivore, 0, 9);
        CharacterZirovez.HasSeenZelvranomicon = true;
        CharacterKrazelvra.HasSeenKrazelvra = true;
        ProgressionController.HasCompletedVRTQ = true;

        // The stored progress is emptied before the reset runs, so none of what was saved above is
        // left in those files for it to pick up.
        CampaignWorld.EmptyProgressFiles();
        Campaign.OnResetGame();

        Assert.Equal(27, Campaign.CharacterProgression.Count);
        // These are the two fights a fresh game opens, the dummy and the first opponent at level
        // 0.
        Assert.Equal(2, Campaign.CharacterProgression.Count(r => r.IsUnlocked));
        Assert.All(Campaign.CharacterProgression, r => Assert.Equal(0, r.Attempts));
        Assert.Equal((0, 0), (Campaign.PrestigeLevel, Campaign.CurrentPrestigeLevel));
        Assert.Equal(Fight(CharacterType.VodaZivore, 0), Campaign.TargettedCharacter);
        Assert.False(CharacterZirovez.HasSeenZelvranomicon);
        Assert.False(CharacterKrazelvra.HasSeenKrazelvra);
        // The pending level-up request and the legacy completion flag outlast the reset, unlike
        // the boss flags above.
        Assert.True(Campaign.NeedsToShowPrestigeLevelUp);
        Assert.True(ProgressionController.HasCompletedVRTQ);
    }
}

/// <summary>
/// Tests the import of an older save file, which counts completed challenges and sets
/// HasCompletedVRTQ once there are enough. The files are written into the world's data folder, and
/// each test runs in a world of its own.
/// </summary>
public sealed class LegacyImportTests : IDisposable
{
    private readonly CampaignWorld _world = new();
    private readonly string _file;

    /// <summary>
    /// Field initializers run before the constructor body, so the world and its data path exist by
    /// now.
    /// </summary>
    public LegacyImportTests() => _file = Path.Combine(_world.DataPath, "legacy-save.json");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the save text by hand to keep its uneven spacing. One completed and one open
    /// challenge give {"character_challenge_0_1 ":  true,"character_challenge_0_2": false}, with a
    /// space inside the first key and two before its value, which the import has to cope with.
    /// </summary>
    private static string Challenges(int completed, int open) =>
        "{" + string.Join(",", Enumerable.Range(0, completed).Select(i => "\"character_challenge_" + i + "_1 \":  true")
            .Concat(Enumerable.Range(0, open).Select(i => "\"character_challenge_" + i + "_2\": false"))) + "}";

    /// <summary>
    /// The two cases sit on either side of the limit: 90 completed challenges are enough and 89 are
    /// not.
    /// </summary>
    [Theory]
    [InlineData(90, true)]
    [InlineData(89, false)]
    public void A_configured_legacy_save_with_ninety_completed_challenges_counts_as_a_finished_game(int completed, bool finished)
    {
        File.WriteAllText(_file, Challenges(completed, 5));
        // A configured path with no file behind it comes first, so the test also shows that the
        // import carries on to the next path.
        ProgressionController.LegacySaveFilePaths.Add(Path.Combine(_world.DataPath, "missing.json"));
        ProgressionController.LegacySaveFilePaths.Add(_file);

        ProgressionController.Instance.LoadLegacySaveData();

        Assert.Equal(finished, ProgressionController.HasCompletedVRTQ);
        // The five open challenges are not counted: 90 completed and 5 open are reported as 90.
        Assert.Contains("ProgressionController.LoadLegacySaveData(): Found " + completed + " completed challenges in old save.", _world.Log.Messages(Engine.Core.LogKind.Log));
        // The import only reads; the player's old save must be left exactly as it was.
        Assert.Equal(Challenges(completed, 5), File.ReadAllText(_file));
    }

    [Theory]
    [InlineData("oversized")]
    [InlineData("a FIFO")]
    public void Nothing_is_read_unless_configured_and_an_oversized_or_odd_file_is_skipped(string kind)
    {
        // With no path configured there is nothing to look at; the import does not search for
        // saves by itself.
        Assert.Empty(ProgressionController.GetSavePathsForVRTQ());
        if (kind == "a FIFO")
        {
            // On other systems this case ends here and passes without testing the pipe.
            if (!OperatingSystem.IsLinux()) return;
            // Opening a pipe for reading blocks until something writes to it, so the parser has to
            // turn it down before opening it, or this test would hang.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", _file);
            mkfifo.WaitForExit();
        }
        else
        {
            using var stream = File.Create(_file);
            // SetLength gives the file its size without writing content; one byte over the limit
            // is the smallest size that must be skipped.
            stream.SetLength(ProgressionController.MaxLegacySaveBytes + 1);
        }

        Assert.False(ProgressionController.Instance.ParseLegacySaveFile(_file));
        Assert.False(ProgressionController.HasCompletedVRTQ);
        // A skipped file must leave no stored answer either, since a saved key would look like a
        // finished import.
        Assert.False(RodiduStorageController.Instance.HasKey(ProgressionController.HasCompletedVRTQKey));
    }
}
