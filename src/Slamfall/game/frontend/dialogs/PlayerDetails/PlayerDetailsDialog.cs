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
    public const string Wallet = "SafeAreaSizer/DialogRoot/bg_wallet";

    protected static readonly string[] QuickStatKeys =
        ["MaxHealth", "MaxStamina", "MaxSpecialCharge", "HealthTakeFactor", "StaminaGainFactor", "SpecialChargeGainFactor", "DamageDealFactor", "MaxKnockdownsTQX", "SpecialChargeCost"];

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
    public virtual RodiduText? QuickStatValueTemplate => SetProperty.FindChildSetIfNull(this, ref _quickStatValueTemplate, Wallet + "/layout_top_card/layout_quick_stats/lbl_stat_value_template");
    public List<RodiduText> QuickValueLabels => _quickValueLabels;

    public static PlayerLevelController LevelController => PlayerLevelController.Instance;

    public override bool Setup()
    {
        if (!base.Setup()) return false;
        var rank = PrestigeController.Instance.PrestigeLevel;
        var levels = LevelController;
        var level = levels.PlayerLevel;
        var portrait = PlayerPortrait;
        if (portrait != null) PlayerCustomizerExtensions.SetPlayerCustomizations(portrait);
        if (PrestigeInset != null) PrestigeInset!.Sprite = PrestigeController.Instance.GetPrestigeLevelSprite(rank);
        if (PrestigeBadge != null) PrestigeBadge!.Sprite = PrestigeController.Instance.GetPrestigeLevelLargeSprite(rank);
        if (PrestigeNameLabel != null) PrestigeNameLabel!.SetStringKey(string.Format(CultureInfo.InvariantCulture, "prestige_level_{0}", rank));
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
        FillQuickRows(stats, static (row, stat) => row.DisplayStatWithName(stat, false, false));
    }

    public virtual void SetupDetailedStats() { }

    public virtual void ToggleDetails() { }
    public virtual void ExpandDetails() { }
    public virtual void CollapseDetails() { }
    public virtual void ExpandDetailsAnimation() { }
    public virtual void CollapseDetailsAnimation() { }

    public virtual void OnToggleDetailsPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ToggleDetails();
    }

    /// <summary>Slides up from below; the shade fades in.</summary>
    public override void PlayOpeningAnimation()
    {
        SetupOpeningAnimation();
        AnimationIsDone = false;
        var root = RootTransform;
        var height = ScreenSize().Y;
        var sequence = Tweens.Sequence().SetTarget(this);
        if (root != null)
        {
            root!.AnchoredPosition = new Vector2(root.AnchoredPosition.X, height);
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
        var root = RootTransform;
        var sequence = Tweens.Sequence().SetTarget(this);
        if (root != null)
            sequence.Insert(0f, Tweens.To(() => root!.AnchoredPosition, p => root!.AnchoredPosition = p, new Vector2(root!.AnchoredPosition.X, ScreenSize().Y), 0.45f)
                .SetEase(Ease.InBack).SetTarget(root));
        else sequence.AppendInterval(0.45f);
        FadeShade(sequence, 0f, 0f, 0.45f);
        sequence.OnComplete(() =>
        {
            AnimationIsDone = true;
            CloseImmediately();
        });
    }

    protected void ShowLevel(int displayedLevel)
    {
        if (LevelCountLabel != null) LevelCountLabel!.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{value}", (displayedLevel + 1).ToString(CultureInfo.InvariantCulture))});
    }

    /// <summary>"{value}" of the experience label: the money texts of the experience and the step, joined by "/".</summary>
    protected void ShowExperience(long experience, long step, bool setBar)
    {
        if (ExpCountLabel != null)
            ExpCountLabel!.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{value}", Money(experience) + "/" + Money(step))});
        if (setBar && ExpProgressBar != null) ExpProgressBar!.ForceSet(step <= 0 ? 1f : (float)experience / step);
    }

    public static string Money(long value) => DynamicString.BuildMoneyString(value).BuildString(false);

    /// <summary>The player's stats of <paramref name="keys"/> read with the prestige level at 0, then the level put back.</summary>
    protected static List<CharacterStat> ReadPlayerStats(IEnumerable<string> keys)
    {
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

    protected void FillQuickRows(List<CharacterStat> stats, Action<RodiduText, CharacterStat> fill)
    {
        var template = QuickStatValueTemplate;
        var bounds = QuickStatValueBounds;
        if (template == null || bounds == null) return;
        template!.GameObject.SetActive(false);
        _quickValueLabels = _quickValueLabels.EnsurePoolCapacity(template, bounds, stats.Count, (row, index) =>
        {
            if (index < stats.Count) fill(row, stats[index]);
        });
    }

    private void FadeShade(Sequence sequence, float at, float alpha, float duration)
    {
        var shade = ScreenShade;
        if (shade == null) return;
        if (alpha > 0f) shade!.Color = shade.Color.WithAlpha(0f);
        sequence.Insert(at, shade!.TweenAlpha(alpha, duration).SetEase(Ease.OutQuad));
    }

    private Vector2 ScreenSize()
    {
        var rect = Transform as RectTransform;
        return rect == null || rect!.Size.Y <= 0f ? new Vector2(1920f, 1080f) : rect.Size;
    }
}
