namespace Engine.Services.Store;

/// <summary>The desktop store's achievements and stats.</summary>
public interface IDesktopStore
{
    /// <summary>Connects to the store's client; false when it does not run.</summary>
    bool Initialize(uint appId);

    bool AwardAchievement(string achievementKey);

    bool IsAchievementAwarded(string achievementKey);

    bool ClearAchievement(string achievementKey);

    void SetStat(string statId, int value, bool store = false);

    void SetStat(string statId, float value, bool store = false);

    void AddStat(string statId, int value, bool store = false);

    void AddStat(string statId, float value, bool store = false);

    void StoreStats();
}
