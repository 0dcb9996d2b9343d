/*
 * Plays the after-match reveal as a queue of items. GetItemsToDisplay gathers them, Setup queues
 * them, and the opening fade starts PlayChallengesCompletedAnimation, the single place where an
 * item is dequeued. The item calls back into OnLabelAnimationStart to fill the widgets, then
 * reports its impact and its end through OnDisplayTextImpact and OnDisplayAnimationDone; the
 * latter advances again. IsNotInteractable is the lock they share: it is set when an item starts
 * and cleared at its impact, and while it is set no advance happens. Once the queue is empty, the
 * promotion or the close follows.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Inputs.Haptics;
using Rodidu.Rewards;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Random;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.SpineUtils;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The reveal after a match: one item at a time (challenges completed, wardrobe items and fights unlocked, fedcred,
/// experience, other rewards), each stamped in, then a pause a press may cut short. Experience hands over to the
/// level-up dialog; a prestige rank reached ends the sequence with the promotion. Each item advances exactly once:
/// a press or its own end, never both.
/// </summary>
public class UnlockDialog : RodiduDialog
{
    public const float PlayerLevelUpDialogCloseDelay = 1.5f;
    public const float PlayerLevelUpDialogContinueDelay = 0.35f;
    public const string ImpactSound = "Generic/impact_knockdown";
    public const string CoinsAppearAnimation = "appear";
    public const string CoinsIdleAnimation = "idle";

    private readonly Queue<UnlockDialogDisplayItem> _displayItems = new();
    /// <summary>
    /// Items already dequeued stay here so that OnDestroy can still release their materials.
    /// </summary>
    private readonly List<UnlockDialogDisplayItem> _shownItems = new();
    private SkeletonGraphicCustomizationController? _playerSkeleton;
    private SkeletonGraphic? _fedcredCoins;
    private Sequence? _animationSequence;
    private PlayerLevelUpDialog? _levelUpDialog;
    private PrestigePromotionDialog? _promotionDialog;
    private RoutineHandle? _levelUpClose;
    /// <summary>
    /// The timer that ends an experience item; an advance by a press stops it first.
    /// </summary>
    private RoutineHandle? _pendingContinue;

    public SkeletonGraphicCustomizationController? PlayerSkeleton => SetProperty.FindChildSetIfNull(this, ref _playerSkeleton, "PlayerCharacter");
    public SkeletonGraphic? FedcredCoins => SetProperty.FindChildSetIfNull(this, ref _fedcredCoins, "16x9/img_unlockable_bounds/spine_fedcred_coins");
    public RodiduText? ChallengeCompleteHeader { get; set; }
    public RodiduText? ChallengeLabel { get; set; }
    public Image? HeaderIcon { get; set; }
    public List<Image> ItemImages { get; } = new();

    public IReadOnlyCollection<UnlockDialogDisplayItem> DisplayItems => _displayItems;
    public Sequence? AnimationSequence => _animationSequence;
    public PlayerLevelUpDialog? LevelUpDialog => _levelUpDialog;
    public PrestigePromotionDialog? PromotionDialog => _promotionDialog;

    public override Selectable? FirstFocusItem
    {
        get => null;
        set { }
    }

    /// <summary>What the match against <paramref name="characterType"/> brought; everything gathered is marked displayed here, before any of it shows.</summary>
    public static List<UnlockDialogDisplayItem> GetItemsToDisplay(CharacterType characterType)
    {
        var items = new List<UnlockDialogDisplayItem>();
        foreach (var challenge in CharacterChallengeController.Instance.GetCharacterChallengesToDisplay(characterType))
        {
            challenge.SetDisplayed();
            items.Add(new UnlockDialogDisplayItem(challenge));
        }
        foreach (var equippable in PlayerEquipsController.Instance.GetNewlyUnlockedEquippables())
        {
            equippable.SetDisplayed();
            items.Add(new UnlockDialogDisplayItem(equippable));
        }
        var progression = ProgressionController.Instance;
        foreach (var fight in progression.GetUnlockedCharactersToDisplay())
        {
            progression.SetCharacterUnlockDisplayed(fight);
            items.Add(new UnlockDialogDisplayItem(fight));
        }
        var rewards = RodiduRewardsController.Instance;
        var undisplayed = rewards.GetUndisplayedRewards();
        rewards.OnRewardsDisplayed();
        foreach (var reward in undisplayed) items.Add(ItemForReward(reward));
        return items;
    }

    /// <summary>
    /// The currency and experience types named by CharacterChallengeController get their own item;
    /// a currency of another type falls through to the plain text item.
    /// </summary>
    public static UnlockDialogDisplayItem ItemForReward(IReward reward) => reward switch
    {
        RodiduCurrencyReward { CurrencyType: CharacterChallengeController.CurrencyType } currency => new PlayerCurrencyDisplayItem(currency),
        RodiduExperienceReward { ExperienceType: CharacterChallengeController.ExperienceType } experience => new PlayerExperienceDisplayItem(experience),
        _ => new UnlockDialogDisplayItem(reward),
    };

    public virtual bool Setup(List<UnlockDialogDisplayItem> displayItems)
    {
        // When SetupDialog refuses, nothing is queued and the caller gets false.
        if (!SetupDialog(this)) return false;
        var system = EventSystemHandler.System;
        if (system.IsAlive()) system.SetSelectedGameObject(null);
        // A blank item resets the widgets before the fade: empty keys hide both texts, empty lists
        // hide the pictures and the figure, and the coins go off.
        OnLabelAnimationStart(new UnlockDialogDisplayItem());
        _displayItems.Clear();
        foreach (var item in displayItems) _displayItems.Enqueue(item);
        return true;
    }

    /// <summary>
    /// Called from CloseDialog and CloseImmediately; the checks make a second pass skip dialogs
    /// already gone.
    /// </summary>
    public virtual void CloseSubdialogs()
    {
        if (_levelUpDialog.IsAlive()) _levelUpDialog.CloseDialog();
        if (_promotionDialog.IsAlive()) _promotionDialog.CloseDialog();
    }

    public virtual void OnLabelAnimationStart(UnlockDialogDisplayItem item)
    {
        _shownItems.Add(item);
        var swaps = new List<Rodidu.Utils.Strings.DynamicStringSwap>(item.stringSwaps);
        var icon = HeaderIcon;
        if (icon.IsAlive())
        {
            var header = item.headerImage;
            if (header is not null && header.sprite is not null)
            {
                icon.Sprite = header.sprite;
                icon.Color = header.color;
                icon.Enabled = true;
            }
            else icon.Enabled = false;
        }
        SetupItemImages(item.itemImages);
        SetupFigure(item.playerCustomizers);
        var coins = FedcredCoins;
        // Coins are switched per item, so a later item of another kind turns them off again.
        if (coins.IsAlive()) coins.GameObject.SetActive(item is PlayerCurrencyDisplayItem);
        ShowText(ChallengeCompleteHeader, item.headerStringKey, true, swaps);
        ShowText(ChallengeLabel, item.labelStringKey, item.labelIsKey, swaps);
        // Ten times size is where the label's shrink begins, so it is set here, before
        // PlayLabelSequence builds that tween.
        if (ChallengeLabel.IsAlive()) ChallengeLabel.LocalScale = new Vector3(10f, 10f, 10f);
    }

    public void SetupItemImages(List<ColoredSprite> images)
    {
        // Without a first slot there is no template to copy, so no picture can be shown.
        if (ItemImages.Count == 0) return;
        var template = ItemImages[0];
        // Covers the longer of both lists. One slot and three images: slot 0 is reused and two
        // copies are added. Three slots and one image: slots 1 and 2 are hidden.
        var count = Math.Max(ItemImages.Count, images.Count);
        for (var i = 0; i < count; i++)
        {
            if (i >= images.Count)
            {
                if (ItemImages[i] != null) ItemImages[i].GameObject.SetActive(false);
                continue;
            }
            if (i >= ItemImages.Count)
            {
                // Here i equals ItemImages.Count, so the copy added below lands at index i, where
                // the code after this block reads it.
                var copy = Instantiate(template.GameObject, template.Transform.Parent);
                copy.Name = template.GameObject.Name + "_" + i.ToString(CultureInfo.InvariantCulture);
                var rect = (RectTransform)copy.Transform;
                rect.LocalScale = Vector3.One;
                // Anchors at the parent's corners with a zero size delta make the copy fill its
                // parent.
                rect.SizeDelta = Vector2.Zero;
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                ItemImages.Add(copy.GetComponent<Image>()!);
            }
            var slot = ItemImages[i];
            if (slot == null) continue;
            var image = images[i];
            slot.Sprite = image.sprite;
            slot.Color = image.color;
            // Reading ContrastMat may create a material, which the item has to give back through
            // ReleaseMaterials.
            slot.Material = image.ContrastMat;
            slot.GameObject.SetActive(true);
        }
    }

    /// <summary>Advances: the next item, or at the end the promotion (when a rank was reached) or the close.</summary>
    public virtual void PlayChallengesCompletedAnimation()
    {
        // Returns while an item is still before its impact or the promotion is open, so callers
        // must clear the lock first to advance.
        if (IsNotInteractable || _promotionDialog.IsAlive()) return;
        // A press can come before the experience item's timer fires; stopping the timer keeps the
        // item from advancing twice.
        CancelPendingContinue();
        if (_displayItems.Count == 0)
        {
            var progression = ProgressionController.Instance;
            if (!progression.NeedsToShowPrestigeLevelUp)
            {
                CloseDialog();
                return;
            }
            // The reveal stays disabled until OnPromotionFinished enables it, and the promotion
            // gets a priority one above its own.
            Enabled = false;
            var factory = SlamfallDialogFactory.Instance;
            _promotionDialog = factory.IsNull() ? null : factory.CreatePrestigePromotionDialog(progression.PrestigeLevel, OnPromotionFinished, true, Priority + 1);
            // Comes before the fallback below, since OnPromotionFinished re-enters this method and
            // NeedsToShowPrestigeLevelUp is read again; if it were still true, the promotion would
            // be requested once more.
            progression.SetPrestigeLevelUpDisplayed();
            if (_promotionDialog.IsNull()) OnPromotionFinished();
            return;
        }
        // A press during the rest finds the old sequence still running. It is killed so that its
        // completion cannot advance past the next item.
        if (_animationSequence is not null) _animationSequence.Kill();
        _animationSequence = null;
        if (ChallengeLabel.IsAlive()) ChallengeLabel.DestroyImpactClones(true);
        // The lock goes on before the item plays, because an experience item without a level-up
        // dialog reports its impact, and so unlocks, inside that call.
        IsNotInteractable = true;
        var item = _displayItems.Dequeue();
        _animationSequence = item.PlayDisplayAnimation(this, ChallengeLabel, OnDisplayTextImpact, OnDisplayAnimationDone);
    }

    public virtual void OnDisplayTextImpact()
    {
        Sounds.PlaySound(ImpactSound, RodiduRandom.Volume(), RodiduRandom.Pitch(), false, 256, 0f);
        IsNotInteractable = false;
    }

    public virtual void OnDisplayAnimationDone()
    {
        // The finished sequence is dropped first, so the advance does not kill it. The advance
        // works only if OnDisplayTextImpact has cleared the lock.
        _animationSequence = null;
        PlayChallengesCompletedAnimation();
    }

    public virtual void PlayPlayerExperienceAnimation(long experienceEarned, Action? onTextImpact, Action? onAnimationDone)
    {
        if (_levelUpDialog.IsAlive()) return;
        var factory = SlamfallDialogFactory.Instance;
        var levelUp = factory.IsNull() ? null : factory.CreatePlayerLevelUpDialog(experienceEarned, null, true, Priority + 1);
        IsNotInteractable = true;
        if (levelUp.IsNull())
        {
            // Without the level-up dialog the item goes by like any other.
            onTextImpact?.Invoke();
            _pendingContinue = this.Invoke(() => Continue(onAnimationDone), PlayerLevelUpDialogCloseDelay);
            return;
        }
        _levelUpDialog = levelUp;
        // Runs when the bar has finished: the level-up dialog closes after 1.5 s and the reveal
        // goes on at 1.5 + 0.35 = 1.85 s. The close listener has to run in between, as it clears
        // the lock that would otherwise stop the advance.
        levelUp.AddOnExpAnimationDone(() =>
        {
            // A dialog that was closed meanwhile is no longer the current one and starts no
            // timers.
            if (_levelUpDialog != levelUp) return;
            _levelUpClose = this.Invoke(() =>
            {
                _levelUpClose = null;
                if (_levelUpDialog == levelUp) levelUp.CloseDialog();
            }, PlayerLevelUpDialogCloseDelay);
            _pendingContinue = this.Invoke(() => Continue(onAnimationDone), PlayerLevelUpDialogCloseDelay + PlayerLevelUpDialogContinueDelay);
        });
        levelUp.AddCloseListener(() =>
        {
            // OnAnyInput clears the field before closing, so the comparison then leaves it alone;
            // the impact is reported either way.
            if (_levelUpDialog == levelUp) _levelUpDialog = null;
            onTextImpact?.Invoke();
        });
    }

    /// <summary>The coins pour in and keep shining; the amount itself shows in the label.</summary>
    public virtual void PlayFedCredAnimation(long currencyEarned)
    {
        var coins = FedcredCoins;
        if (coins.IsNull()) return;
        coins.GameObject.SetActive(true);
        // The first animation plays once, and the idle one is queued behind it as a loop.
        coins.SetAnimation(CoinsAppearAnimation, false, 0);
        coins.AddAnimation(CoinsIdleAnimation, true, 0, 0f);
    }

    public virtual void OnAnyInput(AnyInputGiven input)
    {
        RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "UnlockDialog.OnAnyInput(): HERE! DidRelease: {0}", input.DidRelease));
        var levelUp = _levelUpDialog;
        // Checked before the lock, which is still on while the level-up dialog is open. A press or
        // a release counts here, whereas an ordinary item advances on a press alone.
        if (levelUp.IsAlive() && levelUp.AnimationIsDone)
        {
            // The press closes it: its own late close and continue are dropped, so the item advances once.
            CancelLevelUpCalls();
            _levelUpDialog = null;
            levelUp.CloseDialog();
            // The wait of 0.35 s lets the closing dialog report its impact first. Once that has
            // cleared the lock, a further press advances and stops this timer.
            _pendingContinue = this.Invoke(() => Continue(OnDisplayAnimationDone), PlayerLevelUpDialogContinueDelay);
            HapticTap(input);
            return;
        }
        if (input.DidRelease || IsNotInteractable) return;
        PlayChallengesCompletedAnimation();
        HapticTap(input);
    }

    public override void CloseDialog()
    {
        base.CloseDialog();
        CloseSubdialogs();
    }

    /// <summary>The back button neither closes nor skips the sequence.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent) => RodiduDebug.LogError("HERE OnBackButton");

    public override void CloseImmediately()
    {
        base.CloseImmediately();
        CloseSubdialogs();
    }

    public override void PlayOpeningAnimation()
    {
        SetupOpeningAnimation();
        IsNotInteractable = true;
        var group = CanvasGroup;
        // With a group, the alpha it had becomes the goal of the fade. Without one no fade runs,
        // and the first item waits for a press.
        if (group.IsAlive())
        {
            var alpha = group.Alpha;
            group.Alpha = 0f;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, 0.1f).SetTarget(group).OnComplete(() =>
            {
                // Unlocked before the call, which would otherwise return without showing the first
                // item.
                IsNotInteractable = false;
                PlayChallengesCompletedAnimation();
            });
        }
        else IsNotInteractable = false;
        // Mission rewards are marked as soon as the opening begins, not when the fade ends.
        var missions = MissionModifiersController.GetInstanceAllowNull();
        if (missions.IsAlive()) missions.SetActiveMissionsRewardsDisplayed();
    }

    public override void PlayClosingAnimation()
    {
        IsNotInteractable = true;
        var group = CanvasGroup;
        if (group.IsNull())
        {
            IsNotInteractable = false;
            CloseImmediately();
            return;
        }
        // CloseImmediately follows after 0.1 + 0.2 = 0.3 s. The group is the tween's target so
        // that OnDestroy can kill the fade through it.
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.2f).SetDelay(0.1f).SetTarget(group).OnComplete(CloseImmediately);
    }

    public override void PlayOpenSound() { }

    public override void PlayCloseSound() { }

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        // Paired with the removal in ClearDisableableEventListeners; a listener left behind would
        // keep receiving input for this dialog.
        AnyInputGiven.AddListener(OnAnyInput);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        AnyInputGiven.RemoveListener(OnAnyInput, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Running tweens are stopped so that none writes to a destroyed label or group or calls
        // back into this dialog.
        _animationSequence?.Kill();
        if (ChallengeLabel.IsAlive()) Tweens.Kill(ChallengeLabel);
        if (CanvasGroup != null) Tweens.Kill(CanvasGroup);
        // Render resources go back here, on the main thread, and never from a finalizer.
        foreach (var item in _shownItems) item.ReleaseMaterials();
        // Releasing an item that never made a material does nothing, so the queued ones can go
        // through the same call.
        foreach (var item in _displayItems) item.ReleaseMaterials();
    }

    private void OnPromotionFinished()
    {
        // Both fields are reset before the advance; a live promotion dialog would make
        // PlayChallengesCompletedAnimation return at once.
        Enabled = true;
        _promotionDialog = null;
        PlayChallengesCompletedAnimation();
    }

    private void Continue(Action? onAnimationDone)
    {
        // Cleared before the callback, which advances and would otherwise stop the very timer that
        // is running.
        _pendingContinue = null;
        onAnimationDone?.Invoke();
    }

    private void CancelPendingContinue()
    {
        _pendingContinue?.Stop();
        _pendingContinue = null;
    }

    private void CancelLevelUpCalls()
    {
        _levelUpClose?.Stop();
        _levelUpClose = null;
        CancelPendingContinue();
    }

    private void SetupFigure(List<PlayerCustomizer> customizers)
    {
        var figure = PlayerSkeleton;
        if (figure.IsNull()) return;
        if (customizers.Count == 0)
        {
            figure.GameObject.SetActive(false);
            return;
        }
        figure.GameObject.SetActive(true);
        var customization = PlayerCustomizationController.Instance;
        // Starts from the equipped parts and sets the item's parts into that list, so the figure
        // shows the new piece together with the outfit worn.
        var worn = customization.GetEquippedCustomizers();
        customization.SetCustomizersInList(worn, customizers);
        figure.SetCustomizations(worn);
    }

    private static void ShowText(RodiduText? text, string key, bool isKey, List<Rodidu.Utils.Strings.DynamicStringSwap> swaps)
    {
        if (text.IsNull()) return;
        // A blank key hides the text object instead of leaving the last item's text; the next item
        // with a key turns it on again.
        if (string.IsNullOrWhiteSpace(key))
        {
            text.GameObject.SetActive(false);
            return;
        }
        text.GameObject.SetActive(true);
        text.SetString(new Rodidu.Utils.Strings.DynamicString(key, isKey, swaps.ToArray()));
    }

    private static void HapticTap(AnyInputGiven input)
    {
        var haptics = RodiduHapticsController.GetInstanceAllowNull();
        // Passes true for a press and false for a release.
        if (haptics.IsAlive()) haptics.HandleButtonTap(!input.DidRelease);
    }
}
