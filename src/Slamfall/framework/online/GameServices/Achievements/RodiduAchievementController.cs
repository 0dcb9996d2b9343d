using Rodidu.Utils.Reflection;
using Rodidu.Utils.Singleton;

namespace Rodidu.GameServices.Achievements;

/// <summary>
/// Forwards achievement awards to every achievement back end found when it first initialises. The phone build has
/// none, so awards have no effect and every achievement counts as awarded.
/// </summary>
public class RodiduAchievementController : RodiduSingletonPersistent<RodiduAchievementController>
{
    private readonly List<IAchievementsAdapter> _achievementAdapters = new();

    public IReadOnlyList<IAchievementsAdapter> AchievementAdapters => _achievementAdapters;

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first) StartAchievements();
        return first;
    }

    public virtual void AwardAchievement(string achievementKey)
    {
        foreach (var adapter in _achievementAdapters) adapter.AwardAchievement(achievementKey);
    }

    /// <summary>True for every key: with no back end to ask, nothing an achievement guards is ever withheld.</summary>
    public bool IsAchievementAwarded(string achievementKey, bool requireAllAdapters = false) => true;

    public void ClearAllAchievements()
    {
        foreach (var adapter in _achievementAdapters) adapter.ClearAllAchievements();
    }

    public void ClearAchievement(string achievementKey)
    {
        foreach (var adapter in _achievementAdapters) adapter.ClearAchievement(achievementKey);
    }

    private void StartAchievements()
    {
        if (RodiduReflection.TryCreateAllInterfaceClassesOf<IAchievementsAdapter>(typeof(IAchievementsAdapter), out var adapters, this))
        {
            foreach (var adapter in adapters!)
            {
                if (adapter is null || !adapter.UseAdapter) continue;
                RodiduDebug.Log("RodiduAchievementController.StartAchievements Found Achievements Adapter: " + adapter.AdapterName);
                _achievementAdapters.Add(adapter);
                (adapter as RodiduAchievementsAdapter)?.Initialize(null);
            }
        }
        if (_achievementAdapters.Count == 0) RodiduDebug.LogWarning("RodiduAchievementController.StartAchievements WARNING: No Achievements Adapters found.");
    }
}
