namespace Engine.Services.Store;

/// <summary>
/// The desktop store with no store client: fixed answers and no outside calls. The store does not start, every
/// achievement counts as awarded, and stats go nowhere.
/// </summary>
public sealed class DesktopStore : IDesktopStore
{
    public bool Initialize(uint appId) => false;

    public bool AwardAchievement(string achievementKey) => true;

    public bool IsAchievementAwarded(string achievementKey) => true;

    public bool ClearAchievement(string achievementKey) => true;

    public void SetStat(string statId, int value, bool store = false)
    {
    }

    public void SetStat(string statId, float value, bool store = false)
    {
    }

    public void AddStat(string statId, int value, bool store = false)
    {
    }

    public void AddStat(string statId, float value, bool store = false)
    {
    }

    public void StoreStats()
    {
    }
}
