using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Stats;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats;
using Slamfall.PlayerLevel;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player card turned into the experience count after a match: it starts from the experience before the match,
/// counts the earned experience into the bar with a rising tone and, at every level reached, pops the card, shows
/// the next level and the stat rows as old value, arrow, new value. It tells its owner when the counting ends.
/// </summary>
public class PlayerLevelUpDialog : PlayerDetailsDialog
{
    public const string ProgressSound = "UI/level_up_progress";
    public const float SegmentDuration = 2f;
    public const float PitchStep = 0.004f;

    private RodiduText? _nextLevelCountLabel;
    private HorizontalLayoutGroup? _nextLevelLayout;
    private PlayerStatLevelUpLabel? _levelStatValueTemplate;
    private Action? _onExpAnimationDone;
    private long _earnedPlayerExperience;
    private long _currentPlayerExperience;
    private long _displayedPlayerExperience;
    private long _displayedLevelThreshold;
    private int _currentPlayerLevel;
    private int _displayedPlayerLevel;
    private int _startingPlayerLevel;
    private int _expProgressSfxId = -1;
    private string _expProgressSfxName = "";
    private float _expProgressSfxPitch = 1f;

    public RodiduText? NextLevelCountLabel => SetProperty.FindChildSetIfNull(this, ref _nextLevelCountLabel,
        Wallet + "/layout_top_card/layout_level_exp/lbl_level_count/layout_next_level/lbl_next_level_count");
    public HorizontalLayoutGroup? NextLevelLayout => SetProperty.FindChildSetIfNull(this, ref _nextLevelLayout,
        Wallet + "/layout_top_card/layout_level_exp/lbl_level_count/layout_next_level");
    public PlayerStatLevelUpLabel? LevelStatValueTemplate => SetProperty.FindChildSetIfNull(this, ref _levelStatValueTemplate,
        Wallet + "/layout_top_card/layout_quick_stats/lbl_stat_value_template");
    public override RodiduText? QuickStatValueTemplate => LevelStatValueTemplate;

    public long EarnedPlayerExperience => _earnedPlayerExperience;
    public long DisplayedPlayerExperience => _displayedPlayerExperience;
    public long DisplayedLevelThreshold => _displayedLevelThreshold;
    public int DisplayedPlayerLevel => _displayedPlayerLevel;
    public int StartingPlayerLevel => _startingPlayerLevel;
    public int CurrentPlayerLevel => _currentPlayerLevel;
    public bool IsProgressSoundPlaying => _expProgressSfxName.Length > 0;

    public virtual bool Setup(long expEarned, Action? onExpAnimationDone)
    {
        AddOnExpAnimationDone(onExpAnimationDone);
        var levels = LevelController;
        _earnedPlayerExperience = expEarned;
        _currentPlayerExperience = levels.TotalPlayerExperience;
        var before = _currentPlayerExperience - expEarned;
        _currentPlayerLevel = levels.PlayerLevel;
        _displayedPlayerLevel = _startingPlayerLevel = levels.GetLevelFromTotalExperience(before);
        _displayedPlayerExperience = before - (_displayedPlayerLevel > 0 ? levels.NextLevelThresholdCumulative(_displayedPlayerLevel - 1) : 0L);
        _displayedLevelThreshold = levels.NextLevelThreshold(_displayedPlayerLevel);
        if (!base.Setup()) return false;
        ShowLevel(_displayedPlayerLevel);
        ShowExperience(_displayedPlayerExperience, _displayedLevelThreshold, true);
        if (NextLevelLayout.IsAlive()) NextLevelLayout.GameObject.SetActive(false);
        return true;
    }

    public void AddOnExpAnimationDone(Action? callback)
    {
        if (callback is not null) _onExpAnimationDone += callback;
    }

    /// <summary>The stat rows with their values before the match.</summary>
    public override void SetupQuickStats()
    {
        var table = LevelUpTable(_displayedPlayerLevel + 1);
        var stats = ReadPlayerStats(QuickStatKeys);
        FillQuickRows(stats, (row, stat) =>
        {
            if (row is not PlayerStatLevelUpLabel levelRow) return;
            foreach (var modifiers in table.Values) ApplyCounter(stat, modifiers);
            levelRow.UpdateStatLabel(stat, null);
        });
    }

    public override void SetupDetailedStats() { }
    public override void ToggleDetails() { }
    public override void ExpandDetails() { }
    public override void CollapseDetails() { }
    public override void ExpandDetailsAnimation() { }
    public override void CollapseDetailsAnimation() { }

