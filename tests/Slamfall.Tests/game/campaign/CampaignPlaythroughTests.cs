/*
 * Plays the campaign's progress without fighting: rewards, challenge and completion are granted
 * directly for nine opponents in turn. After each win the unlocks and the next target are checked,
 * and at the end the totals, challenges and logged errors. The world is then restarted on the same
 * data folder, and the same controllers, freshly woken, must report the saved progress.
 */
using Rodidu.Scenes;
using Engine.Core;
using Rodidu.Rewards;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.States;
using Slamfall.Scenes;

namespace Slamfall.Tests.Game.Campaign;

public sealed class CampaignPlaythroughTests
{
    /// <summary>
    /// The order in which opponents unlock one another; the loop relies on entry i + 1 being opened
    /// by beating entry i.
    /// </summary>
    private static readonly CharacterType[] Order =
    [
        CharacterType.TrainingDummy, CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo, CharacterType.VizIdaz,
        CharacterType.DereverUda, CharacterType.Zazeduzizi, CharacterType.TheZirovez, CharacterType.Krazelvra,
    ];

    // What a defeated opponent does at the end of a won first fight: rewards, the knock-out challenge, the win.
    private static void WinByKnockOut(CharacterType type, int level, int grade)
    {
        // Asserted because a refused reward would otherwise show up much later, as a wrong wallet
        // total.
        Assert.True(CampaignRewardsController.Instance.TryAwardCampaignRewardsForCharacter(type, level, MatchEndResult.FirstVictory));
        if (type != CharacterType.TrainingDummy) Assert.True(CharacterChallengeController.Instance.SetChallengeCompleted(type, 0, level));
        ProgressionController.Instance.SetCharacterCompleted(type, level, grade);
    }

    private static (long, long) Wallet() =>
        (RodiduRewardsController.Instance.GetCurrency("fedcred"), RodiduRewardsController.Instance.GetCurrency("exp"));

    [Fact]
    public void The_campaign_plays_through_in_order_from_empty_saves_and_a_restart_reloads_it_all()
    {
        var world = new CampaignWorld();
        try
        {
            SlamfallLaunchSceneController.WakeGameControllers();
            var campaign = ProgressionController.Instance;
            // The first target is the second entry of Order, not the dummy, which is why the loop
            // treats i == 0 apart.
            Assert.Equal(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), campaign.TargettedCharacter);

            for (var i = 0; i < Order.Length; i++)
            {
                // Grades cycle 1, 2, 3 by index, so i = 4 gives 1 + 4 % 3 = 2; the reload check
                // computes the same formula to prove grades were saved per opponent.
                WinByKnockOut(Order[i], 0, 1 + i % 3);
                Assert.Equal(ProgressionCompletion.NewlyBeaten, campaign.GetCharacterCompletion(Order[i], 0));
                Assert.Equal(ProgressionCompletion.NewlyUnlocked, campaign.GetCharacterCompletion(Order[i], -1));
                if (i + 1 < Order.Length)
                {
                    var next = new CharacterTypeWithPrestige(Order[i + 1], 0);
                    // VodaZivore is open from the start, so beating the dummy leaves it Unlocked
                    // and still the target; later opponents become NewlyUnlocked and take over as
                    // target.
                    Assert.Equal(i == 0 ? ProgressionCompletion.Unlocked : ProgressionCompletion.NewlyUnlocked, campaign.GetCharacterCompletion(next));
                    Assert.Equal(i == 0 ? new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0) : next, campaign.TargettedCharacter);
                    Assert.Equal(0, campaign.PrestigeLevel);
                }
            }

            // Fight wins 43,000 fedcred and 1,775 exp; the eight knock-out challenges 100,500 and 2,350.
            Assert.Equal((143500L, 4125L), Wallet());
            // Beating the last of the nine at prestige 0 raises the level to 1 and moves the
            // target back to VodaZivore.
            Assert.Equal((1, 1, true), (campaign.PrestigeLevel, campaign.CurrentPrestigeLevel, campaign.NeedsToShowPrestigeLevelUp));
            Assert.Equal(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 1), campaign.TargettedCharacter);
            Assert.Equal(8, CharacterChallengeController.Instance.CompletedChallenges);
            // Read before the restart, which disposes this log and begins a new one; messages with
            // "Giving out reward" are set aside.
            Assert.Equal(Array.Empty<string>(), world.Errors.Where(e => !e.Contains("Giving out reward", StringComparison.Ordinal)));

            // Restart saves, ends the old host and hands the folder to the new world, so the
            // variable must be reassigned for the finally block to dispose the right one.
            world = world.Restart();
            SlamfallLaunchSceneController.WakeGameControllers();
            // Fetched again because the earlier instance belongs to the run that has ended.
            campaign = ProgressionController.Instance;

            Assert.Equal((143500L, 4125L), Wallet());
            Assert.Equal((1, 1), (campaign.PrestigeLevel, campaign.CurrentPrestigeLevel));
            for (var i = 0; i < Order.Length; i++)
            {
                // The "Newly" states do not survive the reload: NewlyBeaten comes back as Beaten
                // and NewlyUnlocked as Unlocked.
                Assert.Equal(ProgressionCompletion.Beaten, campaign.GetCharacterCompletion(Order[i], 0));
                Assert.Equal(1 + i % 3, campaign.GetCharacterMatchGrade(Order[i], 0));
                Assert.Equal(ProgressionCompletion.Unlocked, campaign.GetCharacterCompletion(Order[i], -1));
            }
            Assert.Equal(ProgressionCompletion.Unlocked, campaign.GetCharacterCompletion(CharacterType.VodaZivore, 1));
            // At prestige 1 the chain starts over, so Zelvra stays locked while VodaZivore is
            // unbeaten there.
            Assert.Equal(ProgressionCompletion.Locked, campaign.GetCharacterCompletion(CharacterType.Zelvra, 1));
            Assert.Equal(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 1), campaign.TargettedCharacter);
            Assert.Equal(8, CharacterChallengeController.Instance.CompletedChallenges);
            Assert.Empty(CharacterChallengeController.Instance.GetCharacterChallengesToDisplay(CharacterType.Krazelvra));
        }
        finally
        {
            world.Dispose();
        }
    }
}
