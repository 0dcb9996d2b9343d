using Engine.Services;
using Rodidu.Utils.Singleton;

namespace Rodidu.GameServices.Steam;

/// <summary>
/// The desktop store's achievements and stats, through the engine's store service. Without a store client every
/// achievement counts as awarded and stats go nowhere; awards and stats are fire and forget.
/// </summary>
public class RodiduSteamworks : RodiduSingletonPersistent<RodiduSteamworks>
{
    /// <summary>The store application id; no store application is registered for the game, so it names none.</summary>
    public const uint AppId = 0;

    public const uint BaseAppId = AppId;

    public bool ServicesReady { get; private set; }

    /// <summary>Connects to the store once; false while no store client runs.</summary>
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        ServicesReady = PlatformServices.Store.Initialize(AppId);
        return ServicesReady;
    }

    public virtual bool AwardAchievement(string achievementKey) => PlatformServices.Store.AwardAchievement(achievementKey);

    public virtual bool IsAchievementAwarded(string achievementKey) => PlatformServices.Store.IsAchievementAwarded(achievementKey);

    public virtual bool ClearAchievement(string achievementKey) => PlatformServices.Store.ClearAchievement(achievementKey);

    public virtual void SetStat(string statId, int value, bool store = false) => PlatformServices.Store.SetStat(statId, value, store);

    public virtual void SetStat(string statId, float value, bool store = false) => PlatformServices.Store.SetStat(statId, value, store);

    public virtual void AddStat(string statId, int value, bool store = false) => PlatformServices.Store.AddStat(statId, value, store);

    public virtual void AddStat(string statId, float value, bool store = false) => PlatformServices.Store.AddStat(statId, value, store);

    public virtual void StoreStats() => PlatformServices.Store.StoreStats();
}
