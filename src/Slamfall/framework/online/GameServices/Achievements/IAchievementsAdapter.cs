namespace Rodidu.GameServices.Achievements;

/// <summary>An achievement back end; the achievement controller finds every implementer and forwards awards to it.</summary>
public interface IAchievementsAdapter
{
    string AdapterName { get; }

    bool UseAdapter { get; }

    bool AwardAchievement(string achievementKey);

    void ClearAllAchievements();

    bool ClearAchievement(string achievementKey);
}
