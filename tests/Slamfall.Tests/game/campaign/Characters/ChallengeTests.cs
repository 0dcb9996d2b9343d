/*
 * Drives the campaign's character challenges through their controller singleton and checks what
 * exists, what a completion pays, awards, reports and saves, and what survives a restart or a
 * reset. A CampaignWorld stands up the services and keeps the errors, log lines, analytics events
 * and awarded achievements, so a test acts on the controller and then reads those records back.
 * xUnit builds a new instance of the class for each test, so each one starts with its own world
 * and an empty wallet. The world has to exist before the controllers are used, since they are
 * reached through static instances.
 */
using Rodidu.Rewards;
using Rodidu.Storage;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Game.Campaign.Characters;

public sealed class ChallengeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test puts the world returned by Restart in its place;
    /// Dispose then ends the one held last.
    /// </summary>
    private CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up at each use and not stored, so after a restart the tests talk to the instance that
    /// is current then.
    /// </summary>
    private static CharacterChallengeController Challenges => CharacterChallengeController.Instance;

    private static (long Fedcred, long Exp) Wallet() =>
        (RodiduRewardsController.Instance.GetCurrency("fedcred"), RodiduRewardsController.Instance.GetCurrency("exp"));

    [Fact]
    public void Every_campaign_opponent_has_five_challenges_at_levels_0_and_1_with_their_keys()
    {
        // 5 challenges at 2 levels make 10 for an opponent, so 80 stands for 8 opponents. A new
        // opponent or level changes this number, here and in the reset test.
        Assert.Equal(80, Challenges.TotalChallenges);
        Assert.Equal(0, Challenges.CompletedChallenges);
        var levelOne = Challenges.GetCharacterChallenges(CharacterType.VodaZivore, 1);
        Assert.Equal([0, 1, 2, 3, 4], levelOne.Select(c => c.ChallengeID));
        // The level is not part of every level 1 key: challenge 2 shares its text with level 0 and
        // has no "_1", while challenge 4 has a text of its own and carries it.
        Assert.Equal("voda_zivore_challenge_desc_2", levelOne[2].DescriptionKey);
        Assert.Equal(("voda_zivore_1_challenge_desc_4", "voda_zivore_1_challenge_comp_4"), (levelOne[4].DescriptionKey, levelOne[4].CompletionKey));
        Assert.Equal("zelvra_1_challenge_comp_4", Challenges.GetCharacterChallenge(CharacterType.Zelvra, 4, 1)!.CompletionKey);
        Assert.Equal("zelvra_challenge_comp_4", Challenges.GetCharacterChallenge(CharacterType.Zelvra, 4, 0)!.CompletionKey);
        Assert.Equal("qx2_achievement_25", Challenges.GetCharacterChallenge(CharacterType.Zelvra, 3, 1)!.AchievementKey);
        Assert.Equal("qx2_achievement_27", Challenges.GetCharacterChallenge(CharacterType.VizIdaz, 4, 0)!.AchievementKey);
        // A challenge without an achievement of its own has an empty key, not null.
        Assert.Equal("", Challenges.GetCharacterChallenge(CharacterType.Dazudevo, 4, 0)!.AchievementKey);

        Assert.Empty(Challenges.GetCharacterChallenges(CharacterType.TrainingDummy, 0));
        // Comparing the whole list also proves that none of the lookups above logged an error;
        // only the character without challenges does, and it gets an empty result instead of an
        // exception.
        Assert.Equal(["CharacterChallengeController.GetCharacterChallenges, No Challenges for TrainingDummy found!"], _world.Errors);
    }

    [Fact]
    public void A_first_completion_pays_the_levels_multiple_once_awards_and_reports_and_a_repeat_only_saves()
    {
        Assert.True(Challenges.SetChallengeCompleted(CharacterType.VodaZivore, 4, 1));

        // The multiplier test below expects 9 for level 1, so these sums are 9 × 5000 and 9 × 75.
        Assert.Equal((45000, 675), Wallet());
        Assert.Equal(["qx2_achievement_24"], _world.Achievements.Awarded);
        Assert.Equal(["completed_challenge VodaZivore_4"], _world.Analytics.GameEvents);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, Challenges.GetChallengeCompletion(CharacterType.VodaZivore, 4, 1));
        Assert.Contains("CharacterChallenge.SetCompletion(NewlyCompleted): Challenge for VodaZivore with ID: 4 Give Reward: True", _world.Log.Messages(Engine.Core.LogKind.Log));

        // True means that the challenge was found, not that it was newly completed: the repeat
        // returns true as well, but pays and reports nothing.
        Assert.True(Challenges.SetChallengeCompleted(CharacterType.VodaZivore, 4, 1));
        Assert.Equal((45000, 675), Wallet());
        Assert.Single(_world.Analytics.GameEvents);

        // Setting the state directly behaves differently from the repeat above: the wallet stays
        // as it is, yet the event is reported and the achievement awarded a second time.
        Assert.True(Challenges.SetChallengeCompletion(CharacterType.VodaZivore, 4, 1, ChallengeCompletion.Completed));
        Assert.Equal((45000, 675), Wallet());
        Assert.Equal(2, _world.Analytics.GameEvents.Count);
        Assert.Equal(["qx2_achievement_24", "qx2_achievement_24"], _world.Achievements.Awarded);
    }

    [Fact]
    public void A_repeated_feat_writes_the_save_only_when_it_lacks_the_states_in_memory()
    {
        var progression = new CountingSaveFile(CharacterChallengeController.ChallengesFileName);
        progression.Initialize();
        // Takes the place of the stored file under the same name, so the controller's saves are
        // counted. This has to happen before the first completion.
        RodiduStorageController.Instance.StorageDatas[progression.FileName] = progression;
        Assert.True(Challenges.SetChallengeCompleted(CharacterType.Zelvra, 3, 0));
        // Taken after the first completion, so the checks below count only the writes that follow
        // it.
        var saves = progression.Saves;

        // As at each of her taunt-counter knock-downs: the file holds the states already.
        Assert.True(Challenges.SetChallengeCompleted(CharacterType.Zelvra, 3, 0));
        Assert.Equal(saves, progression.Saves);

        // Shown, which saves nothing: the next report writes the settled state.
        Challenges.GetCharacterChallenge(CharacterType.Zelvra, 3, 0)!.SetDisplayed();
        Assert.True(Challenges.SetChallengeCompleted(CharacterType.Zelvra, 3, 0));
        Assert.Equal(saves + 1, progression.Saves);
        // A second storage object reads the file afresh, so the check sees what was written and
        // not what the controller holds in memory. Single also fails if the record was saved
        // twice.
        var onDisk = new RodiduStorageData(progression.FileName);
        onDisk.Initialize();
        var records = onDisk.GetObject<List<CharacterChallengeData>>(CharacterChallengeController.ChallengeDataKey)!;
        Assert.Equal(ChallengeCompletion.Completed, records.Single(r => r is { Character: CharacterType.Zelvra, ChallengeID: 3, PrestigeLevel: 0 }).Completion);
    }

    [Fact]
    public void Unknown_challenges_are_refused()
    {
        // Each call misses in another way: a character without challenges, an ID past 4, a level
        // past 1, and the player. All return false, and asking for the state of an unknown
        // challenge gives Locked.
        Assert.False(Challenges.SetChallengeCompleted(CharacterType.TrainingDummy, 0, 0));
        Assert.False(Challenges.SetChallengeCompleted(CharacterType.Zelvra, 5, 0));
        Assert.False(Challenges.SetChallengeCompleted(CharacterType.Zelvra, 0, 2));
        Assert.False(Challenges.SetChallengeCompletion(CharacterType.Player, 0, 0, ChallengeCompletion.Completed));
        Assert.Equal(ChallengeCompletion.Locked, Challenges.GetChallengeCompletion(CharacterType.Zelvra, 9, 0));
        Assert.Equal((0, 0), Wallet());
        Assert.Contains("CharacterChallengeController.SetChallengeCompletion(Player, 0, Completed): ERROR: No Challenges for Player found!", _world.Errors);
    }

    /// <summary>
    /// Levels 0, 1 and 4 come from the table. Outside it the factor is 1.5 times the square of the
    /// level: 5 gives 1.5 × 25 = 37.5, and -1 gives 1.5 × 1 because squaring drops the sign. The
    /// formula would give 24 for level 4, so 25 shows the table is used.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 9f)]
    [InlineData(4, 25f)]
    [InlineData(5, 37.5f)]
    [InlineData(-1, 1.5f)]
    public void The_reward_multiplier_follows_its_table_then_grows_with_the_square(int level, float multiplier) =>
        Assert.Equal(multiplier, CharacterChallengeController.ChallengeRewardsPrestigeMultiplier(level));

    [Fact]
    public void Count_achievements_award_only_the_highest_tier_reached()
    {
        var all = Challenges.CharacterChallenges.Values.SelectMany(c => c).Where(c => c.Character != CharacterType.VodaZivore).ToList();
        // Written straight into the challenges, past the controller, so these nine award nothing.
        // The completion below is the tenth and the only one to trigger the count.
        for (var i = 0; i < 9; i++) all[i].Completion = ChallengeCompletion.Completed;
        Challenges.SetChallengeCompleted(CharacterType.VodaZivore, 0, 0);
        Assert.Equal(["qx2_achievement_36"], _world.Achievements.Awarded);

        // Now 39 are set by hand and two went through the controller, 41 in all. The list is
        // cleared so that the lower tier would show up if it were awarded again.
        for (var i = 9; i < 39; i++) all[i].Completion = ChallengeCompletion.Completed;
        _world.Achievements.Awarded.Clear();
        Challenges.SetChallengeCompleted(CharacterType.VodaZivore, 1, 0);
        Assert.Equal(["qx2_achievement_37"], _world.Achievements.Awarded);
    }

    [Fact]
    public void The_all_challenges_achievement_needs_both_levels()
    {
        for (var id = 0; id < 5; id++) Challenges.SetChallengeCompleted(CharacterType.Dazudevo, id, 0);
        Assert.DoesNotContain("qx2_achievement_41", _world.Achievements.Awarded);

        for (var id = 0; id < 5; id++) Challenges.SetChallengeCompleted(CharacterType.Dazudevo, id, 1);
        // Only the last award is checked, because the tenth completion also reaches the count that
        // earns a tier in the test above.
        Assert.Equal("qx2_achievement_41", _world.Achievements.Awarded[^1]);
        Assert.Equal(10, Challenges.CompletedChallenges);
    }

    [Fact]
    public void A_completed_challenge_loads_settled_after_a_restart_and_a_reset_makes_every_challenge_incomplete()
    {
        Challenges.SetChallengeCompleted(CharacterType.Krazelvra, 2, 1);
        Assert.Single(Challenges.GetCharacterChallengesToDisplay(CharacterType.Krazelvra));

        // The completion was still waiting to be displayed when the world went down; it loads as
        // Completed, so it is not offered for display again.
        _world = _world.Restart();
        Assert.Equal(ChallengeCompletion.Completed, Challenges.GetChallengeCompletion(CharacterType.Krazelvra, 2, 1));
        Assert.Empty(Challenges.GetCharacterChallengesToDisplay(CharacterType.Krazelvra));
        Assert.Single(Challenges.GetCharacterChallengesWithCompletion(CharacterType.Krazelvra, ChallengeCompletion.Completed));

        // The controller still holds the completion in memory here; emptying the files alone does
        // not clear it, the reset does.
        CampaignWorld.EmptyProgressFiles();
        Challenges.OnResetGame();
        Assert.Equal(0, Challenges.CompletedChallenges);
        Assert.Equal(80, Challenges.TotalChallenges);
    }

    [Fact]
    public void A_challenge_state_change_checks_the_campaigns_unlocks()
    {
        var zelvra = ProgressionController.Instance.GetProgressionInfo(CharacterType.Zelvra, 0)!;
        zelvra.SetRequirment(new Slamfall.Unlockables.Requirements.CharacterChallengeRequirement(CharacterType.VizIdaz, 3));

        // No progression method is called by the test: the completion itself has to make the
        // campaign check the requirement set above.
        Challenges.SetChallengeCompleted(CharacterType.VizIdaz, 3, 0);

        Assert.Equal(ProgressionCompletion.NewlyUnlocked, zelvra.Completion);
    }
}
