using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Events;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.Scenes;

/// <summary>
/// One half of the rest between rounds. The opponent's half types the opponent's line about the match; then the
/// player's half lifts its shroud and the coach types a tip; then the Ready group fades in and Ready goes back to the
/// fight. The halves never call each other: each hears the other's end through a match event. Every press (not its
/// release) cuts the current step short. A line whose text or voice the game does not have shows or plays nothing
/// and leaves one warning; the rest still reaches Ready.
/// </summary>
public class RestController : SlamfallSceneController<RestController>
{
    public enum RestSceneState
    {
        OpponentTalking = 0,
        PlayerShroudFading = 1,
        PlayerTalking = 2,
        UIFading = 3,
        Ready = 4,
        Starting = 5,
    }

    public const string CoachDialogueSound = "Coach/coach_dialogue";
    public const int CoachDialogueSoundCount = 16;
    public const float FadeTime = 0.5f;
    public const float ShroudDelay = 0.5f;
    public const float OpponentHeightFactor = -0.25f;

    public static readonly MusicType SceneMusicType = MusicType.None;

    public const string SkeletonChildName = "skel_rest";
    public const string LabelName = "lbl_rest";
    public const string TextChildName = "bg_rest_box/" + LabelName;
    public const string ShroudChildName = "img_rest_shroud";
    public const string UIGroupChildName = "grp_ready";
    public const string ReadyButtonPath = "grp_ready/btn_ready";

    public bool IsPlayerRest;

    private ISkeletonComponent? _restSkeleton;

    private RodiduText? _text;
    private GameController? _gameController;
    private CharacterPlayer? _player;
    private CharacterOpponent? _opponent;
    private Image? _restShroud;
    private CanvasGroup? _uiGroup;
    private RodiduButton? _readyButton;
    private RestSceneState _sceneState = RestSceneState.OpponentTalking;
    private Tween? _shroudFade;
    private Tween? _uiFade;
    private bool _hasLine;
    private int _readyFrame;

    public RestSceneState SceneState => _sceneState;

    /// <summary>This half's fighter figure; the child "skel_rest" unless set.</summary>
    public ISkeletonComponent? RestSkeleton
    {
        get
        {
            if (_restSkeleton is Behaviour b && b == null) _restSkeleton = null;
            if (_restSkeleton is null) _restSkeleton = Child<SkeletonGraphic>(SkeletonChildName);
            return _restSkeleton;
        }
        set => _restSkeleton = value;
    }

    /// <summary>The half's speech: the child "bg_rest_box/lbl_rest", else the first loaded text.</summary>
    public RodiduText? Text
    {
        get
        {
            if (_text == null) _text = Child<RodiduText>(TextChildName);
            if (_text == null) _text = FindFirst<RodiduText>();
            return _text;
        }
        set => _text = value;
    }

    public GameController? GameController
    {
        get
        {
            if (_gameController == null) _gameController = FindFirst<GameController>(true);
            return _gameController;
        }
    }

    public CharacterPlayer? Player
    {
        get
        {
            if (_player == null) _player = FindFirst<CharacterPlayer>(true);
            return _player;
        }
    }

    public CharacterOpponent? Opponent
    {
        get
        {
            if (_opponent == null) _opponent = FindFirst<CharacterOpponent>(true);
            return _opponent;
        }
    }

    public Image? RestShroud
    {
        get
        {
            if (_restShroud == null) _restShroud = Child<Image>(ShroudChildName);
            return _restShroud;
        }
        set => _restShroud = value;
    }

    public CanvasGroup? UIGroup
    {
        get
        {
            if (_uiGroup == null) _uiGroup = Child<CanvasGroup>(UIGroupChildName);
            return _uiGroup;
        }
        set => _uiGroup = value;
    }

    /// <summary>Ready: the child "grp_ready/btn_ready" unless set; bound to <see cref="OnReadyPressed"/> and first in focus.</summary>
    public RodiduButton? ReadyButton
    {
        get
        {
            if (_readyButton == null) ReadyButton = Child<RodiduButton>(ReadyButtonPath);
            return _readyButton;
        }
        set
        {
            if (_readyButton != null) _readyButton.RemoveClickListener(OnReadyPressed);
            _readyButton = value;
            if (value != null) value.AddClickListener(OnReadyPressed);
            FirstFocusItem = value;
        }
    }

