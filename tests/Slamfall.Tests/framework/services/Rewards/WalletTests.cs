/*
 * Checks the currency wallet of the rewards controller: earning, spending, the limits at zero and
 * at long.MaxValue, saving and resetting. The constructor starts the scene states, takes the
 * controller and then listens to earned and spent events, which share the list _events in order of
 * arrival. Tests change the wallet by giving rewards, calling AddCurrency or dispatching events,
 * and then read the balances, the events or the save.
 */
using Engine.Core;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Storage;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.Rewards;

public sealed class WalletTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly RodiduRewardsController _rewards;
    private readonly List<ICurrencyEvent> _events = new();

    public WalletTests()
    {
        _folder.World.StartSceneStates();
        _rewards = RodiduRewardsController.Instance;
        CurrencyEarned.AddListener(e => _events.Add(e), -1);
        CurrencySpent.AddListener(e => _events.Add(e), -1);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Goes through the save folder instead of the controller's memory, so a test sees what was
    /// really stored.
    /// </summary>
    private RewardSaveData Saved() =>
        _folder.Load(RodiduRewardsController.RewardsFileName).GetObject<RewardSaveData>(_rewards.GivenRewardsSaveKey)!;

    [Fact]
    public void A_given_reward_reaches_the_wallet_the_display_queue_and_the_save_file()
    {
        _rewards.GiveReward(new RodiduCurrencyReward("fedcred", 25));
        // Left out of the display queue but still credited and saved, so the queue holds one
        // reward and the wallet two currencies.
        _rewards.GiveReward(new RodiduExperienceReward(40), displayReward: false);

        Assert.Equal(25, _rewards.GetCurrency("fedcred"));
        Assert.Equal(40, _rewards.GetCurrency("exp"));
        Assert.Single(_rewards.UndisplayedRewards);
        Assert.Equal(new Dictionary<string, long> { ["fedcred"] = 25, ["exp"] = 40 }, Saved().EarnedCurrency);
        // Only the beginning of the entry is compared, as more data follows the comma.
        Assert.Contains("{\"given_rewards_demo\":{\"GivenRewardIds\":[],\"EarnedCurrency\":{\"fedcred\":25,\"exp\":40}},",
            _folder.Text(RodiduRewardsController.RewardsFileName));
    }

    [Fact]
    public void Spending_more_than_the_balance_leaves_zero_and_reports_what_was_taken()
    {
        _rewards.AddCurrency("fedcred", 20);

        // Only 20 of the 30 can be taken, so the event ends up with 20 taken, 20 before and 0
        // after.
        new CurrencySpent("fedcred", 30).Dispatch();
        new CurrencySpent("gems", 5).Dispatch();
        _rewards.AddCurrency("exp", 20);
        // A negative earning works as a withdrawal with the same floor: -50 against 20 takes 20
        // and is reported as -20.
        new CurrencyEarned("exp", -50).Dispatch();

        Assert.Equal(0, _rewards.GetCurrency("fedcred"));
        Assert.Equal(0, _rewards.GetCurrency("gems"));
        Assert.Equal(0, _rewards.GetCurrency("exp"));
        // Index 0 is the fedcred spending, not the AddCurrency before it: AddCurrency changes the
        // balance without adding an event to the list.
        Assert.Equal((20L, 20L, 0L), (_events[0].Amount, _events[0].PreviousAmount, _events[0].NewAmount));
        Assert.Equal((0L, 0L, 0L), (_events[1].Amount, _events[1].PreviousAmount, _events[1].NewAmount));
        Assert.Equal((-20L, 20L, 0L), (_events[2].Amount, _events[2].PreviousAmount, _events[2].NewAmount));
        // The emptied currency keeps its entry in the save. The indexer would throw if the key
        // were gone.
        Assert.Equal(0, Saved().EarnedCurrency["fedcred"]);
    }

    [Fact]
    public void The_wallet_stops_at_the_largest_amount_instead_of_wrapping()
    {
        _rewards.AddCurrency("fedcred", long.MaxValue - 10);

        // Only 10 of the 25 fit below the maximum, and the event reports those 10. A plain long
        // addition would wrap to a negative balance.
        _rewards.GiveReward(new RodiduCurrencyReward("fedcred", 25));
        _rewards.AddCurrency("fedcred", long.MaxValue);

        Assert.Equal(long.MaxValue, _rewards.GetCurrency("fedcred"));
        Assert.Equal((10L, long.MaxValue), (_events[0].Amount, _events[0].NewAmount));
    }

    [Fact]
    public void A_reward_given_through_another_controller_is_refused()
    {
        // A second controller does not replace the singleton. The reward compares the two, logs an
        // error and credits nothing.
        var stranger = new GameObject("Other rewards").AddComponent<RodiduRewardsController>();

        new RodiduCurrencyReward("fedcred", 25).GiveReward(stranger);

        Assert.Equal(0, _rewards.GetCurrency("fedcred"));
        Assert.Contains("RodiduCurrencyReward.GiveReward(): ERROR! rewardsController must be our Singleton RodiduRewardsController.Instance!",
            _folder.Errors);
    }

    [Fact]
    public void A_game_reset_empties_the_wallet_the_log_and_the_queue()
    {
        _rewards.GiveReward(new RodiduCurrencyReward("fedcred", 25));
        _rewards.GivenRewardIds.Add("starter_pack");
        // The stored data goes first, so nothing is left there that could bring the old balances
        // back during the reset.
        RodiduStorageController.Instance.Clear(RodiduRewardsController.RewardsFileName);

        _rewards.OnResetGame();

        Assert.Empty(_rewards.EarnedCurrency);
        Assert.Empty(_rewards.GivenRewardIds);
        Assert.Empty(_rewards.GetUndisplayedRewards());
        Assert.Equal(1, _rewards.ResetPriority);
    }

    [Fact]
    public void The_wallet_is_read_back_when_the_controller_starts()
    {
        RodiduStorageController.Instance.SetObject(RodiduRewardsController.RewardsFileName, "given_rewards_demo",
            new RewardSaveData { GivenRewardIds = ["starter_pack"], EarnedCurrency = { ["fedcred"] = 120 } });

        // The controller had already started in the test's constructor, before this data was
        // stored, so it has to start again to read it.
        _rewards.Reinitialize();

        Assert.Equal(120, _rewards.GetCurrency("fedcred"));
        Assert.Equal(new[] { "starter_pack" }, _rewards.GivenRewardIds);
    }
}
