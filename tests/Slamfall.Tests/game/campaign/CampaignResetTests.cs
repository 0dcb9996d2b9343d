/*
 * Launches the game at a fixed time, builds up progress, then resets it and expects the starting
 * values back. Progress comes from a won daily mission, earned exp and a chosen prestige level.
 * The reset empties the save files first, then calls the resettable controllers from highest to
 * lowest priority, and finally generates the personal missions anew.
 */
using Rodidu.Scenes;
using Engine.Core;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.Match.States;
using Slamfall.PlayerLevel;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign.Match.Missions;

namespace Slamfall.Tests.Game.Campaign;

public sealed class CampaignResetTests : IDisposable
{
    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_launch_builds_missions_prestige_and_level_and_the_reset_in_priority_order_leaves_a_fresh_game()
    {
        // Set before the controllers wake, because the personal mission's id carries the date:
        // 03/18/2026 with index 0.
        MissionFixtures.AtPacific(new DateTime(2026, 3, 18, 12, 0, 0));
        SlamfallLaunchSceneController.WakeGameControllers();
        var missions = MissionModifiersController.Instance;
        Assert.Equal("PersonalDailyMission_03/18/2026_0", missions.CurrentPersonalMissions.Single().MissionId);
        Assert.NotEmpty(missions.CurrentDailyMissions);

        // A played campaign: a won daily mission, a few levels, prestige reached and chosen.
        var daily = missions.CurrentDailyMissions[0];
        // The mission must be applied before the win check for the win to count towards it; the
        // modifiers are cleared afterwards, as the match is over.
        missions.ApplyEventMission(daily);
        missions.WinMatchCheck(MatchEndResult.FirstVictory);
        missions.ResetAllModifiers();
        new CurrencyEarned("exp", 5000).Dispatch();
        // The highest level is raised to 1 before level 1 is chosen.
        ProgressionController.Instance.SetHighestPrestigeLevel(1);
        PrestigeController.Instance.SetPrestigeLevel(1);
        // Shows that there is progress to lose, so the zero and empty checks after the reset mean
        // something.
        Assert.True(PlayerLevelController.Instance.PlayerLevel > 0);
        Assert.NotEmpty(missions.PlayerLevelModifiers);

        CampaignWorld.EmptyProgressFiles();
        // The wallet lives outside the campaign's object; the reset calls it with the others.
        var resets = EngineObject.FindAll<IResettableController>().Append(RodiduRewardsController.Instance)
            .OrderByDescending(c => c.ResetPriority).ToList();
        // The list runs from highest priority down, so a smaller index means an earlier reset:
        // progression goes before missions and player level.
        Assert.True(resets.IndexOf(ProgressionController.Instance) < resets.IndexOf(missions));
        Assert.True(resets.IndexOf(ProgressionController.Instance) < resets.IndexOf(PlayerLevelController.Instance));
        foreach (var controller in resets) controller.OnResetGame();
        // Called after the loop so that the new personal mission is built from the reset progress;
        // its character is checked below as VodaZivore at prestige 0.
        missions.GeneratePersonalEventMissions(PrestigeController.Instance);

        Assert.Equal((0, 0), (ProgressionController.Instance.PrestigeLevel, PrestigeController.Instance.CurrentPrestigeLevel));
        Assert.Equal(0, PlayerLevelController.Instance.PlayerLevel);
        Assert.Empty(missions.PlayerLevelModifiers);
        Assert.Empty(missions.PrestigeModifiers);
        Assert.Empty(missions.CompletedMissions);
        // The first daily mission was the one won above, so Unlocked here shows that its
        // completion was forgotten.
        Assert.Equal(EventMissionCompletion.Unlocked, missions.CurrentDailyMissions[0].Completion);
        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), missions.CurrentPersonalMissions.Single().Character);
    }
}
