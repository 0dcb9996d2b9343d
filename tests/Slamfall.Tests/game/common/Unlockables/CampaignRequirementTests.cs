/*
 * Checks when unlock requirements count as met, using challenge and progression data set up in a
 * fresh save folder. Each test writes completion states straight into the controllers' data,
 * builds a requirement and reads IsMet, which looks those states up. The last test puts
 * requirements on a shop item and follows the wallet through a refused and an accepted unlock.
 */
using Rodidu.Rewards;
using Rodidu.Unlockables.Requirements;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.Tests.Framework.Storage;
using Slamfall.Tests.Framework.Unlockables;
using Slamfall.Unlockables.Requirements;

namespace Slamfall.Tests.Game.Unlockables;

public sealed class CampaignRequirementTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    /// <summary>
    /// The controllers that the tests reach through Instance have to be running before any test
    /// body touches them.
    /// </summary>
    public CampaignRequirementTests() => _folder.World.StartSceneStates();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A challenge's ID is its position in the list, so states are given in ID order from 0. Pass
    /// no more states than the opponent has challenges; those beyond the given states are left as
    /// they were.
    /// </summary>
    private static void GiveChallenges(CharacterType opponent, int prestigeLevel, params ChallengeCompletion[] states)
    {
        var challenges = CharacterChallengeController.Instance.GetCharacterChallenges(opponent, prestigeLevel);
        for (var id = 0; id < states.Length; id++) challenges[id].Completion = states[id];
    }

    [Theory]
    [InlineData(-1, ChallengeCompletion.Completed, true)]
    [InlineData(-1, ChallengeCompletion.Incomplete, false)]
    [InlineData(3, ChallengeCompletion.NewlyCompleted, true)]
    [InlineData(2, ChallengeCompletion.NewlyCompleted, false)]
    public void A_challenge_requirement_is_met_by_a_completed_challenge_of_the_fight(int challengeId, ChallengeCompletion fourthChallenge, bool met)
    {
        // Only challenge 3 varies. An ID of -1 accepts any challenge of the fight, while ID 2
        // stays unmet because that challenge is incomplete even when its neighbour is done.
        var i = ChallengeCompletion.Incomplete;
        GiveChallenges(CharacterType.Zelvra, 0, i, i, i, fourthChallenge, i);
        // A completed challenge at prestige 1 must not help: the row with -1 and Incomplete still
        // expects false.
        GiveChallenges(CharacterType.Zelvra, 1, ChallengeCompletion.Completed);

        Assert.Equal(met, new CharacterChallengeRequirement(CharacterType.Zelvra, challengeId).IsMet);
    }

    [Fact]
    public void A_challenge_the_opponent_lacks_is_not_met_and_is_reported()
    {
        GiveChallenges(CharacterType.Dazudevo, 0, ChallengeCompletion.Completed, ChallengeCompletion.Completed);

        // Two challenges are completed first, so the refusal comes from the missing ID 7 and not
        // from a lack of progress. The dummy fails one step earlier, having no challenge list at
        // all.
        Assert.False(new CharacterChallengeRequirement(new CharacterTypeWithPrestige(CharacterType.Dazudevo, 0), 7).IsMet);
        Assert.False(new CharacterChallengeRequirement(CharacterType.TrainingDummy, 0).IsMet);

        // The whole error list is compared in order, so each requirement is evaluated just once
        // above.
        Assert.Equal(new[]
        {
            "CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges with ID 7 found for Dazudevo @0!",
            "CharacterChallengeController.GetCharacterChallenge(character, challengeId), No Challenges for TrainingDummy found!",
        }, _folder.Errors);
    }

    [Fact]
    public void A_challenge_requirement_on_a_group_of_fighters_or_without_states_is_always_met()
    {
        Assert.True(new CharacterChallengeRequirement().IsMet);
        Assert.True(new CharacterChallengeRequirement(CharacterType.Opponents, 1).IsMet);
        // With an empty list of accepted states there is nothing to demand, so the requirement is
        // met whatever Zelvra's challenges hold.
        Assert.True(new CharacterChallengeRequirement(CharacterType.Zelvra, completionStates: []).IsMet);
    }

    [Theory]
    [InlineData(ProgressionCompletion.NewlyBeaten, true)]
    [InlineData(ProgressionCompletion.Beaten, true)]
    [InlineData(ProgressionCompletion.Unlocked, false)]
    public void A_progression_requirement_is_met_once_the_fight_is_beaten(ProgressionCompletion state, bool met)
    {
        ProgressionController.Instance.GetProgressionInfo(CharacterType.VizIdaz, 1)!.Completion = state;

        Assert.Equal(met, new ProgressionRequirement(CharacterType.VizIdaz, prestigeLevel: 1).IsMet);
        // Beating prestige 1 doesn't carry down to level 0. The same level passes on the next line
        // only because its list of accepted states is empty.
        Assert.False(new ProgressionRequirement(CharacterType.VizIdaz, prestigeLevel: 0).IsMet);
        Assert.True(new ProgressionRequirement(CharacterType.VizIdaz, [], prestigeLevel: 0).IsMet);
    }

    [Fact]
    public void A_prestige_requirement_keeps_an_item_locked_and_its_price_unpaid_until_the_level_is_reached()
    {
        var wallet = RodiduRewardsController.Instance;
        wallet.AddCurrency("fedcred", 500);
        var robe = new ShopItem("prestige robe", new PrestigeLevelRequirement(1), new UnlockablePurchaseRequirement("prestige_robe", 200, "fedcred")).AsUnlockable;

        // The wallet could pay the 200, so the prestige requirement alone blocks the unlock. The
        // balance check proves that a refused unlock takes no money.
        Assert.False(robe.CanUnlock());
        Assert.False(robe.Unlock());
        Assert.Equal(500, wallet.GetCurrency("fedcred"));

        // With the level reached, the same item unlocks and the purchase is charged: 500 - 200 =
        // 300.
        ProgressionController.Instance.GameProgression.SetHighestPrestigeLevel(1);
        Assert.True(robe.Unlock());
        Assert.Equal(300, wallet.GetCurrency("fedcred"));
    }
}
