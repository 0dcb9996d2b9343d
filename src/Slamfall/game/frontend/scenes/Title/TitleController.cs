/*
 * Handles the main menu's buttons, its badge, the rating request and the coach lessons. Initialize
 * runs the badge and rating work, and the end of the scene transition may start a lesson. Each
 * button handler first asks IsButtonUntappable, which lets only the lesson's button through while
 * a blocking lesson shows, and then switches screen or opens a dialog. Handlers that leave the
 * title store the pressed button's name in the scene-flow controller, where FirstFocusItem finds
 * it on return. Closing the shop can start the wardrobe lesson.
 */
using System.Globalization;
using Engine.Core;
using Engine.Services;
using Engine.Services.NativeGames;
using Engine.UI;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.Utils;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Tutorials;
using Slamfall.Match.Missions;
using Slamfall.Scenes.States;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Scenes;

/// <summary>
/// The title screen, the game's main menu: the way to the campaign, the missions room and the wardrobe, the shop,
/// settings and player details dialogs, the players' chat and the exit. Each visit counts the open event missions on
/// a badge and, at most once every three hours once Zelvra is beaten, asks for the store's rating prompt. Three
/// one-time coach lessons darken the screen and point at one button, which is then the only one that responds. A
/// button whose screen the game does not have yet is refused with one log line, and no lesson leads to one.
/// </summary>
public class TitleController : SlamfallSceneController<TitleController>
{
    public const string SceneName = "TitleScene20250709";
    public const string StorageFileName = "storage";
    public const string LastTimeRateAppAskedKey = "last_time_rate_app_asked";
    public const string RateAppAskedCountKey = "rate_app_asked_count";
    public const string QuitMessageKey = "quit_game_message";

    public static readonly MusicType SceneMusicType = MusicType.TitleMusic;

    /// <summary>
    /// Page indices passed with the lesson events: the first two arrays name the page that any
    /// input may turn, the last one the pages dismissed when the shop opens.
    /// </summary>
    private static readonly int[] FirstPage = [1];
    private static readonly int[] ShopFirstPage = [2];
    private static readonly int[] ShopPagesLeft = [1, 2];

    private AnyInputGiven.Dispatcher? _onAnyInput;
    private NavigationContext.Dispatcher? _onContext;
    private NavigationMenu.Dispatcher? _onMenu;
    private IReviewPrompt? _reviewPrompt;

    public static SceneCollection SceneCollection => new(SceneName);

    public RodiduText? MissionCountLabel { get; set; }
    public RodiduButton? CampaignButton { get; set; }
    public RodiduButton? ShopButton { get; set; }
    public RodiduButton? WardrobeButton { get; set; }
    public RodiduButton? MissionsButton { get; set; }
    public RodiduButton? SettingsButton { get; set; }
    public RodiduButton? DiscordButton { get; set; }
    public RodiduButton? ExitButton { get; set; }

    /// <summary>The player's portrait, dressed in the current outfit when the screen starts.</summary>
    public Engine.Skeleton.SkeletonGraphic? PlayerPortrait { get; set; }

    /// <summary>The coach's prompts of this screen.</summary>
    public TutorialPromptController? Prompts { get; set; }

    public TimeSpan TimeBetweenRateAppPrompts { get; set; } = TimeSpan.FromHours(3);

    /// <summary>How often the rating prompt may be asked for; negative: no limit.</summary>
    public int MaxRateAppPromptCount { get; set; } = -1;

    /// <summary>The rating prompt of the native services, found on first use and kept.</summary>
    public IReviewPrompt ReviewPrompt => _reviewPrompt ??= PlatformServices.ReviewPrompt;

    public static DateTime LastTimeRateAppAsked
    {
        // With nothing stored the minimum date comes back, so the waiting time counts as over on
        // the first check.
        get => RodiduStorageController.Instance.GetDateTime(StorageFileName, LastTimeRateAppAskedKey, DateTime.MinValue);
        set => RodiduStorageController.Instance.SetDateTime(StorageFileName, LastTimeRateAppAskedKey, value);
    }