    public override bool Initialize()
    {
        _ = ReadyButton;
        var group = UIGroup;
        if (group == null) return true;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return true;
    }

    /// <summary>The rest scenes of this half's fighter; an empty list when the fighter is not found.</summary>
    public override SceneCollection GetActiveScenes()
    {
        ACharacter? fighter = IsPlayerRest ? Player : Opponent;
        return fighter == null ? new SceneCollection() : fighter.RestScenes;
    }

    protected override void SetEventListeners()
    {
        base.SetEventListeners();
        // Each half acts only on the other half's event; which half this is is known only once it is built.
        RestOpponentDialogueEnd.AddListener(OnOpponentDialogueEnd);
        RestPlayerDialogueEnd.AddListener(OnPlayerDialogueEnd);
        AnyInputGiven.AddListener(OnAnyInput);
        NavigationSubmit.AddListener(OnNavigationSubmit);
        ScreenResolutionChanged.AddListener(OnScreenResolutionChanged, -1);
    }

    protected override void ClearEventListeners()
    {
        RestOpponentDialogueEnd.RemoveListener(OnOpponentDialogueEnd, 0);
        RestPlayerDialogueEnd.RemoveListener(OnPlayerDialogueEnd, 0);
        AnyInputGiven.RemoveListener(OnAnyInput, 0);
        NavigationSubmit.RemoveListener(OnNavigationSubmit, 0);
        ScreenResolutionChanged.RemoveListener(OnScreenResolutionChanged, -1);
        base.ClearEventListeners();
    }

    // The rest halves do not hear the back button.
    protected override void SetDisableableEventListeners()
    {
    }

    protected override void ClearDisableableEventListeners()
    {
    }

    protected override void Start()
    {
        base.Start();
        SetupMessageText();
        var skeleton = RestSkeleton;
        if (IsPlayerRest)
        {
            var player = Player;
            if (player != null && skeleton is not null) player.SetupRestSpine(skeleton);
            // An opponent without a rest half of its own has nothing to say: the coach goes on at once.
            var other = Opponent;
            if (other != null && other.RestScenes.Count == 0) OnOpponentDialogueEnd(new RestOpponentDialogueEnd(GameController));
            return;
        }
        var opponent = Opponent;
        if (opponent != null && skeleton is not null) opponent.SetupRestSpine(skeleton);
        PlaceOpponent(Screen.Width, Screen.Height);
        // Nothing to read: the coach's half goes on at once.
        if (!_hasLine && Text != null && opponent != null) EndOpponentLine();
    }

    /// <summary>Bound to Ready: only once Ready shows, and never during a transition.</summary>
    public virtual void OnReadyPressed()
    {
        if (_sceneState != RestSceneState.Ready || SceneTransitionController.IsSceneTransitioning) return;
        _sceneState = RestSceneState.Starting;
        var controller = GameController;
        if (controller != null) controller.EndRestScene();
    }

    /// <summary>
    /// Enter, Space or the pad's south button press Ready, selected first so a mouse-last player needs no focus. Only a
    /// press begun on a frame after Ready showed counts: the press that cut the fade short, or a key held from the
    /// fight, never goes on into the next round.
    /// </summary>
    private void OnNavigationSubmit(NavigationSubmit gameEvent)
    {
        if (!IsPlayerRest || gameEvent.DidRelease || _sceneState != RestSceneState.Ready || Time.FrameCount <= _readyFrame) return;
        var dialogs = Rodidu.GUI.Dialogs.RodiduDialogController.GetInstanceAllowNull();
        var ready = ReadyButton;
        var events = EventSystem.Current;
        if ((dialogs != null && dialogs.TopDialog != null) || ready == null || events == null) return;
        events.SetSelectedGameObject(ready.GameObject);
        events.Submit();
    }

