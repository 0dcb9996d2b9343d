/*
 * Runs the match-select board: its set-up, focus and lessons, the buttons that lead elsewhere, and
 * the zoom and pan of the board. Initialize restores the stored zoom and picks the first focus;
 * the end of the scene transition prepares the article viewer, starts a due lesson and links the
 * navigation. Zoom input meets in ZoomTo, which reaches the board through SetZoomLevel, while
 * drags and flings go through SetPan and selections through PanTo. These paths share the zoom and
 * pan fields and the two running tweens, and they copy the board's placement to the highlighted
 * layer after moving it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Listeners;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.MatchSelectScene.Buttons;
using Slamfall.Match.Missions;
using Slamfall.Scenes.States;
using Slamfall.Storage.Settings;
using Slamfall.Utils.Extensions;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Scenes;

/// <summary>
/// The match-select screen's root: a pin board of opponent photos and clippings that the player pans by dragging
/// (with a fling) and zooms with buttons, keys, the wheel or a pinch; a photo opens the opponent's case file, a
/// clipping the article viewer. Its column of buttons leads to the shop, the wardrobe and the missions room; while
/// one of those does not exist in the game, its button is refused with a log line, and the lesson that would leave
/// only that button live does not start. The back button always leads to the title screen.
/// </summary>
public class MatchSelectController : SlamfallSceneController<MatchSelectController>
{
    public const string SceneName = "MatchSelectSceneNew";
    public const string ButtonsPath = "MatchSelectGUI/UI/SafeArea/lay_buttons/";
    public const string MissionCountLabelPath = ButtonsPath + "btn_missions_room/btn_notif_bubble/notif_lbl";
    /// <summary>
    /// Passed to ZoomStep as a direction; zooming out passes the same number negated.
    /// </summary>
    public const float ZoomInStep = 1f;

    public static readonly MusicType SceneMusicType = MusicType.TitleMusic;

    private RodiduText? _missionCountLabel;
    private RodiduButton? _shopButton;
    private RodiduButton? _wardrobeButton;
    private RodiduButton? _missionsButton;
    /// <summary>
    /// The scale the board has now, written by SetZoomLevel on the way through a zoom.
    /// </summary>
    private float _zoomLevel = 1f;
    private float _targetZoomLevel = 1f;
    private bool _isPinching;
    private float _startPinchZoomLevel = 1f;
    /// <summary>
    /// Movement left over from a fling, used up in Update by ApplyInertia. Starting a drag or a
    /// pinch sets it to zero, so the board stops under the finger.
    /// </summary>
    private Vector2 _panInertia;
    private float _panDamping = 0.4f;
    /// <summary>
    /// Its unit depends on the last writer: SetPan stores the board's position at the current zoom,
    /// while PanTo stores a position at zoom 1. SetZoomLevel multiplies it by the zoom just in the
    /// case where a PanTo tween is running.
    /// </summary>
    private Vector2 _targetPanPosition;
    /// <summary>
    /// One viewer is kept and reused for the clippings; DestroyOnClose is turned off so that
    /// closing it does not end it, and OnDestroy removes it.
    /// </summary>
    private CrazyBoardArticleDialog? _articleDialogInstance;
    private Vector3 startMousePosition;
    private Vector2 startRectPosition;
    private Tweener<float>? _zoomTween;
    private Tweener<Vector2>? _panTween;
    private bool _initialized;

    public static SceneCollection SceneCollection => new(SceneName);

    public RectTransform? CrazyBoardTransform { get; set; }

    /// <summary>The layer above the board that highlighted items move into; it lies on the board's placement.</summary>
    public RectTransform? HighlightedElementsTransform { get; set; }

    public RodiduDragListener? DragHandler { get; set; }

    /// <summary>
    /// The order matters: the first photo gets the focus when the targeted character is generic,
    /// and the earlier one wins when two lie equally far left.
    /// </summary>
    public List<CrazyBoardPhotoButton> CharacterButtons { get; } = new();

    /// <summary>A dialog of the scene whose first focus item is chosen after the transition; normally none.</summary>
    public RodiduDialog? InitializedDialog { get; set; }

    /// <summary>
    /// X is the lowest zoom and Y the highest.
    /// </summary>
    public Vector2 ZoomLevelBounds { get; set; } = new(0.35f, 2f);

    public float ZoomLevel => _zoomLevel;

    public bool IsPinching => _isPinching;

    public Vector2 PanInertia => _panInertia;

    public Vector2 TargetPanPosition => _targetPanPosition;

    public CrazyBoardArticleDialog? ArticleDialog => _articleDialogInstance;

    /// <summary>The zoom being approached: always inside the bounds, and the stored setting.</summary>
    public float TargetZoomLevel
    {
        get => _targetZoomLevel;
        set
        {
            // Clamping comes first, so the stored setting is the level within the bounds and not
            // the one asked for.
            SetTargetZoom(value);
            StoreZoom();
        }
    }

    public RodiduText? MissionCountLabel => FindIfNull(ref _missionCountLabel, MissionCountLabelPath);
    public RodiduButton? ShopButton => FindIfNull(ref _shopButton, ButtonsPath + "btn_shop");
    public RodiduButton? WardrobeButton => FindIfNull(ref _wardrobeButton, ButtonsPath + "btn_wardrobe");
    public RodiduButton? MissionsButton => FindIfNull(ref _missionsButton, ButtonsPath + "btn_missions_room");

    /// <summary>
    /// Built anew on every read, so nothing set on one instance should be expected on the next;
    /// OnAnyInput keeps one in a local for its three attempts.
    /// </summary>
    private static TutorialPromptBlocker Lessons => new();

    // ---- life cycle -----------------------------------------------------------------------------------------------

    public override bool Initialize()
    {
        // A second call changes nothing and reports false, which keeps the stored zoom from being
        // applied again over what the player has chosen since.
        if (_initialized) return false;
        _initialized = true;
        ActiveScenes = SceneCollection;
        ShowOpenMissions();
        var settings = SlamfallSettingsController.TypedInstance;
        // The stored zoom is clamped, written back if clamping changed it, and then put on the
        // board. A stored 3 with the default bounds becomes 2, both on the board and in the
        // settings. Without settings the zoom is 1.
        SetTargetZoom(settings.IsNull() ? 1f : settings.MatchSelectZoom);
        StoreZoom();
        SetZoomLevel(_targetZoomLevel);
        if (CrazyBoardTransform.IsAlive()) _targetPanPosition = ClampToScreenBounds(CrazyBoardTransform.AnchoredPosition);
        ChooseFirstFocus();
        var flow = SceneStates;
        // GoBack asks for the previous scene, so naming the title scene here is what makes it lead
        // there, whichever screen the player came from.
        if (flow.IsAlive() && flow.TypedStateMachine is { } machine) machine.SetPreviousSceneState(machine.TitleScene);
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    protected override bool HasMenuNavigation => true;

    protected override void Start() => this.InvokeAfterOneFrame(() => SelectFirstFocusedItem(true));

    public override void OnSceneTransitionEnded(SceneTransitionEnded gameEvent)
    {
        base.OnSceneTransitionEnded(gameEvent);
        // The viewer is made ahead without a sprite and unopened, so a press on a clipping has
        // just to fill and open it. If there is no factory yet the field stays null and
        // OnArticlePressed tries again.
        if (_articleDialogInstance.IsNull())
        {
            var factory = SlamfallDialogFactory.Instance;
            _articleDialogInstance = factory.IsNull() ? null : factory.CreateArticleDialog(null, false, 0);
            if (_articleDialogInstance.IsAlive()) _articleDialogInstance.DestroyOnClose = false;
        }
        var initial = InitializedDialog.IsNull() ? null : InitializedDialog.FirstFocusItem;
        // A live dialog keeps the lesson from starting, even when it has no first focus item to
        // select.
        if (InitializedDialog.IsAlive())
        {
            if (initial.IsAlive()) initial.Select();
        }
        else StartDueLesson();
        LinkNavigation();
    }

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        AnyInputGiven.AddListener(OnAnyInput);
        NavigationContext.AddListener(OnNavigationContext);
        NavigationMenu.AddListener(OnNavigationMenu);
    }

    /// <summary>
    /// Must mirror the listeners added above; one left out here would go on calling this controller
    /// after it is disabled.
    /// </summary>
    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        AnyInputGiven.RemoveListener(OnAnyInput, 0);
        NavigationContext.RemoveListener(OnNavigationContext, 0);
        NavigationMenu.RemoveListener(OnNavigationMenu, 0);
    }

    protected override void Update()
    {
        ZoomKeys();
        ApplyInertia();
    }

    protected override void OnDestroy()
    {
        // Read before the base class tears down. When the game is quitting, the viewer is left to
        // go down with everything else.
        var quitting = SceneStateController.isQuitting;
        base.OnDestroy();
        if (quitting || _articleDialogInstance.IsNull()) return;
        // The viewer does not end itself on closing, so it is taken down with the screen: through
        // the dialog controller if there is one, otherwise by destroying its object.
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        if (dialogs.IsAlive()) dialogs.RemoveDialog(_articleDialogInstance, true);
        else Destroy(_articleDialogInstance.GameObject);
    }

    // ---- set-up ---------------------------------------------------------------------------------------------------

    private void ShowOpenMissions()
    {
        var label = MissionCountLabel;
        if (label.IsNull()) return;
        var missions = MissionModifiersController.Instance;
        var available = missions.CurrentAvailableMissions;
        // Counts available missions that are not completed: five available with two completed show
        // "3". At zero the bubble is hidden and the label keeps its old text.
        var open = 0;
        foreach (var mission in available)
            if (!missions.IsEventMissionCompleted(mission.MissionId)) open++;
        var bubble = label.Transform.Parent;
        if (bubble.IsAlive()) bubble.GameObject.SetActive(open > 0);
        if (open > 0) label.SetStringKey(open.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
    }

    private void ChooseFirstFocus()
    {
        var targeted = ProgressionController.Instance.TargettedCharacter;
        if (targeted.IsGeneric())
        {
            if (CharacterButtons.Count > 0) FirstFocusItem = CharacterButtons[0];
            return;
        }
        foreach (var photo in CharacterButtons)
        {
            // The photo reaches the board through this reference for panning to itself, moving
            // into the highlighted layer and handing over drags.
            photo.CrazyboardController = this;
            if (photo.Character == targeted.Character) FirstFocusItem = photo;
        }
    }

    /// <summary>Photos with no live left neighbour lead to the shop button; the column leads to the leftmost photo.</summary>
    public void LinkNavigation()
    {
        var shop = ShopButton;
        foreach (var photo in CharacterButtons)
            {
            var left = photo.SelectOnLeft;
            // A hidden neighbour counts as none. The old link is overwritten, so a neighbour that
            // becomes active later is not linked again by another call.
            if (left.IsNull() || !left.GameObject.ActiveInHierarchy) photo.SelectOnLeft = shop;
        }
        // Null when no photo is active, which leaves the column without a way to the right.
        var leftmost = GetActiveLeftmostPhoto();
        foreach (var button in new[] { shop, WardrobeButton, MissionsButton })
            if (button.IsAlive()) button.SelectOnRight = leftmost;
    }

    /// <summary>The active photo furthest left on the board; the earlier in the list on equal x.</summary>
    public CrazyBoardPhotoButton? GetActiveLeftmostPhoto()
    {
        CrazyBoardPhotoButton? leftmost = null;
        foreach (var photo in CharacterButtons)
        {
            if (photo.IsNull() || !photo.GameObject.ActiveSelf) continue;
            // The strict comparison keeps the earlier photo on a tie: with x values -120, -300 and
            // -300 the second one is returned. Inactive photos were skipped above.
            if (leftmost.IsNull() || ((RectTransform)photo.Transform).AnchoredPosition.X < ((RectTransform)leftmost.Transform).AnchoredPosition.X) leftmost = photo;
        }
        return leftmost;
    }

    // ---- lessons --------------------------------------------------------------------------------------------------

    private void StartDueLesson()
    {
        var tutorials = TutorialController.Instance;
        if (!tutorials.IsEnabled) return;
        var progression = ProgressionController.Instance;
        // The missions lesson has precedence: once it is due, the shop lesson is not considered in
        // this call, even if the missions screen does not exist. Both wait for a particular
        // opponent to be beaten in the normal fight.
        if (tutorials.HasNotStartedMissionTutorial() && progression.GetCharacterCompletion(CharacterType.Zelvra, 0).IsBeaten())
        {
            if (ScreenExists(Machine?.MissionsRoomScene)) StartLesson(tutorials.DisplayStartMissionTutorial, MissionsButton, afterOneFrame: true);
        }
        else if (tutorials.HasNotBoughtShopItemTutorial() && progression.GetCharacterCompletion(CharacterType.VodaZivore, 0).IsBeaten())
        {
            if (ShopExists) StartLesson(tutorials.DisplayBuyShopItemTutorial, ShopButton, afterOneFrame: true);
        }
    }

    private void StartWardrobeLesson()
    {
        // Called when the shop closes. Without the wardrobe scene the lesson would leave a single
        // live button that leads nowhere, so it is not started.
        if (!ScreenExists(Machine?.WardrobeScene)) return;
        StartLesson(TutorialController.Instance.DisplayEquipWardrobeItemTutorial, WardrobeButton, afterOneFrame: false);
    }

    private void StartLesson(Action display, RodiduButton? button, bool afterOneFrame) => Lessons.StartLesson(this, display, button, afterOneFrame);

    private RodiduButton? LessonButton => Lessons.LessonButton(MissionsButton, ShopButton, WardrobeButton);

    /// <summary>The button a blocking lesson points at while it shows; else the photo of the fight to win next.</summary>
    public override Selectable? FirstFocusItem
    {
        get
        {
            // The lesson's button is put in front of the stored focus item without replacing it,
            // so the photo chosen in ChooseFirstFocus is back as soon as the lesson no longer
            // claims the focus.
            var lesson = Lessons.FocusedLessonButton(MissionsButton, ShopButton, WardrobeButton);
            return lesson.IsAlive() ? lesson : base.FirstFocusItem;
        }
        set => base.FirstFocusItem = value;
    }

    /// <summary>Buttons are untappable while the screen cannot take input, and while a lesson blocks all but its own button.</summary>
    public override bool IsButtonUntappable(RodiduButton? button)
    {
        if (base.IsButtonUntappable(button)) return true;
        var only = LessonButton;
        // With no lesson button the base class's answer stands. During a lesson even a null button
        // is refused, since it is not the one the lesson points at.
        return only.IsAlive() && button != only;
    }

    private void OnAnyInput(AnyInputGiven gameEvent)
    {
        var lessons = Lessons;
        // Stops at the first lesson that is dismissed, so one input cannot dismiss two of them.
        if (lessons.TryDismiss(TutorialCompletions.HasStartedMission, [1])) return;
        if (lessons.TryDismiss(TutorialCompletions.HasBoughtShopItem, [2])) return;
        lessons.TryDismiss(TutorialCompletions.HasEquippedItemFromWardrobe, [1]);
    }

    /// <summary>
    /// Stricter than the zoom keys' test: a lesson flag of whatever kind blocks these shortcuts, on
    /// top of the usual input check.
    /// </summary>
    private bool CanTakeNavigation => Lessons.StayOnFlag == TutorialCompletions.None && CanHandleNavigationEvents();

    private void OnNavigationContext(NavigationContext gameEvent)
    {
        // Acts on the press and ignores the release, otherwise one key stroke would open the
        // dialog twice.
        if (gameEvent.DidRelease || !CanTakeNavigation) return;
        DisplayPlayerDetailsDialog();
    }

    public virtual RodiduDialog? DisplayPlayerDetailsDialog()
    {
        var factory = SlamfallDialogFactory.Instance;
        return factory.IsNull() ? null : factory.CreatePlayerDetailsDialog(true, 0);
    }

    private void OnNavigationMenu(NavigationMenu gameEvent)
    {
        if (gameEvent.DidRelease || !CanTakeNavigation) return;
        var events = EventSystem.Current;
        var selected = events.IsNull() ? null : events.CurrentSelectedGameObject;
        // The key switches between the two halves of the screen: from one of the three column
        // buttons to the leftmost photo, from anywhere else, or from no selection, to the shop
        // button. From the column with no active photo, the selection stays.
        var inColumn = selected.IsAlive() && (IsObjectOf(selected, ShopButton) || IsObjectOf(selected, WardrobeButton) || IsObjectOf(selected, MissionsButton));
        if (inColumn)
        {
            var leftmost = GetActiveLeftmostPhoto();
            if (leftmost.IsAlive()) leftmost.SetSelectedButton();
        }
        else if (ShopButton.IsAlive()) ShopButton.SetSelectedButton(false);
    }

    private static bool IsObjectOf(GameObject selected, RodiduButton? button) => button.IsAlive() && button.GameObject == selected;

    // ---- buttons --------------------------------------------------------------------------------------------------

    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        // The release is ignored so that one stroke goes back once; the on-screen button comes
        // through OnBackPressed, which has its own check.
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        base.OnBackButton(gameEvent);
        GoBack();
    }

    public virtual void OnBackPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        GoBack();
    }

    private void GoBack()
    {
        var flow = SceneStates;
        if (flow.IsAlive()) flow.SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    public virtual void OnMatchPhotoPressed(CrazyBoardPhotoButton? photo)
    {
        if (photo.IsNull() || IsButtonUntappable(photo)) return;
        var factory = SlamfallDialogFactory.Instance;
        var dialog = factory.IsNull() ? null : factory.CreateFightMenuDialog(photo.Character, true, 0);
        // Gives the selection back to the same photo when the dialog closes, so key and pad
        // players go on from where they were.
        if (dialog.IsAlive()) dialog.AddCloseListener(() => photo.SetSelectedButton());
    }

    public virtual void OnArticlePressed(CrazyBoardArticle? article)
    {
        if (article.IsNull() || IsButtonUntappable(article)) return;
        if (_articleDialogInstance.IsAlive())
        {
            // The sprite is set before opening so that the viewer does not come up with the
            // clipping shown last.
            _articleDialogInstance.SetArticleSprite(article.ArticleSprite);
            _articleDialogInstance.OpenDialog(0);
            return;
        }
        var factory = SlamfallDialogFactory.Instance;
        _articleDialogInstance = factory.IsNull() ? null : factory.CreateArticleDialog(article.ArticleSprite, true, 0);
        if (_articleDialogInstance.IsAlive()) _articleDialogInstance.DestroyOnClose = false;
    }

    public virtual void OnShopPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        var factory = SlamfallDialogFactory.Instance;
        // Tested before the lesson is touched, so a refused press leaves a shop lesson as it was.
        if (factory.IsNull() || !factory.HasShopDialog)
        {
            RodiduDebug.LogError(nameof(MatchSelectController) + ".OnShopPressed(): the shop is not in the game yet; staying on the board.");
            return;
        }
        // Taken at the moment of the press and used by the close listener, which then checks the
        // lesson's other conditions afresh, because the visit to the shop may have changed them.
        var tutorialsOn = TutorialController.Instance.IsEnabled;
        var prompt = Lessons.Prompt;
        if (prompt.IsAlive()) prompt.ClearHighlightTarget();
        new TutorialDismissedEvent(TutorialCompletions.HasBoughtShopItem, [1, 2]).Dispatch();
        if (button.IsAlive()) button.SetButtonNavigationMode(NavigationMode.Explicit);
        var shop = factory.CreateShopDialog(true, 0);
        if (shop.IsNull()) return;
        shop.AddCloseListener(() =>
        {
            // The shop button is selected first; a wardrobe lesson started after it can then move
            // the focus to its own button.
            if (button.IsAlive()) button.SetSelectedButton();
            if (tutorialsOn && TutorialController.Instance.HasNotEquippedWardrobeItemTutorial()
                && ProgressionController.Instance.GetCharacterCompletion(CharacterType.VodaZivore, 0).IsBeaten())
                StartWardrobeLesson();
        });
    }

    public virtual void OnWardrobePressed(RodiduButton? button) =>
        GoToScreen(button, TutorialCompletions.HasEquippedItemFromWardrobe, Machine?.WardrobeScene,
            static flow => flow.SwitchToWardrobeScene(TransitionType.WipeOutLeft, TransitionType.WipeInLeft));

    public virtual void OnMissionsRoomPressed(RodiduButton? button) =>
        GoToScreen(button, TutorialCompletions.HasStartedMission, Machine?.MissionsRoomScene,
            static flow => flow.SwitchToMissionsRoomScene(TransitionType.WipeOutLeft, TransitionType.WipeInLeft));

    /// <summary>
    /// Shared path of the wardrobe and missions buttons. The order counts: a refused button or a
    /// missing screen returns before the lesson is completed or dismissed, and the switch comes
    /// last. The result of the switch is not used.
    /// </summary>
    private void GoToScreen(RodiduButton? button, TutorialCompletions lesson, ASceneCollectionState? screen, Func<SlamfallSceneStateController, bool> go)
    {
        if (IsButtonUntappable(button)) return;
        if (!ScreenExists(screen))
        {
            RodiduDebug.LogError(nameof(MatchSelectController) + ": the screen " + (screen == null ? "?" : screen.Name) + " is not in the game yet; staying on the board.");
            return;
        }
        // The completion flag is set here just when this lesson is the one in force; the dismissal
        // event goes out in either case.
        if (Lessons.StayOnFlag == lesson) TutorialController.Instance.SetCompletionFlag(lesson);
        new TutorialDismissedEvent(lesson, null).Dispatch();
        if (button.IsAlive()) button.SetButtonNavigationMode(NavigationMode.Explicit);
        var flow = SceneStates;
        if (flow.IsAlive()) go(flow);
    }

    private SlamfallSceneStateMachine? Machine
    {
        get
        {
            var flow = SceneStates;
            // Null without live scene states; callers pass that on with a null-conditional read,
            // and ScreenExists answers false for it.
            return flow.IsNull() ? null : flow.TypedStateMachine;
        }
    }

    /// <summary>Whether every scene of the screen exists in the game (quietly).</summary>
    public static bool ScreenExists(ASceneCollectionState? screen)
    {
        // A screen that lists no scenes counts as missing; the loop alone would have found it
        // complete.
        if (screen is null || screen.ScenesToLoad.Count == 0) return false;
        foreach (var scene in screen.ScenesToLoad)
            if (!SceneManager.IsRegistered(scene)) return false;
        return true;
    }

    /// <summary>Whether the game's dialog factory can make the shop.</summary>
    public static bool ShopExists => TitleController.ShopExists();

    // ---- zoom -----------------------------------------------------------------------------------------------------

    public virtual void OnZoomInPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ZoomStep(ZoomInStep);
    }

    public virtual void OnZoomOutPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ZoomStep(-ZoomInStep);
    }

    /// <summary>
    /// The next level is worked out from the target field and the sign of the direction, then
    /// reached over 0.3 seconds.
    /// </summary>
    private void ZoomStep(float direction) => ZoomTo(ZoomPanMath.NextZoomStep(_targetZoomLevel, direction), 0.3f);

    /// <summary>A zoom control that sets a level at once, taken to the nearest quarter.</summary>
    public virtual void SetZoomLevelStepped(float zoom) => ZoomTo(MathF.Round(zoom * 4f, MidpointRounding.ToEven) / 4f, 0f);

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!CanHandleNavigationEvents()) return;
        // The wheel's movement is added to the target as it is: from 1.5 a delta of 1 asks for
        // 2.5, which the default bounds cut to 2.
        ZoomTo(_targetZoomLevel + eventData.ScrollDelta.Y, 0.1f);
    }

    public virtual void OnBeginPinchToZoom()
    {
        if (!CanHandleNavigationEvents())
        {
            _isPinching = false;
            return;
        }
        _isPinching = true;
        // The pinch factor is applied to this starting level and not to the current one, so
        // repeated events do not compound: from 0.8 a factor of 1.5 gives 1.2, however many events
        // led there.
        _startPinchZoomLevel = _targetZoomLevel;
        _panInertia = Vector2.Zero;
    }

    public virtual void OnPinchToZoom(float zoom)
    {
        // Losing input in mid-pinch ends the pinch, so that the flag does not go on blocking drags
        // afterwards.
        if (!CanHandleNavigationEvents())
        {
            _isPinching = false;
            return;
        }
        ZoomTo(_startPinchZoomLevel * zoom, 0.1f);
    }

    public virtual void OnEndPinchToZoom() => _isPinching = false;

    private void ZoomKeys()
    {
        if (!CanHandleNavigationEvents() || IsLessonBlocking()) return;
        // Zero means there is no zoom to do. The direction is judged from the zoom on the board
        // now and its bounds, while the step itself starts from the target field.
        var direction = ZoomPanMath.ZoomKeyDirection(World.Current.Input, _zoomLevel, ZoomLevelBounds);
        if (direction != 0f) ZoomStep(direction);
    }

    private static bool IsLessonBlocking() => Lessons.StayOnFlag is TutorialCompletions.HasStartedMission
        or TutorialCompletions.HasBoughtShopItem or TutorialCompletions.HasEquippedItemFromWardrobe;

    /// <summary>Zooms to <paramref name="zoom"/> (clamped) over <paramref name="duration"/>, at once for none.</summary>
    public virtual void ZoomTo(float zoom, float duration)
    {
        // The running zoom is stopped first, otherwise two tweens would set the level in turn.
        _zoomTween?.Kill();
        TargetZoomLevel = zoom;
        // Read back after the setter so that the tween ends at the clamped level. The setter also
        // saves the setting here, once, ahead of the steps.
        var target = _targetZoomLevel;
        if (duration <= 0f)
        {
            SetZoomLevel(target);
            return;
        }
        // Going through SetZoomLevel at each step keeps the pan and the highlighted layer in line
        // with the growing board.
        _zoomTween = Tweens.To(() => _zoomLevel, SetZoomLevel, target, duration).SetEase(Ease.OutQuad).SetTarget(this).SetLink(GameObject);
        _zoomTween.OnKill(() => _zoomTween = null);
    }

    /// <summary>
    /// Scales the board about the screen's centre. A running pan is redirected to its end at the new zoom, at the same
    /// share of its way.
    /// </summary>
    public virtual void SetZoomLevel(float zoom)
    {
        var board = CrazyBoardTransform;
        // Kept before the level changes, because the pan below is scaled by the ratio of new to
        // old.
        var old = _zoomLevel;
        // Sets the target without saving it, so a running zoom does not write the settings at its
        // steps. Both zoom fields hold the same clamped level afterwards.
        SetTargetZoom(zoom);
        _zoomLevel = _targetZoomLevel;
        if (board.IsNull()) return;
        board.LocalScale = new Vector3(_zoomLevel);
        if (_panTween == null)
        {
            var position = board.AnchoredPosition;
            // Scaling the position with the board keeps the same point at the centre: (-200, 100)
            // at zoom 1 becomes (-300, 150) at 1.5, before SetPan applies the edges. An old level
            // of zero would divide by zero, so the position is then kept.
            SetPan(old == 0f ? position : position * (_zoomLevel / old));
            return;
        }
        // The share is read before the end changes. Halfway through a 0.3 second pan it is 0.5,
        // and the tween jumps to its delay plus 0.15 seconds, now heading for the new end.
        var share = _panTween.ElapsedShare;
        _panTween.ChangeEndValue(ClampToScreenBounds(_targetPanPosition * _zoomLevel));
        _panTween.JumpTo(_panTween.Delay + share * _panTween.Duration);
        MirrorBoard();
    }

    /// <summary>
    /// Leaves the settings alone; callers that want the level remembered call StoreZoom as well or
    /// use the TargetZoomLevel setter.
    /// </summary>
    private void SetTargetZoom(float zoom) => _targetZoomLevel = ZoomPanMath.ClampZoom(zoom, ZoomLevelBounds);

    // The setting is written when the target changes, not on each step of a zoom on its way there.
    private void StoreZoom()
    {
        var settings = SlamfallSettingsController.TypedInstance;
        // An unchanged level is not written again.
        if (settings.IsAlive() && settings.MatchSelectZoom != _targetZoomLevel) settings.SetMatchSelectZoom(_targetZoomLevel);
    }

    // ---- pan ------------------------------------------------------------------------------------------------------

    /// <summary>The screen buttons stand on a rail this wide down the screen's left edge; the board is seen right of it.</summary>
    public const float BoardViewInset = 390f;

    /// <summary>
    /// Keeps the board over the screen right of the rail: a board wider (taller) than that stays within its edges, a
    /// narrower one stays centred in it.
    /// </summary>
    public Vector2 ClampToScreenBounds(Vector2 position) => ZoomPanMath.ClampToScreenBounds(CrazyBoardTransform, position, BoardViewInset);

    /// <summary>
    /// Takes the board's position at the current zoom, unlike PanTo. The clamped value becomes both
    /// the position and the base for the next inertia step.
    /// </summary>
    public void SetPan(Vector2 position)
    {
        _targetPanPosition = ClampToScreenBounds(position);
        if (CrazyBoardTransform.IsAlive()) CrazyBoardTransform.AnchoredPosition = _targetPanPosition;
        MirrorBoard();
    }

    /// <summary>Pans to <paramref name="position"/> (board units at zoom 1) over <paramref name="duration"/>; at once for none.</summary>
    public virtual void PanTo(Vector2 position, float duration)
    {
        _panTween?.Kill();
        _targetPanPosition = ClampToScreenBounds(position);
        // The zoom-1 position is scaled and then clamped again, since scaling can carry it past an
        // edge: (-200, 50) at a zoom of 1.5 heads for (-300, 75) if the edges allow it.
        var end = ClampToScreenBounds(_targetPanPosition * _targetZoomLevel);
        var board = CrazyBoardTransform;
        if (board.IsNull()) return;
        if (duration <= 0f)
        {
            SetBoardPosition(end);
            return;
        }
        _panTween = Tweens.To(() => board.AnchoredPosition, SetBoardPosition, end, duration).SetTarget(this).SetLink(GameObject);
        _panTween.OnKill(() => _panTween = null);
    }

    /// <summary>
    /// Leaves _targetPanPosition as PanTo stored it, because SetZoomLevel needs that zoom-1 value
    /// to redirect a running pan; SetPan would overwrite it at each step.
    /// </summary>
    private void SetBoardPosition(Vector2 position)
    {
        if (CrazyBoardTransform.IsAlive()) CrazyBoardTransform.AnchoredPosition = position;
        MirrorBoard();
    }

    // The highlighted layer keeps the board's placement, so an item moving between them stays where it is.
    private void MirrorBoard()
    {
        var board = CrazyBoardTransform;
        var layer = HighlightedElementsTransform;
        if (board.IsNull() || layer.IsNull()) return;
        layer.AnchoredPosition = board.AnchoredPosition;
        layer.LocalScale = board.LocalScale;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanHandleNavigationEvents() || _isPinching || CrazyBoardTransform.IsNull()) return;
        // Pointer and board positions are both noted here, and OnDrag measures from them until the
        // drag ends.
        startMousePosition = new Vector3(eventData.Position, 0f);
        startRectPosition = CrazyBoardTransform.AnchoredPosition;
        // A pan still running would pull the board away from the pointer.
        _panTween?.Kill();
        _panInertia = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!CanHandleNavigationEvents() || _isPinching) return;
        // Measured from the start and not summed from deltas: a board at (-100, 0) with the
        // pointer going from (500, 300) to (560, 280) lands on (-40, -20). Clamping in one event
        // therefore does not shift the following ones.
        SetPan(startRectPosition + (eventData.Position - new Vector2(startMousePosition.X, startMousePosition.Y)));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!CanHandleNavigationEvents() || _isPinching) return;
        RodiduDebug.LogError(string.Format(nameof(MatchSelectController) + ".OnEndDrag(eventData): HERE! Delta: {0} startMousePosition: {1} currentMousePosition: {2} ",
            eventData.Delta, startMousePosition, eventData.Position));
        var fling = ZoomPanMath.FlingOf(eventData.Delta);
        // The fling comes from the movement of the last event. If there is none, the inertia stays
        // at the zero set when the drag began, and the board rests where it was dropped.
        if (fling != Vector2.Zero) _panInertia = fling;
    }

    private void ApplyInertia()
    {
        // The inertia is passed by reference, so the call updates what is left for the next frame.
        // The step goes through SetPan, which keeps a fling from carrying the board past its
        // edges.
        if (ZoomPanMath.StepInertia(ref _panInertia, _panDamping, out var step)) SetPan(_targetPanPosition + step);
    }

    private T? FindIfNull<T>(ref T? field, string path) where T : Component
    {
        // A found component is reused while it is alive and looked up again once it is gone. A
        // failed lookup stores null, so the next read searches once more and callers have to
        // expect null.
        if (field.IsAlive()) return field;
        var child = Transform.Find(path);
        field = child.IsNull() ? null : child.GameObject.GetComponent<T>();
        return field;
    }
}