    public static int RateAppAskedCount
    {
        get => RodiduStorageController.Instance.GetInt(StorageFileName, RateAppAskedCountKey, 0);
        set => RodiduStorageController.Instance.SetInt(StorageFileName, RateAppAskedCountKey, value);
    }

    private TutorialPromptController? Prompt
    {
        get
        {
            // Looks the controller up again on each access until one is found, then keeps it; the
            // result may still be null, which callers check.
            if (Prompts == null) Prompts = TutorialPromptController.GetInstanceAllowNull();
            return Prompts;
        }
    }

    /// <summary>
    /// Null while there is no scene-flow controller, so callers reach the screen states with a
    /// null-conditional access.
    /// </summary>
    private SlamfallSceneStateMachine? Screens
    {
        get
        {
            var flow = SceneStates;
            return flow.IsNull() ? null : flow.TypedStateMachine;
        }
    }

    /// <summary>
    /// The flag of the lesson that currently holds the player on this screen, or None when there is
    /// no prompt controller.
    /// </summary>
    private TutorialCompletions StayOnFlag
    {
        get
        {
            var prompt = Prompt;
            return prompt.IsNull() ? TutorialCompletions.None : prompt.StayOnFlag;
        }
    }

    /// <summary>The button the blocking lesson points at, the only one that responds while it shows; none without one.</summary>
    private RodiduButton? LessonButton => new TutorialPromptBlocker().LessonButton(MissionsButton, ShopButton, WardrobeButton);

    private RodiduButton? FocusedLessonButton => new TutorialPromptBlocker().FocusedLessonButton(MissionsButton, ShopButton, WardrobeButton);

    /// <summary>
    /// The button a blocking lesson points at while it shows; else the button that opened the screen the player
    /// comes back from, else Campaign.
    /// </summary>
    public override Engine.UI.Selectable? FirstFocusItem
    {
        get
        {
            var lesson = FocusedLessonButton;
            if (lesson.IsAlive()) return lesson;
            var flow = SceneStates;
            var name = flow.IsAlive() ? flow.TitleReturnButton : null;
            // Matches by object name, because the name is what was stored when the player left.
            // Only buttons that lead to another screen are candidates; one that is inactive is
            // skipped and the base focus is used instead.
            if (name is not null)
                foreach (var button in (ReadOnlySpan<RodiduButton?>)[CampaignButton, WardrobeButton, MissionsButton])
                    if (button.IsAlive() && button.GameObject.Name == name && button.GameObject.ActiveInHierarchy) return button;
            return base.FirstFocusItem;
        }
        set => base.FirstFocusItem = value;
    }

