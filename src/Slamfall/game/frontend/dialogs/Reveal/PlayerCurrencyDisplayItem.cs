/*
 * Shows one fedcred reward in the reveal, adding the coin animation to the label sequence it
 * inherits.
 */
using Engine.Tweening;
using Rodidu.GUI.Text;
using Rodidu.Rewards;

namespace Slamfall.GUI.Dialogs;

/// <summary>Fedcred earned: the coins pour in while the earned text stamps down.</summary>
public class PlayerCurrencyDisplayItem : UnlockDialogDisplayItem
{
    public const string FedcredIconPath = "Images/GUI/Insets/inset_FedCred_256x256";

    private static ColoredSprite? s_icon;

#pragma warning disable IDE1006
    public long currencyEarned;
#pragma warning restore IDE1006

    public PlayerCurrencyDisplayItem(RodiduCurrencyReward reward) : base(reward)
    {
        // The base constructor has already set the label to the reward's earned text; here the
        // header and icon are replaced.
        currencyEarned = reward.Amount;
        headerStringKey = "earned_currency_header";
        headerImage = Icon;
    }

    public static ColoredSprite Icon => s_icon ??= new ColoredSprite(RevealIcons.Load(FedcredIconPath));

    public override Sequence? PlayDisplayAnimation(UnlockDialog dialog, RodiduText? challengeLabel, Action? onTextImpact, Action? onAnimationDone)
    {
        // Coins start first; the base call then runs OnLabelAnimationStart, which keeps them
        // active because this item is a PlayerCurrencyDisplayItem.
        dialog.PlayFedCredAnimation(currencyEarned);
        return base.PlayDisplayAnimation(dialog, challengeLabel, onTextImpact, onAnimationDone);
    }
}
