/*
 * Checks how PlayerLevelController turns earned experience into levels and health bonuses. The
 * constructor installs a small table of 100, 200 and 400 experience, followed by formula-driven
 * steps, and registers the player's base health of 100. Earn dispatches a CurrencyEarned event;
 * for "exp" the controller compares the total with the cumulative thresholds, saves the level and
 * hands the bonuses to MissionModifiersController. Other tests query the threshold and bonus
 * methods directly, without earning anything.
 */
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Stats;
using Slamfall.Characters.Stats;
using Slamfall.Match.Missions;
using Slamfall.PlayerLevel;
using Slamfall.GameStory;

namespace Slamfall.Tests.Game.Campaign.PlayerLevel;

public sealed class PlayerLevelControllerTests : IDisposable
{
    private const string Health = "MaxHealth";

    private CampaignWorld _world = new();
    private readonly PlayerLevelController _level;

    public PlayerLevelControllerTests()
    {
        // Registers the base value that PlayerHealth later reads without a default.
        CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, Health, 100f);
        _level = PlayerLevelController.Instance;
        // The rows are steps, not totals: the levels are reached at 100, 300 and 700 experience.
        // The bonuses 1, 2 and 4 give a distinct sum for each combination, so a missing or
        // repeated row shows.
        _level.LevelThresholds = [Row(100, 1f), Row(200, 2f), Row(400, 4f)];
        _level.InfiniteLevelStatsConfig = Config(10f);
        _level.InfiniteLevelThresholdFactor = 2f;
        _level.InfiniteLevelThresholdExponent = 2f;
        _level.InfiniteLevelThresholdRoundToNearest = 500;
    }

    public void Dispose() => _world.Dispose();

    private static PlayerLevelStatsConfig Config(float bonus) => new() { StatModifiers = [new StatModifierData(Health, bonus, 0f)] };

    private static PlayerLevelThreshold Row(long experience, float bonus) => new(experience, Config(bonus));

    private static void Earn(string currency, long amount) => new CurrencyEarned(currency, amount).Dispatch();

    private static float PlayerHealth => CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, Health).ValueF;

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(700, 3)]
    [InlineData(2199, 3)]
    // Past the table: 2 x 1 x 400 x 2^1 rounded to 500 is a step of 1,500.
    [InlineData(2200, 4)]
    public void Experience_equal_to_a_cumulative_threshold_reaches_the_level_and_one_less_does_not(long experience, int level)
    {
        // The same total is checked along two paths: the level kept after the event, and the level
        // computed directly from the amount.
        Earn("exp", experience);

        Assert.Equal(level, _level.PlayerLevel);
        Assert.Equal(level, _level.GetLevelFromTotalExperience(experience));
    }

    [Fact]
    public void One_big_gain_climbs_several_levels_and_the_bonuses_of_every_level_reached_apply_once()
    {
        // 750 passes all three rows at once: health is 100 + 1 + 2 + 4 = 107, and the displayed
        // experience is what exceeds the last threshold, 750 - 700 = 50.
        Earn("exp", 750);

        Assert.Equal(3, _level.PlayerLevel);
        Assert.Equal(107f, PlayerHealth);
        Assert.Equal(50, _level.GetDisplayedPlayerExperience());
        // Neither another currency nor a gain of zero may apply the bonuses a second time.
        Earn("fedcred", 1_000_000);
        Earn("exp", 0);
        Assert.Equal(107f, PlayerHealth);
        Assert.Equal(3, MissionModifiersController.Instance.PlayerLevelModifiers.Count);
        Assert.Equal(3, RodiduStorage().PlayerLevel);
    }

    /// <summary>
    /// Reads the level back from the rewards file, so the test sees what was stored and not just
    /// the controller's own state.
    /// </summary>
    private static PlayerLevelSaveData RodiduStorage() =>
        Rodidu.Storage.RodiduStorageController.Instance.GetObject<PlayerLevelSaveData>(RodiduRewardsController.RewardsFileName, "player_level_data")!;

    [Fact]
    public void A_wallet_saved_as_null_starts_empty_with_one_line_and_takes_what_is_earned()
    {
        // The wallet is overwritten with a null currency map beside a valid reward id, then loaded
        // by the restart. The damaged half must become empty while the id survives.
        Rodidu.Storage.RodiduStorageController.Instance.SetObject(RodiduRewardsController.RewardsFileName, RodiduRewardsController.Instance.GivenRewardsSaveKey,
            System.Text.Json.Nodes.JsonNode.Parse("{\"GivenRewardIds\":[\"kept\"],\"EarnedCurrency\":null}"));
        _world = _world.Restart();

        var level = PlayerLevelController.Instance;
        // Reads the wallet before anything is earned, when a null map would still be noticed. The
        // later reads must not log the error again.
        level.CheckForLevelUp();
        Earn("exp", 150);
        Earn("fedcred", 20);

        Assert.Equal(150, RodiduRewardsController.Instance.GetCurrency("exp"));
        Assert.Equal(["kept"], RodiduRewardsController.Instance.GivenRewardIds);
        Assert.Single(_world.Errors, e => e.Contains("'rewards' entry '" + RodiduRewardsController.Instance.GivenRewardsSaveKey + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void Spending_experience_never_lowers_the_level_and_other_currencies_do_not_check()
    {
        Earn("exp", 300);
        // The level follows what was reached, not the balance, so spending all 300 leaves it at 2.
        new CurrencySpent("exp", 300).Dispatch();
        Assert.Equal(2, _level.PlayerLevel);

        // The table changes first, so a level check started by the fedcred gain would run against
        // different thresholds; the level must stay as it was.
        _level.LevelThresholds = [Row(1, 0f)];
        Earn("fedcred", 5);
        Assert.Equal(2, _level.PlayerLevel);
    }

    [Fact]
    public void Past_the_table_steps_grow_by_the_formula_and_every_extra_level_repeats_its_bonus()
    {
        _level.LevelThresholds = [Row(1234, 0f)];

        // Each step is 2 x n x 1234 x 2^n rounded to 500: n = 1 gives 4,936 and becomes 5,000, n =
        // 2 gives 19,744 and becomes 20,000. The cumulative value is 1,234 + 5,000 + 20,000 =
        // 26,234.
        Assert.Equal([1234L, 5000L, 20000L], new[] { 0, 1, 2 }.Select(_level.NextLevelThreshold));
        Assert.Equal(26234L, _level.NextLevelThresholdCumulative(2));

        _level.LevelThresholds = [Row(100, 1f), Row(200, 2f), Row(400, 4f)];
        // Level 5 lies two past the table, so the bonus of 10 appears twice, ahead of the rows.
        // The list for level 5 alone holds one 10 and the last row's 4.
        Assert.Equal([10f, 10f, 1f, 2f, 4f], _level.GetPlayerLevelStatModifiersToLevel(5).Select(m => m.bonusValue));
        Assert.Equal([10f, 4f], _level.GetPlayerLevelStatModifiersAtLevel(5).Select(m => m.bonusValue));
        Assert.Equal([2f], _level.GetPlayerLevelStatModifiersAtLevel(2).Select(m => m.bonusValue));
        Assert.Empty(_level.GetPlayerLevelStatModifiersToLevel(0));
    }

    [Fact]
    public void A_row_without_bonuses_adds_nothing_and_the_later_rows_still_count()
    {
        // The middle row has no config, so its list is null; it must be skipped without ending the
        // walk at level 2.
        _level.LevelThresholds = [Row(100, 1f), new PlayerLevelThreshold(100, null), Row(100, 4f)];

        Assert.Equal([1f, 4f], _level.GetPlayerLevelStatModifiersToLevel(3).Select(m => m.bonusValue));
        Assert.Null(_level.LevelThresholds[1].StatModifiersList);
    }

    [Fact]
    public void Huge_steps_saturate_at_the_largest_amount_instead_of_wrapping_negative()
    {
        _level.LevelThresholds = [Row(long.MaxValue / 2, 0f), Row(long.MaxValue / 2, 0f)];

        // Half of the odd maximum rounds down, so two halves make the maximum minus 1, just short
        // of overflow. Further steps must stick at the maximum, because a negative threshold would
        // count as already reached.
        Assert.Equal(long.MaxValue - 1, _level.NextLevelThresholdCumulative(1));
        Assert.Equal(long.MaxValue, _level.NextLevelThreshold(5));
        Assert.Equal(long.MaxValue, _level.NextLevelThresholdCumulative(40));
        Assert.All(Enumerable.Range(0, 99), l => Assert.True(_level.NextLevelThresholdCumulative(l) > 0));
        Assert.Equal(0, _level.GetLevelFromTotalExperience(long.MaxValue / 2 - 1));
    }

    [Fact]
    public void The_level_stops_at_the_top_and_the_achievement_comes_even_when_its_level_is_skipped_over()
    {
        Earn("exp", 2199);
        Assert.Empty(_world.Achievements.Awarded);

        // This amount on top of 2199 exceeds what a long can hold, and the level must still land
        // on the maximum. The jump also passes over the achievement's level, so reaching or
        // exceeding it has to be enough.
        Earn("exp", long.MaxValue);

        Assert.Equal(PlayerLevelConstants.MaxPlayerLevel, _level.PlayerLevel);
        Assert.Equal(PlayerLevelConstants.MaxPlayerLevel, _level.GetLevelFromTotalExperience(long.MaxValue));
        Assert.Contains(PlayerLevelController.LevelAchievement, _world.Achievements.Awarded);
    }

    [Fact]
    public void An_empty_table_means_no_levels()
    {
        _level.LevelThresholds = [];

        // Without rows the next threshold is the largest long. Earning exactly that would normally
        // reach a level, yet the answer must remain 0.
        Earn("exp", long.MaxValue);

        Assert.Equal(0, _level.PlayerLevel);
        Assert.Equal(long.MaxValue, _level.NextLevelThresholdCumulative());
        Assert.Equal(0, _level.GetLevelFromTotalExperience(long.MaxValue));
    }
}