    private void BecomeReady()
    {
        _sceneState = RestSceneState.Ready;
        _readyFrame = Time.FrameCount;
    }

    /// <summary>The player's half gets the opponent's tip, present but invisible; the opponent's half starts typing its line.</summary>
    public virtual void SetupMessageText()
    {
        var text = Text;
        var opponent = Opponent;
        if (text == null || opponent == null)
        {
            RodiduDebug.LogError("RestController.SetupMessageText(): ERROR! No text or no opponent found for " + GameObject.Name + "!");
            return;
        }
        if (IsPlayerRest)
        {
            var tip = opponent.GetTipMessageKey();
            _hasLine = HasString(tip, "RestController.SetupMessageText()");
            text.SetString(_hasLine ? tip : Empty);
            text.FadeAllCharactersTo(0f);
            return;
        }
        var line = opponent.GetRestMessageKey();
        // A missing line has already been reported by the opponent.
        _hasLine = line is not null && HasString(line, "RestController.SetupMessageText()");
        text.SetString(_hasLine ? line! : Empty);
        if (!_hasLine) return;
        if (HasSound(opponent.SfxPrefix + "dialogue_long", "RestController.SetupMessageText()")) opponent.PlayDialogueSound(true);
        text.PlayFastTypewriterAnimation(0f, EndOpponentLine);
    }

    private static DynamicString Empty => new("", false, (DynamicStringSwap[]?)null);

    // ---- the two halves' steps ------------------------------------------------------------------------------------

    private void EndOpponentLine()
    {
        if (_sceneState != RestSceneState.OpponentTalking) return;
        _sceneState = RestSceneState.PlayerTalking;
        ShowWholeText();
        var opponent = Opponent;
        if (opponent != null && RestSkeleton is { } skeleton) opponent.SetRestIdleAnimations(skeleton);
        new RestOpponentDialogueEnd(GameController).Dispatch();
    }

    private void OnOpponentDialogueEnd(RestOpponentDialogueEnd gameEvent)
    {
        if (!IsPlayerRest || _sceneState != RestSceneState.OpponentTalking) return;
        _sceneState = RestSceneState.PlayerShroudFading;
        var shroud = RestShroud;
        if (shroud == null)
        {
            StartCoachTalking();
            return;
        }
        _shroudFade = shroud.TweenAlpha(0f, FadeTime).SetDelay(ShroudDelay).SetLink(shroud.GameObject).OnComplete(StartCoachTalking);
    }

    private void StartCoachTalking()
    {
        _shroudFade = null;
        if (_sceneState != RestSceneState.PlayerShroudFading) return;
        _sceneState = RestSceneState.PlayerTalking;
        var text = Text;
        if (!_hasLine || text == null)
        {
            EndCoachTip();
            return;
        }
        if (HasSound(CoachDialogueSound, "RestController.StartCoachTalking()"))
            SoundController.Instance.PlayRandomSound(CoachDialogueSound, CoachDialogueSoundCount, 1f, 1f);
        var player = Player;
        if (player != null && RestSkeleton is { } skeleton) player.SetRestTalkingAnimations(skeleton);
        text.RemoveAllVertexEffects();
        text.PlayTypewriterAnimation(0f, EndCoachTip);
    }