    public override bool Initialize()
    {
        // Set before the badge and rating work; both of those run on each initialization, and
        // their results do not affect the return value.
        ActiveScenes = SceneCollection;
        UpdateMissionBadge();
        TryAskForRating();
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    protected override bool HasMenuNavigation => true;

    protected override void Start()
    {
        base.Start();
        if (PlayerPortrait != null) Slamfall.PlayerCustomization.Extensions.PlayerCustomizerExtensions.SetPlayerCustomizations(PlayerPortrait);
    }

    /// <summary>The number of event missions not yet completed; the badge hides at 0.</summary>
    public virtual void UpdateMissionBadge()
    {
        var missions = MissionModifiersController.Instance;
        var available = missions.CurrentAvailableMissions;
        var completed = available.Count(m => missions.IsEventMissionCompleted(m.MissionId));
        // With 5 missions available and 2 of them completed, 3 are open and the badge shows 3.
        var open = available.Count - completed;
        var label = MissionCountLabel;
        if (label.IsNull()) return;
        // The badge is the label's parent object, so hiding it hides the label too.
        var badge = label.Transform.Parent;
        if (badge.IsAlive()) badge.GameObject.SetActive(open > 0);
        // The digits are passed as plain text, not as a key to look up. At 0 the old text stays,
        // unseen in the hidden badge.
        if (open > 0) label.SetStringKey(open.ToString(CultureInfo.InvariantCulture), stringIsKey: false);
    }

    /// <summary>Asks for the store's rating prompt when it is due: Zelvra beaten, not rated yet, three hours since the last ask.</summary>
    public virtual bool TryAskForRating()
    {
        var now = MissionClock.UtcNow();
        // A limit of 0 turns the prompt off, and a negative one skips the count check.
        if (MaxRateAppPromptCount >= 0 && RateAppAskedCount >= MaxRateAppPromptCount) return false;
        // The gap must reach the full interval: after an ask at 10:00, a visit at 12:59 is refused
        // and one at 13:00 passes.
        if (now - LastTimeRateAppAsked < TimeBetweenRateAppPrompts) return false;
        if (!IsBeatenAtPrestigeZero(CharacterType.Zelvra) || ReviewPrompt.HasPlayerRated) return false;
        // Time and count are stored before the request, so the ask counts whatever the player does
        // with the prompt.
        LastTimeRateAppAsked = now;
        RateAppAskedCount += 1;
        ReviewPrompt.RequestReview();
        return true;
    }

    /// <summary>
    /// Adds the lesson rule to the base check: during one of the three lessons named here, any
    /// button other than the lesson's own is refused. Other flags do not restrict the buttons.
    /// </summary>
    public override bool IsButtonUntappable(RodiduButton? button)
    {
        if (base.IsButtonUntappable(button)) return true;
        return StayOnFlag is TutorialCompletions.HasStartedMission or TutorialCompletions.HasBoughtShopItem or TutorialCompletions.HasEquippedItemFromWardrobe
            && button != LessonButton;
    }

    public override void OnSceneTransitionEnded(SceneTransitionEnded gameEvent)
    {
        base.OnSceneTransitionEnded(gameEvent);
        var tutorials = TutorialController.Instance;
        if (!tutorials.IsEnabled) return;
        // The mission lesson has priority. While it is due, the shop lesson is not considered,
        // even if the missions room is not in the game and nothing starts.
        if (tutorials.HasNotStartedMissionTutorial() && IsBeatenAtPrestigeZero(CharacterType.Zelvra))
        {
            if (MissionsRoomExists()) StartMissionTutorial();
        }
        else if (tutorials.HasNotBoughtShopItemTutorial() && IsBeatenAtPrestigeZero(CharacterType.VodaZivore) && ShopExists())
            StartShopTutorial();
    }

    public virtual void OnCampaignPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        var flow = SceneStates;
        // Must come before the switch, since the stored name is what gives this button the focus
        // when the player returns.
        RememberReturn(CampaignButton);
        if (flow.IsAlive()) flow.SwitchToMatchSelectScene(TransitionType.WipeOutLeft, TransitionType.WipeInLeft);
    }

