/*
 * Checks the queue of rewards waiting to be shown, and how rewards stack, compare and name
 * themselves. The constructor starts the scene states before it takes
 * RodiduRewardsController.Instance, the controller that the queue tests give rewards to.
 * GetUndisplayedRewards builds the merged view for the reveal, UndisplayedRewards holds the
 * rewards as given, and OnRewardsDisplayed empties the queue.
 */
using Rodidu.Rewards;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.Rewards;

public sealed class RewardDisplayTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly RodiduRewardsController _rewards;

    public RewardDisplayTests()
    {
        _folder.World.StartSceneStates();
        _rewards = RodiduRewardsController.Instance;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_reveal_shows_other_rewards_first_then_one_merged_reward_per_currency_latest_first()
    {
        AReward[] queued =
        [
            new RodiduCurrencyReward("fedcred", 10), new RodiduExperienceReward(5), new BadgeReward("gloves"),
            new RodiduCurrencyReward("fedcred", 20), new RodiduExperienceReward(7), new BadgeReward("robe"),
        ];
        _rewards.GiveRewards(queued);

        var shown = _rewards.GetUndisplayedRewards();

        // Badges lead in the order given. Experience (5 + 7 = 12) precedes fedcred (10 + 20 = 30)
        // because its last reward was queued later.
        Assert.Equal(new[] { "Unlockable gloves", "Unlockable robe", "Experience exp +12", "InGameCurrency fedcred +30" },
            shown.Select(r => r.ToString()));
        // Merging must not add into the queued rewards themselves, so their single amounts are
        // read again. The split drops the type name: "InGameCurrency fedcred +10" becomes "fedcred
        // +10".
        Assert.Equal(new[] { "fedcred +10", "exp +5", "fedcred +20", "exp +7" },
            _rewards.UndisplayedRewards.OfType<IStackableReward>().Select(r => r.ToString()!.Split(' ', 2)[1]));
        // If the queue holds the very objects of the array, this would pass even with changed
        // amounts, which is why the texts are checked first.
        Assert.Equal(queued, _rewards.UndisplayedRewards);
    }

    [Fact]
    public void Displaying_empties_the_queue_and_an_empty_queue_shows_nothing()
    {
        // Displaying with nothing queued has to be harmless too.
        _rewards.OnRewardsDisplayed();
        Assert.Empty(_rewards.GetUndisplayedRewards());

        _rewards.GiveReward(new RodiduCurrencyReward("fedcred", 10));
        _rewards.OnRewardsDisplayed();

        Assert.Empty(_rewards.GetUndisplayedRewards());
    }

    [Theory]
    [InlineData("fedcred", 10, "fedcred", 5, true)]
    [InlineData("fedcred", 10, "FEDCRED", 5, false)]
    [InlineData("fedcred", 10, "gems", 5, false)]
    public void Currency_rewards_stack_only_with_the_same_currency(string currency, long amount, string otherCurrency, long otherAmount, bool stacks)
    {
        var reward = new RodiduCurrencyReward(currency, amount);

        Assert.Equal(stacks, reward.TryStack(new RodiduCurrencyReward(otherCurrency, otherAmount)));
        // Even with an equal name and amount, an experience reward is refused by a currency
        // reward.
        Assert.False(reward.TryStack(new RodiduExperienceReward(otherCurrency, otherAmount)));
        // Stacking adds into the reward it is called on, 10 + 5 = 15. A refusal leaves the 10 as
        // it was.
        Assert.Equal(stacks ? amount + otherAmount : amount, reward.Amount);
    }

    [Fact]
    public void The_header_key_lowers_both_of_its_parts()
    {
        Assert.Equal("reward_ingamecurrency_fedcred", new RodiduCurrencyReward("FedCred", 1).GetStringKey());
        Assert.Equal("reward_experience_exp", new RodiduExperienceReward(1).GetStringKey());
    }

    [Fact]
    public void Rewards_are_equal_with_the_same_class_kind_and_amount()
    {
        Assert.Equal(new RodiduCurrencyReward("fedcred", 5), new RodiduCurrencyReward("fedcred", 5));
        Assert.NotEqual(new RodiduCurrencyReward("fedcred", 5), new RodiduCurrencyReward("fedcred", 6));
        // Text and amount agree here, so only the class and kind can make the two unequal.
        Assert.NotEqual<AReward>(new RodiduCurrencyReward("exp", 5), new RodiduExperienceReward("exp", 5));
        Assert.True((AReward?)null == null);
        Assert.False(new RodiduCurrencyReward() == null);
    }
}
