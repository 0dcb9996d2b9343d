namespace Rodidu.GameServices.Achievements;

/// <summary>Base of an achievement back end that needs starting; made by the achievement controller, which it is handed.</summary>
public abstract class RodiduAchievementsAdapter : IAchievementsAdapter
{
    protected RodiduAchievementsAdapter(RodiduAchievementController controller) => Controller = controller;

    public RodiduAchievementController Controller { get; }

    public abstract string AdapterName { get; }

    public virtual bool UseAdapter => true;

    /// <summary>Starts the back end; <paramref name="afterInitialization"/> is told whether it started.</summary>
    public abstract void Initialize(Action<bool>? afterInitialization);

    public abstract bool AwardAchievement(string achievementKey);

    public abstract void ClearAllAchievements();

    public abstract bool ClearAchievement(string achievementKey);
}
