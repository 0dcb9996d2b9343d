/*
 * Fills the player card with rank, level, experience and stats, and slides its wallet up or down
 * to show or hide the detailed stats. Setup reads the controllers, records the wallet's two
 * resting positions and fills the rows; it has to succeed before the card can expand properly.
 * Navigation events, the context event and the toggle button lead to ExpandDetails or
 * CollapseDetails, which set _isExpanded and play one of two reusable tweens. Opening and closing
 * move the whole dialog root instead, so they can overlap with a wallet move. Stats are read with
 * the prestige level temporarily at 0, so the rank's modifiers stay out of the rows.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Status;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.GameStory;
using Slamfall.Match.Prestige;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.PlayerLevel;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player's identity card: portrait in the current outfit, prestige rank, level, experience within the level
/// and the main stats. The level-up dialog is built on it. Widgets are found by their child paths on first use.
/// </summary>
public class PlayerDetailsDialog : RodiduDialog
{
    /// <summary>
    /// Prefix for the child paths below. The hierarchy must use exactly these names, because
    /// widgets are looked up by path.
    /// </summary>
    public const string Wallet = "SafeAreaSizer/DialogRoot/bg_wallet";

    /// <summary>
    /// Keys in display order. A key without a stat is dropped by ReadPlayerStats, so later rows
    /// move up, unlike in the detailed list.
    /// </summary>
    protected static readonly string[] QuickStatKeys =
        ["MaxHealth", "MaxStamina", "MaxSpecialCharge", "HealthTakeFactor", "StaminaGainFactor", "SpecialChargeGainFactor", "DamageDealFactor", "MaxKnockdownsTQX", "SpecialChargeCost"];

    /// <summary>The detailed card's rows in order; "" keeps an empty row between groups.</summary>
    protected static readonly string[] DetailedStatKeys =
    [
        "MaxHealth", "HealthGainFactor", "", "", "MaxStamina", "StaminaGainFactor", "StaminaUseFactor", "ExhaustedDuration", "", "",
        "MaxSpecialCharge", "SpecialChargeGainFactor", "SpecialChargeCost", "", "", "", "AnimationSpeedFactor", "", "", "",
        "DamageDealFactor", "HealthTakeFactor", "PunchDamageDealFactor", "PunchDamageTakeFactor", "SpecialDamageDealFactor", "SpecialDamageTakeFactor", "",
        "MaxKnockdownsTQX", "AttackMoney",
    ];

    /// <summary>
    /// Shorter than the 0.45 seconds of the closing slide, so a collapse started by closing ends
    /// before the dialog does.
    /// </summary>
    public const float ExpandDuration = 0.35f;

    private RectTransform? _rootTransform;
    private RectTransform? _walletTransform;
    private SkeletonGraphic? _playerPortrait;
    private Image? _prestigeInset;
    private Image? _prestigeBadge;
    private RodiduText? _prestigeNameLabel;
    private RodiduText? _levelCountLabel;
    private RodiduText? _expCountLabel;
    private RodiduStatusBar? _expProgressBar;
    private RodiduToggleButton? _expandCollapseButton;
    private RectTransform? _quickStatValueBounds;
    private RodiduText? _quickStatValueTemplate;
    private List<RodiduText> _quickValueLabels = new();
    private RectTransform? _detailedStatValueBounds;
    private RodiduText? _detailedStatValueTemplate;
    private List<RodiduText> _detailedValueLabels = new();
    /// <summary>
    /// Set once a push has been handled and cleared when the direction returns to about zero, so a
    /// held stick acts once.
    /// </summary>
    private bool _ignoreNavigation;
    private bool _isExpanded;
    /// <summary>
    /// Both positions are taken in Setup. They are the targets of the two wallet tweens.
    /// </summary>
    private Vector2 _collapsedPosition;
    private Vector2 _expandedPosition;
    /// <summary>
    /// Each direction has its own tween, kept after it finishes so that PlayWalletMove can restart
    /// it.
    /// </summary>
    private Tweener<Vector2>? _collapseDetailsAnimation;
    private Tweener<Vector2>? _expandDetailsAnimation;
    /// <summary>
    /// The delegates are stored so that the instance removed is the very one that was added.
    /// </summary>
    private NavigationMoved.Dispatcher? _onNavigationMoved;
    private NavigationContext.Dispatcher? _onNavigationContext;

    /// <summary>
    /// This and the properties below look the child up by path and cache it in the field. Callers
    /// test the result before use, so a card without some of the widgets can still be shown.
    /// </summary>
    public RectTransform? RootTransform => SetProperty.FindChildSetIfNull(this, ref _rootTransform, "SafeAreaSizer/DialogRoot");
    public RectTransform? WalletTransform => SetProperty.FindChildSetIfNull(this, ref _walletTransform, Wallet);
    public SkeletonGraphic? PlayerPortrait => SetProperty.FindChildSetIfNull(this, ref _playerPortrait, Wallet + "/layout_top_card/layout_portrait/skeleton_portrait");
    public Image? PrestigeInset => SetProperty.FindChildSetIfNull(this, ref _prestigeInset, Wallet + "/layout_top_card/img_prestige_inset");
    public Image? PrestigeBadge => SetProperty.FindChildSetIfNull(this, ref _prestigeBadge, Wallet + "/layout_bottom_card/img_prestige_badge");
    public RodiduText? PrestigeNameLabel => SetProperty.FindChildSetIfNull(this, ref _prestigeNameLabel, Wallet + "/layout_top_card/lbl_prestige_name");
    public RodiduText? LevelCountLabel => SetProperty.FindChildSetIfNull(this, ref _levelCountLabel, Wallet + "/layout_top_card/layout_level_exp/lbl_level_count");
    public RodiduText? ExpCountLabel => SetProperty.FindChildSetIfNull(this, ref _expCountLabel, Wallet + "/layout_top_card/layout_level_exp/lbl_exp_count");
    public RodiduStatusBar? ExpProgressBar => SetProperty.FindChildSetIfNull(this, ref _expProgressBar, Wallet + "/layout_top_card/layout_level_exp/bar_exp_progress");
    public RodiduToggleButton? ExpandCollapseButton => SetProperty.FindChildSetIfNull(this, ref _expandCollapseButton, "SafeAreaSizer/DialogRoot/btn_expand_collapse");
    public RectTransform? QuickStatValueBounds => SetProperty.FindChildSetIfNull(this, ref _quickStatValueBounds, Wallet + "/layout_top_card/layout_quick_stats");
    /// <summary>
    /// Virtual so that a derived dialog can supply another row template; FillQuickRows reads it
    /// through this property.
    /// </summary>
    public virtual RodiduText? QuickStatValueTemplate => SetProperty.FindChildSetIfNull(this, ref _quickStatValueTemplate, Wallet + "/layout_top_card/layout_quick_stats/lbl_stat_value_template");
    public List<RodiduText> QuickValueLabels => _quickValueLabels;
    public RectTransform? DetailedStatValueBounds => SetProperty.FindChildSetIfNull(this, ref _detailedStatValueBounds, Wallet + "/layout_bottom_card/layout_detailed_stats");
    public RodiduText? DetailedStatValueTemplate => SetProperty.FindChildSetIfNull(this, ref _detailedStatValueTemplate, Wallet + "/layout_bottom_card/layout_detailed_stats/lbl_stat_value_template");
    public List<RodiduText> DetailedValueLabels => _detailedValueLabels;

    /// <summary>The detailed card is in view.</summary>
    public bool IsExpanded => _isExpanded;

    public Vector2 CollapsedPosition => _collapsedPosition;
    public Vector2 ExpandedPosition => _expandedPosition;

    public static PlayerLevelController LevelController => PlayerLevelController.Instance;

    /// <summary>
    /// Nothing is filled when the base setup fails, and false is passed on to the caller.
    /// </summary>
    public override bool Setup()
    {
        if (!base.Setup()) return false;
        var rank = PrestigeController.Instance.PrestigeLevel;
        var levels = LevelController;
        var level = levels.PlayerLevel;
        var wallet = WalletTransform;
        if (wallet.IsAlive())
        {
            // The current position is taken as the collapsed one, so Setup must run while the
            // wallet rests there. The expanded one is half the wallet's height further up: with a
            // height of 1600 at y = 400, it is y = -400.
            _collapsedPosition = wallet.AnchoredPosition;
            // Up is towards smaller y on the canvas.
            _expandedPosition = _collapsedPosition - new Vector2(0f, wallet.Size.Y / 2f);
        }
        var portrait = PlayerPortrait;
        if (portrait != null) PlayerCustomizerExtensions.SetPlayerCustomizations(portrait);
        if (PrestigeInset.IsAlive()) PrestigeInset.Sprite = PrestigeController.Instance.GetPrestigeLevelSprite(rank);
        if (PrestigeBadge.IsAlive()) PrestigeBadge.Sprite = PrestigeController.Instance.GetPrestigeLevelLargeSprite(rank);
        // The rank is part of the text key, so rank 3 looks up "prestige_level_3".
        if (PrestigeNameLabel.IsAlive()) PrestigeNameLabel.SetStringKey(string.Format(CultureInfo.InvariantCulture, "prestige_level_{0}", rank));
        ShowLevel(level);
        ShowExperience(levels.GetDisplayedPlayerExperience(), levels.NextLevelThreshold(), true);
        SetupQuickStats();
        SetupDetailedStats();
        return true;
    }

    /// <summary>The main stats without the prestige rank's modifiers, one row per stat the player has.</summary>
    public virtual void SetupQuickStats()
    {
        var stats = ReadPlayerStats(QuickStatKeys);
        // The fill action is the only part that knows how a row looks; FillQuickRows handles the
        // template and the pool.
        FillQuickRows(stats, static (row, stat) => row.DisplayStatWithName(stat, false, false));
    }

    /// <summary>Every detailed key in its place: a key the player has no stat for (and every spacer) is an empty row.</summary>
    public virtual void SetupDetailedStats()
    {
        var template = DetailedStatValueTemplate;
        var bounds = DetailedStatValueBounds;
        if (template.IsNull() || bounds == null) return;
        var prestige = PrestigeController.Instance;
        var current = prestige.CurrentPrestigeLevel;
        // The level is set to 0 just for the reads and restored before any row is touched. Keep
        // early returns out of this stretch, or the player would stay at level 0.
        prestige.SetPrestigeLevel(0);
        var store = CharacterStatsController.Instance;
        var stats = new List<CharacterStat?>(DetailedStatKeys.Length);
        // A null is added for a spacer or a missing stat, so the list keeps one entry per key and
        // a row's index equals its key's index. Stats found are wrapped in new objects while the
        // level is still 0.
        foreach (var key in DetailedStatKeys)
            stats.Add(key.Length > 0 && store.TryGetCharacterStat(CharacterType.Player, key, out var stat) && stat is not null ? new CharacterStat(stat) : null);
        prestige.SetPrestigeLevel(current);
        template.GameObject.SetActive(false);
        // Rows from an earlier call are passed back in for reuse, hence the index guard in the
        // callback. A null entry clears the row's text, so a reused row does not show an old stat.
        _detailedValueLabels = _detailedValueLabels.EnsurePoolCapacity(template, bounds, stats.Count, (row, index) =>
        {
            if (index >= stats.Count) return;
            var stat = stats[index];
            if (stat is null) row.SetStringKey("", false);
            else row.DisplayStatWithName(stat, false, false);
        });
    }

    public virtual void OnNavigationMoved(NavigationMoved gameEvent)
    {
        var direction = gameEvent.Direction;
        RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "HERE: Move Performed! navigationDirection: {0} ", direction));
        if (_ignoreNavigation)
        {
            // The squared length is compared, so the stick counts as released below a length of
            // 0.001.
            if (direction.LengthSquared() < 1e-6f) _ignoreNavigation = false;
            return;
        }
        // A Y of -0.5 or less expands and 0.5 or more collapses; anything between does nothing and
        // does not lock. After (0, -0.8) expands the card, a direct swing to (0, 0.9) is ignored
        // until an event near zero arrives.
        if (direction.Y <= -0.5f)
        {
            _ignoreNavigation = true;
            ExpandDetails();
        }
        else if (direction.Y >= 0.5f)
        {
            _ignoreNavigation = true;
            CollapseDetails();
        }
    }

    /// <summary>
    /// The context event acts as a plain toggle; nothing is read from its payload.
    /// </summary>
    public virtual void OnNavigationContext(NavigationContext gameEvent) => ToggleDetails();

    public virtual void ToggleDetails()
    {
        if (_isExpanded) CollapseDetails();
        else ExpandDetails();
    }

    /// <summary>
    /// The flag changes at once, before the move has finished, so a toggle in mid-slide reverses
    /// the direction.
    /// </summary>
    public virtual void ExpandDetails()
    {
        _isExpanded = true;
        ExpandDetailsAnimation();
    }

    public virtual void CollapseDetails()
    {
        _isExpanded = false;
        CollapseDetailsAnimation();
    }

    public virtual void ExpandDetailsAnimation()
    {
        // The opposite move is finished first, which puts the wallet at its resting place. Without
        // this, two tweens could drive the same position, and a tween made now would record a
        // mid-slide point as its start.
        _collapseDetailsAnimation?.Complete();
        PlayWalletMove(ref _expandDetailsAnimation, _expandedPosition);
        // The button's angle and toggled state change at the start of the move, not at its end.
        SetToggleButton(-90f, true);
    }

    public virtual void CollapseDetailsAnimation()
    {
        _expandDetailsAnimation?.Complete();
        PlayWalletMove(ref _collapseDetailsAnimation, _collapsedPosition);
        SetToggleButton(90f, false);
    }

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        // Created once and reused, so turning the dialog off and on again does not produce new
        // delegates. An override of the handler in a derived class is still the one called.
        _onNavigationMoved ??= OnNavigationMoved;
        _onNavigationContext ??= OnNavigationContext;
        NavigationMoved.AddListener(_onNavigationMoved, 0);
        NavigationContext.AddListener(_onNavigationContext, 0);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        // Must mirror the registration: the same delegate and the same second argument, 0, for
        // each event.
        NavigationMoved.RemoveListener(_onNavigationMoved, 0);
        NavigationContext.RemoveListener(_onNavigationContext, 0);
    }

    /// <summary>The wallet's move, made once and kept, restarted on later calls.</summary>
    private void PlayWalletMove(ref Tweener<Vector2>? tween, Vector2 to)
    {
        var wallet = WalletTransform;
        if (wallet.IsNull()) return;
        // A live tween is restarted with the ends it was made with, so the to argument counts only
        // when a new tween is made.
        if (tween is { IsActive: true })
        {
            tween.Restart();
            return;
        }
        // With auto-kill off the finished tween stays active for the next restart. The link to the
        // game object ends it with the dialog.
        tween = Tweens.To(() => wallet.AnchoredPosition, p => wallet.AnchoredPosition = p, to, ExpandDuration)
            .SetEase(Ease.OutQuad).SetAutoKill(false).SetTarget(this).SetLink(GameObject);
    }

    private void SetToggleButton(float rotation, bool toggled)
    {
        var button = ExpandCollapseButton;
        if (button.IsNull()) return;
        button.Transform.LocalRotation = rotation;
        button.Toggled = toggled;
    }

    /// <summary>
    /// Presses are dropped while the button is untappable; otherwise they take the same path as the
    /// context event.
    /// </summary>
    public virtual void OnToggleDetailsPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ToggleDetails();
    }

    /// <summary>Slides up from below; the shade fades in.</summary>
    public override void PlayOpeningAnimation()
    {
        SetupOpeningAnimation();
        // Stays false until the sequence completes, where the dialog is also made interactable.
        AnimationIsDone = false;
        var root = RootTransform;
        var height = ScreenSize().Y;
        var sequence = Tweens.Sequence().SetTarget(this);
        if (root.IsAlive())
        {
            // Placed one screen height down before the tween is made, so the slide starts off
            // screen. It runs from 0.1 to 0.45 seconds; without a root, an interval of 0.45 keeps
            // the completion at the same time.
            root.AnchoredPosition = new Vector2(root.AnchoredPosition.X, height);
            sequence.Insert(0.1f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(root.AnchoredPosition.X, 0f), 0.35f)
                .SetEase(Ease.OutBack).SetTarget(root));
        }
        else sequence.AppendInterval(0.45f);
        FadeShade(sequence, 0.1f, 1f, 0.25f);
        sequence.OnComplete(() =>
        {
            IsNotInteractable = false;
            AnimationIsDone = true;
        });
    }

    public override void PlayClosingAnimation()
    {
        AnimationIsDone = false;
        if (_isExpanded)
        {
            // Calls the animation directly, so an override of CollapseDetails is not run on
            // closing. The wallet slides back while the root leaves the screen.
            CollapseDetailsAnimation();
            _isExpanded = false;
        }
        var root = RootTransform;
        var sequence = Tweens.Sequence().SetTarget(this);
        if (root.IsAlive())
            sequence.Insert(0f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(root.AnchoredPosition.X, ScreenSize().Y), 0.45f)
                .SetEase(Ease.InBack).SetTarget(root));
        else sequence.AppendInterval(0.45f);
        FadeShade(sequence, 0f, 0f, 0.45f);
        sequence.OnComplete(() =>
        {
            // Marked done before CloseImmediately is called, and only after the slide or the
            // substitute interval has run out.
            AnimationIsDone = true;
            CloseImmediately();
        });
    }

    protected void ShowLevel(int displayedLevel)
    {
        // Levels are counted from 0 but shown from 1, so level 0 reads as 1. Callers pass the raw
        // level.
        if (LevelCountLabel.IsAlive()) LevelCountLabel.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{value}", (displayedLevel + 1).ToString(CultureInfo.InvariantCulture))});
    }

    /// <summary>"{value}" of the experience label: the money texts of the experience and the step, joined by "/".</summary>
    protected void ShowExperience(long experience, long step, bool setBar)
    {
        if (ExpCountLabel.IsAlive())
            ExpCountLabel.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{value}", Money(experience) + "/" + Money(step))});
        // A step of zero or less shows a full bar and avoids dividing by zero. The cast keeps the
        // fraction: 250 of 1000 gives 0.25, where integer division would give 0. With setBar false
        // only the text changes.
        if (setBar && ExpProgressBar.IsAlive()) ExpProgressBar.ForceSet(step <= 0 ? 1f : (float)experience / step);
    }

    public static string Money(long value) => DynamicString.BuildMoneyString(value).BuildString(false);

    /// <summary>The player's stats of <paramref name="keys"/> read with the prestige level at 0, then the level put back.</summary>
    protected static List<CharacterStat> ReadPlayerStats(IEnumerable<string> keys)
    {
        // Keys without a stat are left out, so the result can be shorter than the key list and its
        // indices do not match the keys. The level is restored before returning.
        var prestige = PrestigeController.Instance;
        var current = prestige.CurrentPrestigeLevel;
        prestige.SetPrestigeLevel(0);
        var stats = new List<CharacterStat>();
        var store = CharacterStatsController.Instance;
        foreach (var key in keys)
            if (store.TryGetCharacterStat(CharacterType.Player, key, out var stat) && stat is not null) stats.Add(new CharacterStat(stat));
        prestige.SetPrestigeLevel(current);
        return stats;
    }

    /// <summary>
    /// Shared by dialogs that show the quick rows differently through their own fill action.
    /// Without a template or bounds it does nothing; pooled rows beyond the stat count are not
    /// passed to fill.
    /// </summary>
    protected void FillQuickRows(List<CharacterStat> stats, Action<RodiduText, CharacterStat> fill)
    {
        var template = QuickStatValueTemplate;
        var bounds = QuickStatValueBounds;
        if (template.IsNull() || bounds == null) return;
        template.GameObject.SetActive(false);
        _quickValueLabels = _quickValueLabels.EnsurePoolCapacity(template, bounds, stats.Count, (row, index) =>
        {
            if (index < stats.Count) fill(row, stats[index]);
        });
    }

    private void FadeShade(Sequence sequence, float at, float alpha, float duration)
    {
        var shade = ScreenShade;
        if (shade.IsNull()) return;
        // A fade in starts from clear. A fade out, with a target of 0, starts from whatever alpha
        // the shade has, so closing during the opening does not make it jump.
        if (alpha > 0f) shade.Color = shade.Color.WithAlpha(0f);
        sequence.Insert(at, shade.TweenAlpha(alpha, duration).SetEase(Ease.OutQuad));
    }

    private Vector2 ScreenSize()
    {
        var rect = Transform as RectTransform;
        // Falls back to 1920 by 1080 when there is no rect or its height is not positive, so the
        // slides still have a distance to cover.
        return rect.IsNull() || rect.Size.Y <= 0f ? new Vector2(1920f, 1080f) : rect.Size;
    }
}