    private void EndCoachTip()
    {
        if (_sceneState != RestSceneState.PlayerTalking) return;
        _sceneState = RestSceneState.UIFading;
        ShowWholeText();
        var player = Player;
        if (player != null && RestSkeleton is { } skeleton) player.SetRestIdleAnimations(skeleton);
        new RestPlayerDialogueEnd(GameController).Dispatch();
        var group = UIGroup;
        if (group == null)
        {
            BecomeReady();
            return;
        }
        group.Interactable = true;
        group.BlocksRaycasts = true;
        _uiFade = Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeTime).SetTarget(group).SetLink(group.GameObject).OnComplete(() =>
        {
            _uiFade = null;
            if (_sceneState == RestSceneState.UIFading) BecomeReady();
        });
        if (RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation()) SelectFirstFocusedItem();
    }

    private void OnPlayerDialogueEnd(RestPlayerDialogueEnd gameEvent)
    {
        if (!IsPlayerRest) BecomeReady();
    }

    private void OnAnyInput(AnyInputGiven gameEvent)
    {
        if (gameEvent.DidRelease || SceneTransitionController.IsSceneTransitioning) return;
        switch (_sceneState)
        {
            case RestSceneState.OpponentTalking when !IsPlayerRest:
                EndOpponentLine();
                break;
            case RestSceneState.PlayerShroudFading when IsPlayerRest:
                // The shroud goes at once and the coach's tip stands whole, silent, with Ready fading in.
                _sceneState = RestSceneState.PlayerTalking;
                _shroudFade?.Kill();
                _shroudFade = null;
                var shroud = RestShroud;
                if (shroud != null) shroud.Color = shroud.Color.WithAlpha(0f);
                EndCoachTip();
                break;
            case RestSceneState.PlayerTalking when IsPlayerRest:
                EndCoachTip();
                break;
            case RestSceneState.UIFading when IsPlayerRest:
                BecomeReady();
                _uiFade?.Kill();
                _uiFade = null;
                var group = UIGroup;
                if (group == null) break;
                group.Alpha = 1f;
                group.Interactable = true;
                group.BlocksRaycasts = true;
                break;
        }
    }

    private void ShowWholeText()
    {
        var text = Text;
        if (text == null) return;
        text.KillTweens();
        text.RemoveAllVertexEffects();
        text.FadeAllCharactersTo(1f);
    }

    // ---- the opponent's place for the screen's shape ---------------------------------------------------------------

    private void OnScreenResolutionChanged(ScreenResolutionChanged gameEvent)
    {
        if (IsPlayerRest) return;
        PlaceOpponent((int)gameEvent.NewResolution.X, (int)gameEvent.NewResolution.Y);
    }

    private void PlaceOpponent(int width, int height)
    {
        if (IsPlayerRest) return;
        this.InvokeAfterOneFrame(() => SetOpponentHeight(width, height));
    }

    /// <summary>
    /// A screen as wide as the design or wider puts the opponent's feet a quarter of the design height below the
    /// middle; a narrower one a quarter of the canvas height (y points down here).
    /// </summary>
    public virtual void SetOpponentHeight(int width, int height)
    {
        if (RestSkeleton is not Behaviour skeleton || skeleton.Transform is not RectTransform rect || height <= 0) return;
        var safeArea = Rodidu.GUI.Utils.RodiduSafeAreaController.GetInstanceAllowNull();
        var design = safeArea == null ? new Vector2(1920f, 1080f) : safeArea.DesignSize;
        var aspect = (float)width / height;
        var designAspect = design.X / design.Y;
        var y = -OpponentHeightFactor * design.Y;
        if (aspect < designAspect && MathF.Abs(aspect - designAspect) > 0.01f)
        {
            var canvas = skeleton.GameObject.GetComponentInParent<Canvas>();
            var canvasHeight = canvas == null || canvas.Transform is not RectTransform canvasRect ? design.Y : canvasRect.Rect.Height;
            y = -OpponentHeightFactor * canvasHeight;
        }
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    private T? Child<T>(string path) where T : class
    {
        var child = Transform.Find(path);
        return child == null ? null : child.GameObject.GetComponent<T>();
    }

    // ---- only what exists ------------------------------------------------------------------------------------------

    private static bool HasString(DynamicString line, string caller)
    {
        var strings = StringLoader.GetInstanceAllowNull();
        if (!line.StringIsFromKey || (strings != null && strings.HasString(line.StringKey))) return true;
        RodiduDebug.LogWarning(caller + ": WARNING! No text \"" + line.StringKey + "\"; nothing is shown.");
        return false;
    }

    private static bool HasSound(string soundName, string caller)
    {
        var path = SoundController.SoundsPrefix + soundName;
        if (AudioResources.IsRegistered(path) || AudioResources.IsRegistered(path + "_0")) return true;
        RodiduDebug.LogWarning(caller + ": WARNING! No sound \"" + soundName + "\"; nothing is played.");
        return false;
    }
}
