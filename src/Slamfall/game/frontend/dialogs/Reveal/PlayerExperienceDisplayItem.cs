/*
 * Shows one experience reward by passing its amount to the level-up dialog instead of running the
 * label sequence.
 */
using Engine.Tweening;
using Rodidu.GUI.Text;
using Rodidu.Rewards;

namespace Slamfall.GUI.Dialogs;

/// <summary>Experience earned: handed over to the level-up dialog, which counts it into the level bar.</summary>
public class PlayerExperienceDisplayItem : UnlockDialogDisplayItem
{
    public const string ExperienceIconPath = "Images/GUI/Badges/inset_experience_256x256";

    private static ColoredSprite? s_icon;

#pragma warning disable IDE1006
    public long experienceEarned;
#pragma warning restore IDE1006

    /// <summary>
    /// The parameterless base constructor runs here, so the label key stays empty and ShowText
    /// hides the label.
    /// </summary>
    public PlayerExperienceDisplayItem(RodiduExperienceReward reward)
    {
        experienceEarned = reward.Amount;
        headerStringKey = "earned_experience_header";
        headerImage = Icon;
    }

    public static ColoredSprite Icon => s_icon ??= new ColoredSprite(RevealIcons.Load(ExperienceIconPath));

    public override Sequence? PlayDisplayAnimation(UnlockDialog dialog, RodiduText? challengeLabel, Action? onTextImpact, Action? onAnimationDone)
    {
        dialog.OnLabelAnimationStart(this);
        dialog.PlayPlayerExperienceAnimation(experienceEarned, onTextImpact, onAnimationDone);
        // No sequence exists to kill or wait for; UnlockDialog advances through the two callbacks
        // passed on above.
        return null;
    }
}
