/*
 * Checks how achievements and lifetime stats travel from the game's controllers to the platform
 * store. The constructor starts the scene states of a temporary save folder's world and installs a
 * recording store, and only then does a test ask for a controller. Results are read from the calls
 * that store recorded or from the world's log lines.
 */
using Engine.Core;
using Engine.Services;
using Engine.Services.Store;
using Rodidu.GameServices.Achievements;
using Rodidu.GameServices.Steam;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Slamfall.GameServices.Stats;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.GameServices;

public sealed class AchievementsAndStatsTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly RecordingDesktopStore _store = new();

    public AchievementsAndStatsTests()
    {
        _folder.World.StartSceneStates();
        PlatformServices.Store = _store;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Without_a_back_end_every_achievement_counts_as_awarded()
    {
        // No achievement adapter exists here, so the award has nowhere to go. The query asks about
        // id 46 although id 3 was awarded, which shows that the answer does not depend on earlier
        // awards.
        var achievements = RodiduAchievementController.Instance;
        achievements.Wake();

        achievements.AwardAchievement("qx2_achievement_3");

        Assert.Empty(achievements.AchievementAdapters);
        Assert.True(achievements.IsAchievementAwarded("qx2_achievement_46"));
        Assert.Single(_folder.World.Lines(LogKind.Warning), "RodiduAchievementController.StartAchievements WARNING: No Achievements Adapters found.");
    }

    [Fact]
    public void The_desktop_store_answers_through_the_engines_store_service()
    {
        var store = RodiduSteamworks.Instance;

        Assert.False(store.ServicesReady);
        // ServicesReady is false, yet the question still goes through to the store, as its
        // recorded call shows.
        Assert.True(store.IsAchievementAwarded("qx2_achievement_1"));
        Assert.Equal(new[] { "IsAchievementAwarded(qx2_achievement_1)" }, _store.Calls);
    }

    [Fact]
    public void Money_earned_in_play_adds_to_the_lifetime_total_and_other_currencies_do_not()
    {
        var stats = SlamfallStats.Instance;

        RodiduRewardsController.Instance.GiveReward(new RodiduCurrencyReward("fedcred", 25));
        new CurrencyEarned("exp", 40).Dispatch();
        stats.AddTotalDamageDealt(12.5f, store: false);
        stats.SetTotalChallengesCompleted(7);

        // The comparison covers the whole list, so the 40 "exp" would show up as a fourth call if
        // it were counted. The last field mirrors the store argument: false for the damage, true
        // where the caller leaves it out.
        Assert.Equal(new[]
        {
            new StatCall("AddStat", "total_fedcreds_earned", 25f, true),
            new StatCall("AddStat", "total_damage_dealt", 12.5f, false),
            new StatCall("SetStat", "total_challenges_completed", 7, true),
        }, _store.StatCalls);
    }

    [Fact]
    public void Lifetime_stats_stop_listening_when_destroyed()
    {
        EngineObject.DestroyImmediate(SlamfallStats.Instance.GameObject);

        new CurrencyEarned("fedcred", 25).Dispatch();

        Assert.Empty(_store.StatCalls);
    }
}
