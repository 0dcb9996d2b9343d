/*
 * Ties an unlock to an achievement. The base class's IsMet calls MeetsRequirement, which asks the
 * achievements controller each time and keeps no result here, then applies the inversion.
 */
using Rodidu.GameServices.Achievements;

namespace Rodidu.Unlockables.Requirements;

/// <summary>Met when the achievements service reports the achievement as awarded.</summary>
public class AchievementRequirement : AUnlockableRequirement
{
    public AchievementRequirement() : this("")
    {
    }

    public AchievementRequirement(string achievementKey, bool invertLogic = false, bool hideIfNotMet = false) : base(invertLogic, hideIfNotMet) =>
        AchievementKey = achievementKey;

    public string AchievementKey { get; protected set; }

    public override AUnlockableRequirement Clone() => new AchievementRequirement(AchievementKey, InvertLogic, HideIfNotMet);

    public override bool MeetsRequirement() => GetAchievementUnlocked();

    /// <summary>
    /// Virtual, so a subclass can change where the answer comes from.
    /// </summary>
    public virtual bool GetAchievementUnlocked() => RodiduAchievementController.Instance.IsAchievementAwarded(AchievementKey, false);
}
