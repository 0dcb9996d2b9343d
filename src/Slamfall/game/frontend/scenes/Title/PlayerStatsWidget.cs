/*
 * Shows a snapshot of the player's rank, experience and challenges, and opens the details dialog
 * on a click. Awake fills all the labels once through Initialize; after that only the experience
 * label follows currency events, which are listened to while the widget is enabled. Initialize and
 * OnCurrencyChanged both end in SetPlayerExperience, the one place that writes that label. The
 * widget keeps the dialog it created, reopens it on later clicks and destroys it together with
 * itself. The lifecycle methods do nothing once the application is quitting.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.GUI.Dialogs;
using Slamfall.Match.Prestige;
using Slamfall.PlayerLevel;

namespace Slamfall.GUI.TitleScene.Widgets;

/// <summary>
/// The player summary on the title: prestige rank, experience towards the next level, challenges done with their
/// percentage, kept current as experience comes (the card's wallet keeps the fedcred). A click opens the player
/// details, the same dialog each time (it only hides when closed). Each part is optional: a missing child skips it.
/// </summary>
public class PlayerStatsWidget : Behaviour, IPointerClickHandler
{
    private Image? _prestigeInset;
    private RodiduText? _prestigeNameLabel;
    private RodiduText? _expCountLabel;
    private RodiduText? _challengeCountLabel;
    private RodiduDialog? _playerDetails;
    /// <summary>
    /// Set on the first Initialize and not reset, so rank and challenge texts are written once per
    /// widget.
    /// </summary>
    private bool _initialized;
    private CurrencyEarned.Dispatcher? _onEarned;
    private CurrencySpent.Dispatcher? _onSpent;

    public Image? PrestigeInset => SetProperty.FindChildSetIfNull(this, ref _prestigeInset, "inset_prestige");
    public RodiduText? PrestigeNameLabel => SetProperty.FindChildSetIfNull(this, ref _prestigeNameLabel, "lbl_prestige_name");
    public RodiduText? ExpCountLabel => SetProperty.FindChildSetIfNull(this, ref _expCountLabel, "lbl_exp_count");
    public RodiduText? ChallengeCountLabel => SetProperty.FindChildSetIfNull(this, ref _challengeCountLabel, "lbl_challenge_count");

    /// <summary>Runs on a click, before the details open.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>The details dialog this widget opened, kept for reopening.</summary>
    public RodiduDialog? PlayerDetails => _playerDetails;

    /// <summary>Completed challenges in percent of all, rounded to the nearest integer, halves to even; 0 without challenges.</summary>
    public static int ChallengePercent(int completed, int total) =>
        total <= 0 ? 0 : (int)MathF.Round(completed * 100f / total, MidpointRounding.ToEven);

    /// <summary>
    /// Has three outcomes: a visible dialog ignores the click, a hidden one is reopened, and a
    /// missing or destroyed one is created anew. The OnClick listeners run in the last two cases
    /// only.
    /// </summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (_playerDetails.IsAlive())
        {
            if (_playerDetails.GameObject.ActiveSelf) return;
            InvokeClick();
            _playerDetails.OpenDialog(0);
            return;
        }
        InvokeClick();
        var factory = SlamfallDialogFactory.Instance;
        var dialog = factory.IsNull() ? null : factory.CreatePlayerDetailsDialog(true, 0);
        // The listeners have already run at this point. With nothing stored, the next click tries
        // to create the dialog again.
        if (dialog.IsNull()) return;
        // Closing must only hide the dialog, otherwise the kept reference would be dead and each
        // click would build a new one. In return, OnDestroy has to destroy it.
        dialog.DestroyOnClose = false;
        _playerDetails = dialog;
    }

    protected virtual void SetEventListeners() { }

    protected virtual void ClearEventListeners() { }

    protected virtual void SetDisableableEventListeners()
    {
        // The delegates are kept in fields so that removal gets the same listeners that were
        // added, and so that repeated enabling reuses them.
        _onEarned ??= e => OnCurrencyChanged(e);
        _onSpent ??= e => OnCurrencyChanged(e);
        CurrencyEarned.AddListener(_onEarned, 0);
        CurrencySpent.AddListener(_onSpent, 0);
    }

    protected virtual void ClearDisableableEventListeners()
    {
        CurrencyEarned.RemoveListener(_onEarned, 0);
        CurrencySpent.RemoveListener(_onSpent, 0);
    }

    /// <summary>
    /// Returns true only for the call that did the work; later calls return false and change
    /// nothing.
    /// </summary>
    public virtual bool Initialize()
    {
        if (_initialized) return false;
        _initialized = true;
        var prestige = PrestigeController.Instance;
        var rank = prestige.PrestigeLevel;
        if (PrestigeInset.IsAlive()) PrestigeInset.Sprite = prestige.GetPrestigeLevelSprite(rank);
        if (PrestigeNameLabel.IsAlive()) PrestigeNameLabel.SetStringKey("prestige_level_" + rank.ToString(CultureInfo.InvariantCulture));
        if (ChallengeCountLabel.IsAlive())
        {
            var challenges = CharacterChallengeController.Instance;
            var completed = challenges.CompletedChallenges;
            var total = challenges.TotalChallenges;
            // The percentage follows ChallengePercent's rounding: 5 of 8 is 62.5 and shows 62,
            // while 7 of 8 is 87.5 and shows 88.
            ChallengeCountLabel.SetStringSwaps(new[]
            {
                DynamicStringSwap.SwapStrings("{complete}", completed.ToString(CultureInfo.InvariantCulture)),
                DynamicStringSwap.SwapStrings("{total}", total.ToString(CultureInfo.InvariantCulture)),
                DynamicStringSwap.SwapStrings("{percent}", ChallengePercent(completed, total).ToString(CultureInfo.InvariantCulture)),
            });
        }
        var levels = PlayerLevelController.Instance;
        SetPlayerExperience(levels.GetDisplayedPlayerExperience(), levels.NextLevelThreshold());
        return true;
    }

    /// <summary>"{value}" of the experience label: the money texts of the experience and the step, joined by "/".</summary>
    public virtual void SetPlayerExperience(long totalExperience, long nextLevelThreshold)
    {
        if (ExpCountLabel.IsNull()) return;
        ExpCountLabel.SetStringSwaps(new[] { DynamicStringSwap.SwapStrings("{value}", PlayerDetailsDialog.Money(totalExperience) + "/" + PlayerDetailsDialog.Money(nextLevelThreshold)) });
    }

    /// <summary>
    /// Serves both earning and spending, because it reads the new balance from the event instead of
    /// adding or subtracting an amount.
    /// </summary>
    protected virtual void OnCurrencyChanged(ICurrencyEvent gameEvent)
    {
        if (gameEvent.Currency != PlayerLevelController.ExperienceCurrency) return;
        var levels = PlayerLevelController.Instance;
        var total = gameEvent.NewAmount;
        var level = levels.GetLevelFromTotalExperience(total);
        // Turns the lifetime total into progress within the current level by taking off what the
        // earlier levels needed. For example, at level 3 with a total of 5000 and a cumulative
        // threshold of 4200 for level 2, the label shows 800. At level 0 there is nothing to take
        // off.
        var progress = level > 0 ? total - levels.NextLevelThresholdCumulative(level - 1) : total;
        SetPlayerExperience(progress, levels.NextLevelThreshold(level));
    }

    protected override void Awake()
    {
        if (SceneStateController.isQuitting) return;
        SetEventListeners();
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        // The dialog is a separate object that closing only hides, so it would outlive the widget
        // without this.
        if (_playerDetails.IsAlive()) Destroy(_playerDetails.GameObject);
    }

    protected override void OnEnable()
    {
        if (!SceneStateController.isQuitting) SetDisableableEventListeners();
    }

    protected override void OnDisable()
    {
        if (!SceneStateController.isQuitting) ClearDisableableEventListeners();
    }

    private void InvokeClick()
    {
        // Iterates over a copy, so a listener may add or remove entries in OnClick without
        // breaking the loop.
        foreach (var listener in OnClick.ToArray()) listener();
    }
}
