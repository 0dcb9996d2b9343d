/*
 * Holds what one step of the reveal shows and plays its label animation. Each constructor with a
 * source turns it, be it a challenge, a fight, an equippable or another reward, into text keys,
 * swaps, pictures or outfit parts. UnlockDialog calls PlayDisplayAnimation, which first hands the
 * item back to the dialog to fill the widgets and then builds the timed sequence; subclasses
 * override that step. The owner calls ReleaseMaterials when it is done with the item.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Rewards;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.GUI.Dialogs;

/// <summary>One thing the reveal shows: a header and a label (with their swaps), an icon, pictures and outfit parts.</summary>
public class UnlockDialogDisplayItem
{
    public const string AchievementIconPath = "Images/GUI/Dialogs/ChallengeComplete/achievement_icon";

    private static ColoredSprite? s_achievementIcon;

#pragma warning disable IDE1006 // The item's fields keep their data-object names.
    public List<DynamicStringSwap> stringSwaps = new();
    public string headerStringKey = "";
    public string labelStringKey = "";
    public bool labelIsKey = true;
    /// <summary>
    /// An item starts with the shared achievement icon; a subclass that wants another replaces it
    /// in its constructor, after this initializer has run.
    /// </summary>
    public ColoredSprite? headerImage = AchievementIcon;
    public List<ColoredSprite> itemImages = new();
    public List<PlayerCustomizer> playerCustomizers = new();
#pragma warning restore IDE1006

    public UnlockDialogDisplayItem() { }

    public UnlockDialogDisplayItem(CharacterChallenge challenge)
    {
        headerStringKey = "unlock_challenge_header";
        labelStringKey = challenge.CompletionKey;
        stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{character}", ProgressionController.GetInfoPrefixForCharacter(challenge.Character) + "name"));
    }

    public UnlockDialogDisplayItem(CharacterTypeWithPrestige fight)
    {
        headerStringKey = "unlock_header";
        var level = fight.PrestigeLevel;
        // A level below 0 is the time trial, 0 the campaign fight, above 0 a prestige fight. Level
        // 2 gives unlocked_prestige_fight, the type prestige_fight_type and the rank key
        // prestige_level_2; the other two cases add no rank swap.
        labelStringKey = level < 0 ? "unlocked_time_trial_fight" : level == 0 ? "unlocked_campaign_fight" : "unlocked_prestige_fight";
        stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{type}", level < 0 ? "time_trial_fight_type" : level == 0 ? "campaign_fight_type" : "prestige_fight_type"));
        if (level > 0) stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{rank}", "prestige_level_" + level.ToString(CultureInfo.InvariantCulture)));
        var prefix = ProgressionController.GetAssetPrefixForCharacter(fight.Character);
        var portrait = CharacterPortraitSprites.Load(CharacterPortraitSprites.PortraitFolder + prefix + CharacterPortraitSprites.PortraitSuffix);
        // The sea monster keeps its secret until its first fight is done: a dark silhouette without a name.
        if (fight.Character == CharacterType.Krazelvra && level == 0)
        {
            stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{character}", "question_marks"));
            itemImages.Add(new ColoredSprite(portrait, new Color(0.1f, 0.1f, 0.1f, 1f), 0f));
        }
        else
        {
            // Krazelvra comes here too at level -1 or above 0, and then shows its name and an
            // untinted portrait.
            stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{character}", prefix + "name"));
            itemImages.Add(new ColoredSprite(portrait));
        }
    }

    public UnlockDialogDisplayItem(PlayerEquippable equippable)
    {
        headerStringKey = "unlock_header";
        labelStringKey = "unlocked_equippable";
        stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{type}", equippable.Type.ToString()));
        stringSwaps.Add(DynamicStringSwap.SwapStringForKey("{equip}", equippable.NameKey));
        // SetupFigure sets these parts into the player's equipped ones, so the item is seen on the
        // figure and needs no picture.
        playerCustomizers.AddRange(equippable.EquippedCustomizers);
    }

    /// <summary>Any other reward: its earned text as it stands, under no header.</summary>
    public UnlockDialogDisplayItem(IReward reward)
    {
        labelStringKey = reward.ToEarnedString();
        // The text is finished already, so ShowText passes it on with isKey false.
        labelIsKey = false;
    }

    /// <summary>The shared achievement icon, white.</summary>
    public static ColoredSprite AchievementIcon => s_achievementIcon ??= new ColoredSprite(RevealIcons.Load(AchievementIconPath));

    /// <summary>Shows the item and starts its sequence: the label shrinks in (then <paramref name="onTextImpact"/>), shakes, rests 2 s.</summary>
    public virtual Sequence? PlayDisplayAnimation(UnlockDialog dialog, RodiduText? challengeLabel, Action? onTextImpact, Action? onAnimationDone)
    {
        // Must come before the sequence is built, since it sets the label to ten times its size,
        // from which the shrink starts.
        dialog.OnLabelAnimationStart(this);
        return PlayLabelSequence(dialog, challengeLabel, onTextImpact, onAnimationDone);
    }

    protected static Sequence? PlayLabelSequence(UnlockDialog dialog, RodiduText? challengeLabel, Action? onTextImpact, Action? onAnimationDone)
    {
        var sequence = Tweens.Sequence().SetTarget(dialog);
        var shrink = challengeLabel.IsNull() ? null : challengeLabel.CreateShrinkToSequence(0.3f, 1f, 0f, true, onTextImpact);
        // The impact must be reported even without a label: it clears the dialog's lock, and the
        // completion could not advance while that is set.
        if (shrink is not null) sequence.Append(shrink);
        else sequence.AppendInterval(0.3f).AppendCallback(() => onTextImpact?.Invoke());
        var impact = challengeLabel.IsNull() ? null : challengeLabel.CreateImpactSequence(0.6f, 3);
        if (impact is not null) sequence.Append(impact);
        else sequence.AppendInterval(0.6f);
        // Without a label the times add up to 0.3 + 0.6 + 2 = 2.9 s; from 0.3 s on, a press may
        // cut the rest short.
        sequence.AppendInterval(2f);
        sequence.OnComplete(onAnimationDone);
        return sequence;
    }

    /// <summary>Hands back the render resources of the item's pictures.</summary>
    public void ReleaseMaterials()
    {
        // The achievement icon is the default of many items, so a single item does not release it.
        // The field is compared, not the property, which would create the icon if it did not exist
        // yet.
        if (headerImage is not null && !ReferenceEquals(headerImage, s_achievementIcon)) headerImage.ReleaseMaterial();
        foreach (var image in itemImages) image.ReleaseMaterial();
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "UpgradeDialogDisplayItem[headerStringKey: {0}, labelStringKey: {1}, headerImage: {2}, itemImages: {3}, playerCustomizers: {4}]",
        headerStringKey, labelStringKey, headerImage, string.Join(", ", itemImages), string.Join(", ", playerCustomizers));
}