    /// <summary>The back button is ignored here.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent) { }

    /// <summary>Each row as it was before the match, with an arrow to its value at the level now on display.</summary>
    public void ShowQuickStatsLevelUp()
    {
        var table = LevelUpTable(_startingPlayerLevel + 1);
        var stats = ReadPlayerStats(QuickStatKeys);
        FillQuickRows(stats, (row, stat) =>
        {
            if (row is not PlayerStatLevelUpLabel levelRow) return;
            var atDisplayed = new CharacterStat(stat);
            foreach (var (level, modifiers) in table)
            {
                ApplyCounter(stat, modifiers);
                if (level > _displayedPlayerLevel) ApplyCounter(atDisplayed, modifiers);
            }
            levelRow.UpdateStatLabel(stat, atDisplayed);
        });
    }

    public void PlayEarnedExperience()
    {
        SetDisplayedExperience(_displayedPlayerExperience, true);
        // The top level has no step to fill: experience past it stays as it is shown.
        if (_earnedPlayerExperience <= 0 || (IsAtTopLevel && _displayedPlayerExperience >= _displayedLevelThreshold))
        {
            OnEarnedExperienceAnimationDone();
            return;
        }
        RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture,
            "PlayerLevelUpDialog.PlayEarnedExperience(): HERE! _currentPlayerExperience: {0} _displayedPlayerExperience: {1} _displayedLevelThreshold: {2} _earnedPlayerExperience: {3}",
            _currentPlayerExperience, _displayedPlayerExperience, _displayedLevelThreshold, _earnedPlayerExperience));
        PlayEarnedExperience(Math.Min(_displayedLevelThreshold, _displayedPlayerExperience + _earnedPlayerExperience), SegmentDuration);
    }

    public void PlayEarnedExperience(long expEndValue, float animationDuration)
    {
        _earnedPlayerExperience -= expEndValue - _displayedPlayerExperience;
        var bar = ExpProgressBar;
        if (bar.IsNull()) return;
        if (_expProgressSfxName.Length == 0)
        {
            var (name, id) = Sounds.PlaySound(ProgressSound, 1f, _expProgressSfxPitch, true);
            _expProgressSfxName = name;
            _expProgressSfxId = id;
        }
        var target = _displayedLevelThreshold <= 0 ? 1f : (float)expEndValue / _displayedLevelThreshold;
        var length = bar.Set(target, (target - bar.Value) / animationDuration, 0.4f);
        Tweens.To(() => (float)_displayedPlayerExperience, v =>
            {
                SetDisplayedExperience((long)MathF.Round(v), false);
                _expProgressSfxPitch += PitchStep;
                var audio = Rodidu.Audio.AudioController.GetInstanceAllowNull();
                if (_expProgressSfxName.Length > 0 && audio.IsAlive()) audio.SetSoundPitch(_expProgressSfxName, _expProgressSfxPitch);
            }, expEndValue, length)
            .SetEase(Ease.OutQuad)
            .SetTarget(this)
            .OnComplete(() =>
            {
                SetDisplayedExperience(expEndValue, false);
                OnStepEnd();
            });
    }

    public void SetDisplayedExperience(long displayedExp, bool setProgressBar)
    {
        _displayedPlayerExperience = displayedExp;
        ShowExperience(displayedExp, _displayedLevelThreshold, setProgressBar);
    }

    public void OnEarnedExperienceAnimationDone()
    {
        StopProgressSound();
        _onExpAnimationDone?.Invoke();
    }

    /// <summary>Slides in from the left; the counting starts when it is in place.</summary>
    public override void PlayOpeningAnimation()
    {
        SetupOpeningAnimation();
        AnimationIsDone = false;
        var root = RootTransform;
        var width = ScreenWidth();
        var sequence = Tweens.Sequence().SetTarget(this);
        if (root.IsAlive())
        {
            root.AnchoredPosition = new Vector2(-width, root.AnchoredPosition.Y);
            sequence.Insert(0.1f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(0f, root.AnchoredPosition.Y), 0.35f)
                .SetEase(Ease.OutBack).SetTarget(root));
        }
        else sequence.AppendInterval(0.45f);
        var shade = ScreenShade;
        if (shade.IsAlive())
        {
            shade.Color = shade.Color.WithAlpha(0f);
            sequence.Insert(0.1f, shade.TweenAlpha(0.5f, 0.25f).SetEase(Ease.OutQuad));
        }
        sequence.OnComplete(() =>
        {
            IsNotInteractable = false;
            AnimationIsDone = true;
            PlayEarnedExperience();
        });
    }

    /// <summary>Slides out to the right, everything else frozen where it is.</summary>
    public override void PlayClosingAnimation()
    {
        AnimationIsDone = false;
        Tweens.Pause(this);
        var root = RootTransform;
        if (root.IsAlive()) Tweens.Pause(root);
        var sequence = Tweens.Sequence().SetTarget(Transform);
        if (root.IsAlive())
            sequence.Insert(0f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(ScreenWidth(), root.AnchoredPosition.Y), 0.45f)
                .SetEase(Ease.InBack));
        else sequence.AppendInterval(0.45f);
        var shade = ScreenShade;
        if (shade.IsAlive()) sequence.Insert(0f, Tweens.To(() => shade.Color.A, a => shade.Color = shade.Color.WithAlpha(a), 0f, 0.45f).SetEase(Ease.OutQuad));
        sequence.OnComplete(() =>
        {
            AnimationIsDone = true;
            CloseImmediately();
        });
    }

    public override void PlayOpenSound() => Sounds.PlaySound("UI/transition_folder_slide", 1f, 1f, false);

    public override void PlayCloseSound()
    {
        StopProgressSound();
        Sounds.PlaySound("UI/transition_badge_flyby", 1f, 1f, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopProgressSound();
    }

    private void OnStepEnd()
    {
        if (_displayedPlayerExperience < _displayedLevelThreshold || IsAtTopLevel)
        {
            OnEarnedExperienceAnimationDone();
            return;
        }
        _displayedPlayerLevel++;
        PopCard();
        if (NextLevelLayout.IsAlive()) NextLevelLayout.GameObject.SetActive(true);
        if (NextLevelCountLabel.IsAlive())
            NextLevelCountLabel.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{value}", (_displayedPlayerLevel + 1).ToString(CultureInfo.InvariantCulture))});
        _displayedPlayerExperience = 0;
        _displayedLevelThreshold = LevelController.NextLevelThreshold(_displayedPlayerLevel);
        ShowQuickStatsLevelUp();
        PlayEarnedExperience();
    }

    private bool IsAtTopLevel => _displayedPlayerLevel >= PlayerLevelConstants.MaxPlayerLevel;

    private void PopCard()
    {
        var root = RootTransform;
        var target = root.IsAlive() ? (Transform)root! : Transform;
        var scale = target.LocalScale;
        Tweens.Sequence().SetTarget(this)
            .OnPlay(() => Sounds.PlaySound("UI/click_deep", 1f, RodiduRandom.SubtlePitch(), false))
            .Append(target.TweenLocalScale(scale * 1.075f, 0.25f).SetEase(Ease.OutCubic))
            .Append(target.TweenLocalScale(scale, 0.15f).SetEase(Ease.InQuad))
            .OnComplete(() => Sounds.PlayRandomSound(CharacterMatchGradeWidget.StampSound, CharacterMatchGradeWidget.StampSoundVariants, 1f, RodiduRandom.SubtlePitch(), false));
    }

    private void StopProgressSound()
    {
        if (_expProgressSfxName.Length == 0) return;
        var sounds = Rodidu.Audio.SoundController.GetInstanceAllowNull();
        if (sounds.IsAlive()) sounds.StopSoundNoPrefix(_expProgressSfxName, _expProgressSfxId);
        _expProgressSfxName = "";
        _expProgressSfxId = -1;
    }

    /// <summary>Level to the modifiers of that level alone, for the levels from <paramref name="fromLevel"/> up to the level now.</summary>
    private SortedDictionary<int, List<StatModifierData>> LevelUpTable(int fromLevel)
    {
        var table = new SortedDictionary<int, List<StatModifierData>>();
        for (var level = fromLevel; level <= _currentPlayerLevel; level++)
            table[level] = LevelController.GetPlayerLevelStatModifiersAtLevel(level);
        return table;
    }

    private static void ApplyCounter(CharacterStat stat, List<StatModifierData> modifiers)
    {
        foreach (var modifier in modifiers)
            if (stat.MatchesName(modifier.statKey)) stat.Modify(modifier.ToCounterModifier());
    }

    private float ScreenWidth()
    {
        var rect = Transform as RectTransform;
        return rect.IsNull() || rect.Size.X <= 0f ? 1920f : rect.Size.X;
    }
}
