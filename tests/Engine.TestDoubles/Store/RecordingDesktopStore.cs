/*
 * Answers desktop store calls with fixed values while writing them down for a test to read. Stat
 * changes go to StatCalls with their arguments, and achievement calls and StoreStats go to Calls
 * as text. The lists are separate, so the order between a stat change and a StoreStats call can't
 * be read from them. Initialize answers false and leaves no entry.
 */
namespace Engine.Services.Store;

/// <summary>Test double of the desktop store: the fixed answers of <see cref="DesktopStore"/>, with every call kept.</summary>
public sealed class RecordingDesktopStore : IDesktopStore
{
    public List<StatCall> StatCalls { get; } = new();

    /// <summary>Achievement calls as "Operation(key)", and "StoreStats".</summary>
    public List<string> Calls { get; } = new();

    public bool Initialize(uint appId) => false;

    public bool AwardAchievement(string achievementKey) => Achievement(nameof(AwardAchievement), achievementKey);

    public bool IsAchievementAwarded(string achievementKey) => Achievement(nameof(IsAchievementAwarded), achievementKey);

    public bool ClearAchievement(string achievementKey) => Achievement(nameof(ClearAchievement), achievementKey);

    public void SetStat(string statId, int value, bool store = false) => StatCalls.Add(new StatCall(nameof(SetStat), statId, value, store));

    public void SetStat(string statId, float value, bool store = false) => StatCalls.Add(new StatCall(nameof(SetStat), statId, value, store));

    public void AddStat(string statId, int value, bool store = false) => StatCalls.Add(new StatCall(nameof(AddStat), statId, value, store));

    public void AddStat(string statId, float value, bool store = false) => StatCalls.Add(new StatCall(nameof(AddStat), statId, value, store));

    public void StoreStats() => Calls.Add(nameof(StoreStats));

    /// <summary>
    /// Keeps no achievement state: IsAchievementAwarded("WIN") adds "IsAchievementAwarded(WIN)" and
    /// is true even after a clear.
    /// </summary>
    private bool Achievement(string operation, string key)
    {
        Calls.Add($"{operation}({key})");
        return true;
    }
}
