/*
 * Checks how a campaign reward is looked up by fighter, prestige level and match result, and how
 * the found row is paid into the wallet. Tests put a table into the shared
 * CampaignRewardsController through Rewards, ask it for a row or a payout, and compare the wallet,
 * the rewards waiting to be displayed and the collected warnings. The controllers are reached
 * through static instances, so the tests count on a fresh CampaignWorld to start with an empty
 * wallet. Small hand-made tables pin down the matching rules, and the last test applies them to
 * the shipped table.
 */
using Rodidu.Rewards;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.States;
using Row = Slamfall.GameStory.Rewards.CampaignRewardsController.CampaignRewardData;

namespace Slamfall.Tests.Game.Campaign.GameStory.Rewards;

public sealed class CampaignRewardsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so each test gets its own world,
    /// and the exact wallet sums below hold only because nothing was paid before.
    /// </summary>
    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Leaving out the results gives an empty array, which makes a row that matches no result at
    /// all.
    /// </summary>
    private static Row R(CharacterType type, int level, long fedcred, long exp, params MatchEndResult[] results) => new()
    {
        character = new CharacterTypeWithPrestige(type, level),
        matchResults = results,
        rewardConfig = new CampaignRewardConfig { CurrencyReward = fedcred, ExperienceReward = exp },
    };

    private static (long Fedcred, long Exp) Wallet() =>
        (RodiduRewardsController.Instance.GetCurrency("fedcred"), RodiduRewardsController.Instance.GetCurrency("exp"));

    /// <summary>
    /// Replaces the whole table of the shared controller with a new list, so a test may add or
    /// remove rows afterwards through AllCampaignRewards and the next lookup sees the change.
    /// </summary>
    private static CampaignRewardsController Rewards(params Row[] rows)
    {
        var controller = CampaignRewardsController.Instance;
        controller.AllCampaignRewards = [.. rows];
        return controller;
    }

    [Fact]
    public void A_first_victory_row_pays_once_into_the_wallet_and_a_repeated_victory_finds_nothing()
    {
        var rewards = Rewards(R(CharacterType.Zelvra, 0, 3000, 125, MatchEndResult.FirstVictory));

        // The two calls take the two overloads, one with the fighter and level joined and one with
        // them apart. The second asks for a result the row does not list, so the wallet must still
        // hold a single payment.
        Assert.True(rewards.TryAwardCampaignRewardsForCharacter(new CharacterTypeWithPrestige(CharacterType.Zelvra, 0), MatchEndResult.FirstVictory));
        Assert.False(rewards.TryAwardCampaignRewardsForCharacter(CharacterType.Zelvra, 0, MatchEndResult.RepeatedVictory));

        Assert.Equal((3000, 125), Wallet());
        Assert.Equal(["fedcred", "exp"], RodiduRewardsController.Instance.UndisplayedRewards.Select(Kind));
        // Other code may warn into the same list, so it is narrowed to this controller's messages
        // before the exact comparison.
        Assert.Equal(["CampaignRewardsController.GetCampaignRewardForCharacter(CharacterType, int, MatchEndResult): WARNING! No Campaign Rewards found for 'Zelvra' @ Prestige 0 for result 'RepeatedVictory'!"],
            _world.Warnings.Where(w => w.StartsWith("CampaignRewardsController", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reduces a reward to the name it is shown under, so a list of mixed rewards can be compared
    /// in order; an unexpected type shows up as a question mark and fails the comparison.
    /// </summary>
    private static string Kind(AReward reward) => reward switch
    {
        RodiduCurrencyReward c => c.CurrencyType,
        RodiduExperienceReward e => e.ExperienceType,
        _ => "?",
    };

    [Fact]
    public void The_first_matching_row_wins_even_without_a_config_and_levels_never_mix()
    {
        var noConfig = R(CharacterType.Dazudevo, 0, 0, 0, MatchEndResult.RepeatedVictory);
        // R fills in a config for every row, so the missing one has to be cleared by hand.
        noConfig.rewardConfig = null;
        var rewards = Rewards(
            R(CharacterType.Dazudevo, 0, 10, 1),
            R(CharacterType.Dazudevo, 1, 900, 90, MatchEndResult.FirstVictory),
            R(CharacterType.Dazudevo, 0, 100, 10, MatchEndResult.FirstVictory, MatchEndResult.RepeatedVictory),
            R(CharacterType.Dazudevo, 0, 200, 20, MatchEndResult.FirstVictory),
            noConfig,
            R(CharacterType.Dazudevo, 0, 300, 30, MatchEndResult.FirstLoss, MatchEndResult.RepeatedVictory));

        // The row paying 10 has the right fighter and level but lists no results, and the one
        // paying 900 is for level 1, so the search goes on to 100 and stops before 200.
        Assert.Equal(100, rewards.GetCampaignRewardForCharacter(CharacterType.Dazudevo, 0, MatchEndResult.FirstVictory).CurrencyReward);
        Assert.Equal(900, rewards.GetCampaignRewardForCharacter(CharacterType.Dazudevo, 1, MatchEndResult.FirstVictory).CurrencyReward);
        Assert.False(rewards.GetCampaignRewardForCharacter(CharacterType.Dazudevo, -1, MatchEndResult.FirstVictory).IsValid);
        Assert.Equal(100, rewards.GetCampaignRewardForCharacter(CharacterType.Dazudevo, 0, MatchEndResult.RepeatedVictory).CurrencyReward);

        // The second removal uses the same index because the list closes up: first the row paying
        // 100 goes, then the one paying 200. The row without a config is now the first match for a
        // repeated victory.
        rewards.AllCampaignRewards.RemoveAt(2);
        rewards.AllCampaignRewards.RemoveAt(2);
        var blocked = rewards.GetCampaignRewardForCharacter(CharacterType.Dazudevo, 0, MatchEndResult.RepeatedVictory);
        // The row paying 300 also matches but stands later, so the lookup ends at the row without
        // a config and yields an invalid reward with zero amounts.
        Assert.False(blocked.IsValid);
        Assert.Equal((0, 0), (blocked.CurrencyReward, blocked.ExperienceReward));
        Assert.False(rewards.TryAwardCampaignRewardsForCharacter(CharacterType.Dazudevo, 0, MatchEndResult.RepeatedVictory));
        Assert.Equal((0, 0), Wallet());
    }

    [Fact]
    public void An_empty_table_pays_nothing_with_a_warning_and_an_amount_of_0_is_not_shown()
    {
        var rewards = Rewards();
        Assert.False(rewards.TryAwardCampaignRewardsForCharacter(CharacterType.VizIdaz, 0, MatchEndResult.FirstVictory));
        // An empty table has its own message, without fighter or result, unlike the one for a
        // table that has rows but no match.
        Assert.Contains("CampaignRewardsController.GetCampaignRewardForCharacter(CharacterType, int, MatchEndResult): WARNING! No Campaign Rewards found!", _world.Warnings);

        rewards.AllCampaignRewards.Add(R(CharacterType.VizIdaz, 0, 0, 40, MatchEndResult.FirstLoss));
        // A currency amount of 0 does not make the row invalid: the call succeeds and pays 40
        // experience, and just the zero part is left out of the rewards to display.
        Assert.True(rewards.TryAwardCampaignRewardsForCharacter(CharacterType.VizIdaz, 0, MatchEndResult.FirstLoss));
        Assert.Equal((0, 40), Wallet());
        Assert.Equal(["exp"], RodiduRewardsController.Instance.UndisplayedRewards.Select(Kind));
    }

    [Fact]
    public void The_shipped_table_pays_every_campaign_win_more_along_the_campaign()
    {
        var rows = CampaignRewardsController.LoadRewardsTable();
        var rewards = Rewards([.. rows]);

        var firstWins = ProgressionController.GetCampaignCharacters()
            .Select(type => rewards.GetCampaignRewardForCharacter(type, 0, MatchEndResult.FirstVictory)).ToList();
        Assert.All(firstWins, row => Assert.True(row.IsValid));
        // Comparing the list with its sorted self checks that the amounts do not fall from one
        // campaign fighter to the next; equal neighbours would pass.
        Assert.Equal(firstWins.Select(r => r.CurrencyReward).Order(), firstWins.Select(r => r.CurrencyReward));
        foreach (var type in ProgressionController.GetCampaignCharacters())
        {
            // Level -1 has to find a row here, although the lookup gives it no fallback to level
            // 0, so the shipped table needs rows that answer for it.
            foreach (var (level, result) in new[] { (0, MatchEndResult.RepeatedVictory), (1, MatchEndResult.FirstVictory), (-1, MatchEndResult.RepeatedVictory) })
                Assert.True(rewards.GetCampaignRewardForCharacter(type, level, result).IsValid, type + " " + level + " " + result);
            Assert.True(rewards.GetCampaignRewardForCharacter(type, 1, MatchEndResult.FirstVictory).CurrencyReward
                > rewards.GetCampaignRewardForCharacter(type, 0, MatchEndResult.FirstVictory).CurrencyReward);
        }
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("GameDataTable", StringComparison.Ordinal));
    }
}