    public virtual void OnShopPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        var factory = SlamfallDialogFactory.Instance;
        // Checked before the lesson is touched, so a refused press leaves the prompt and its
        // highlight as they were.
        if (factory.IsNull() || !ShopExists())
        {
            RodiduDebug.LogError(nameof(TitleController) + ".OnShopPressed: the shop is not in the game yet; staying on the title.");
            return;
        }
        var tutorials = TutorialController.Instance;
        // Read at the press and captured by the close listener below; the listener evaluates its
        // other conditions only when the shop closes.
        var tutorialsEnabled = tutorials.IsEnabled;
        var prompt = Prompt;
        if (prompt.IsAlive()) prompt.ClearHighlightTarget();
        // Tells listeners that the shop lesson's remaining pages are done. Unlike FinishLessonOf,
        // this path sets no completion flag itself.
        new TutorialDismissedEvent(TutorialCompletions.HasBoughtShopItem, ShopPagesLeft).Dispatch();
        if (ShopButton.IsAlive()) ShopButton.SetButtonNavigationMode(NavigationMode.Explicit);
        var shop = factory.CreateShopDialog(true, 0);
        if (shop.IsNull()) return;
        shop.AddCloseListener(() =>
        {
            if (ShopButton.IsAlive()) ShopButton.SetSelectedButton(false);
            // The wardrobe lesson follows directly on the closed shop, as long as it is still
            // outstanding and there is a wardrobe screen to lead to.
            if (tutorialsEnabled && tutorials.HasNotEquippedWardrobeItemTutorial() && IsBeatenAtPrestigeZero(CharacterType.VodaZivore) && WardrobeExists())
                StartWardrobeTutorial();
        });
    }

    public virtual void OnWardrobePressed(RodiduButton? button)
    {
        // The tap check comes first, so a press blocked by a lesson does not write the log line
        // that Reachable may produce. A true result from Reachable also means that SceneStates was
        // present, which the null-forgiving call below relies on.
        if (IsButtonUntappable(button) || !Reachable(Screens?.WardrobeScene)) return;
        FinishLessonOf(TutorialCompletions.HasEquippedItemFromWardrobe, WardrobeButton);
        RememberReturn(WardrobeButton);
        SceneStates!.SwitchToWardrobeScene(TransitionType.WipeOutLeft, TransitionType.WipeInLeft);
    }

    public virtual void OnMissionsRoomPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button) || !Reachable(Screens?.MissionsRoomScene)) return;
        // The lesson is closed before the switch, while its prompt still belongs to this screen.
        FinishLessonOf(TutorialCompletions.HasStartedMission, MissionsButton);
        RememberReturn(MissionsButton);
        SceneStates!.SwitchToMissionsRoomScene(TransitionType.WipeOutLeft, TransitionType.WipeInLeft);
    }

    public virtual void OnSettingsPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        var factory = SlamfallDialogFactory.Instance;
        var dialog = factory.IsNull() ? null : factory.CreateSettingsDialog(CharacterType.Invalid, true, 0);
        // Hands the focus back to the button that opened the dialog, so navigation continues from
        // there.
        if (dialog.IsAlive()) dialog.AddCloseListener(() => Refocus(SettingsButton));
    }

    public virtual void OnDiscordPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ChatInvite.Open();
    }

    public virtual void OnExitPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        // Quitting is only the dialog's confirm callback; declining has no callback, and closing
        // returns the focus to the exit button.
        var dialog = RodiduDialogFactory.Instance.CreateNoFirstConfirmationDialog(QuitMessageKey, Application.Quit, null);
        if (dialog.IsAlive()) dialog.AddCloseListener(() => Refocus(ExitButton));
    }

    /// <summary>A new player details dialog each time.</summary>
    public virtual RodiduDialog? DisplayPlayerDetailsDialog()
    {
        var factory = SlamfallDialogFactory.Instance;
        return factory.IsNull() ? null : factory.CreatePlayerDetailsDialog(true, 0);
    }

    public virtual void OnNavigationContext(NavigationContext gameEvent) => OnPlayerDetailsAction();

    public virtual void OnNavigationMenu(NavigationMenu gameEvent) => OnPlayerDetailsAction();

    /// <summary>A tap or key press completes a lesson page's typing, then turns the lesson's first page.</summary>
    public virtual void OnAnyInput(AnyInputGiven gameEvent)
    {
        // Only the press counts; reacting to the release as well would handle one tap twice.
        if (gameEvent.DidRelease) return;
        // The chain stops at the first lesson that takes the input, so a single press cannot be
        // used by two lessons.
        _ = HandleTutorialInput(TutorialCompletions.HasStartedMission, FirstPage)
            || HandleTutorialInput(TutorialCompletions.HasBoughtShopItem, ShopFirstPage)
            || HandleTutorialInput(TutorialCompletions.HasEquippedItemFromWardrobe, FirstPage);
    }

    public virtual bool HandleTutorialInput(TutorialCompletions tutorialFlag, int[] dismissableIndices) =>
        new TutorialPromptBlocker().TryDismiss(tutorialFlag, dismissableIndices);

    public virtual void StartMissionTutorial() => StartLesson(TutorialController.Instance.DisplayStartMissionTutorial, MissionsButton, oneFrameLater: true);

    public virtual void StartShopTutorial() => StartLesson(TutorialController.Instance.DisplayBuyShopItemTutorial, ShopButton, oneFrameLater: true);

    public virtual void StartWardrobeTutorial() => StartLesson(TutorialController.Instance.DisplayEquipWardrobeItemTutorial, WardrobeButton, oneFrameLater: false);

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        // Creates each delegate once and keeps it, so that disabling removes exactly the listeners
        // that enabling added.
        _onAnyInput ??= OnAnyInput;
        _onContext ??= OnNavigationContext;
        _onMenu ??= OnNavigationMenu;
        AnyInputGiven.AddListener(_onAnyInput, 0);
        NavigationContext.AddListener(_onContext, 0);
        NavigationMenu.AddListener(_onMenu, 0);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        AnyInputGiven.RemoveListener(_onAnyInput, 0);
        NavigationContext.RemoveListener(_onContext, 0);
        NavigationMenu.RemoveListener(_onMenu, 0);
    }

    /// <summary>Whether the missions room's scenes are in the game.</summary>
    public bool MissionsRoomExists() => Registered(Screens?.MissionsRoomScene);

    public bool WardrobeExists() => Registered(Screens?.WardrobeScene);

    public static bool ShopExists() => SlamfallDialogFactory.ShopIsInGame;

    /// <summary>
    /// Needs each scene of the state to be registered; one missing scene makes the whole screen
    /// count as absent. Unlike Reachable, this check writes no log line itself, which suits the
    /// lesson conditions.
    /// </summary>
    private static bool Registered(ASceneCollectionState? state) => state is not null && state.ScenesToLoad.All(SceneManager.IsRegistered);

    /// <summary>False, with the one log line of the scene-flow controller, when the screen's scenes are not in the game.</summary>
    private static bool Reachable(ASceneCollectionState? state) => state is not null && SlamfallSceneStateController.ScenesExist(state);

    private void OnPlayerDetailsAction()
    {
        // Stricter than the button rule: any lesson flag other than None blocks the details
        // dialog, not just the three with a button.
        if (StayOnFlag != TutorialCompletions.None || !CanHandleNavigationEvents()) return;
        DisplayPlayerDetailsDialog();
    }

    /// <summary>
    /// Shared by the wardrobe and missions handlers, and also called when no lesson is showing.
    /// </summary>
    private void FinishLessonOf(TutorialCompletions lesson, RodiduButton? button)
    {
        // Completion is recorded only if this very lesson is showing. An ordinary press before the
        // lesson has appeared leaves it outstanding, although the dismissal event goes out either
        // way.
        if (StayOnFlag == lesson) TutorialController.Instance.SetCompletionFlag(lesson);
        new TutorialDismissedEvent(lesson, null).Dispatch();
        if (button.IsAlive()) button.SetButtonNavigationMode(NavigationMode.Explicit);
    }

    private void StartLesson(Action display, RodiduButton? button, bool oneFrameLater) =>
        new TutorialPromptBlocker().StartLesson(this, display, button, oneFrameLater);

    private void RememberReturn(RodiduButton? button)
    {
        var flow = SceneStates;
        // A missing button stores null, which clears an older name and lets FirstFocusItem fall
        // back to the base focus.
        if (flow.IsAlive()) flow.TitleReturnButton = button.IsAlive() ? button.GameObject.Name : null;
    }

    private void Refocus(RodiduButton? button)
    {
        // Selects the button one frame after the dialog's close callback instead of inside it.
        if (button.IsAlive()) this.InvokeAfterOneFrame(() => button.SetSelectedButton(false));
    }

    /// <summary>
    /// Looks at prestige 0 only, so progress at higher prestige levels is not consulted for lessons
    /// or the rating prompt.
    /// </summary>
    private static bool IsBeatenAtPrestigeZero(CharacterType type) => ProgressionController.Instance.GetCharacterCompletion(type, 0).IsBeaten();
}
