using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GUI.Speech;
using Slamfall.Inputs.Events;
using Slamfall.Scenes;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.GUI.Tutorials;

/// <summary>
/// The coach's lesson prompts. A prompt slides the coach in at a bottom corner with a speech bubble; a normal one
/// leaves after its show time, a stay-on one (stay-on or hard stop) darkens the screen and stays until the matching
/// control completes the lesson or a dismissal takes its last page, and a hard stop also holds the match through the
/// game controller. It can lift one control above the darkening. The coach's animations and tweens run on real time,
/// so they play while a hard stop holds the match.
/// </summary>
public class TutorialPromptController : RodiduSingleton<TutorialPromptController>
{
    public const string ScreenDarkenChildName = "img_screen_darken";
    public const string StageChildName = "coach_stage";
    public const string SpeakerChildName = "skel_tutorial_speaker";
    public const string PromptChildName = "tutorial_prompt";
    public const string PlaceholderSuffix = "_Placeholder";

    public static readonly Vector3 DefaultScale = new(1f, 1f, 1f);
    public static readonly Vector3 FlippedScale = new(-1f, 1f, 1f);
    // Offsets from the bottom corner the coach stands in (y points down).
    public static readonly Vector2 DefaultPosition = new(200f, -200f);
    public static readonly Vector2 FlippedPosition = new(-200f, -200f);
    // High enough beside the coach's head that the bubble never covers the get-up game rising at the bottom.
    public static readonly Vector2 DefaultPromptPosition = new(460f, -425f);
    public static readonly Vector2 FlippedPromptPosition = new(-460f, -275f);
    // Room left between the bubble and a lifted control it steps off.
    public const float LiftedTargetGap = 24f;
    // In a fight the smaller bubble stands left of the count in the middle, between the opponent's bubbles and the get-up game.
    public static readonly Vector2 FightPromptPosition = new(358f, -430f);
    public static readonly Vector2 FightFlippedPromptPosition = new(-358f, -430f);
    public const float SlowFadeTime = 0.6f;
    public const float FadeTime = 0.5f;
    public const float FastFadeTime = 0.2f;
    public const float PromptDelay = 0.6f;
    public const float DarkenAlpha = 0.5f;
    public const float BlockHoldTime = 3f;
    public const int RenegadeTrackLayer = 0;
    public const int RenegadeFloatTrackLayer = 1;
    public const string CoachVoice = "Coach/coach_dialogue";
    public const int CoachVoiceCount = 16;
    public const string SpecialHelperStringKey = "tutorial_special_helper_text";

    private Image? _screenDarkenImage;
    private SkeletonGraphic? _tutorialSpeakerSkeleton;
    private SpeechBubble? _promptBubble;
    private TutorialEvent? _lastTutorialEvent;
    private TutorialEvent? _stayOnTutorial;
    private bool _isBlocking;
    private float _blockCheckLeft = -1f;
    private Vector2 _speakerLocalStartPosition;
    private Sequence? _showSequence;
    private Sequence? _screenDarkenSequence;
    private RectTransform? _target;
    private Transform? _originalParent;
    private int _originalSiblingIndex = -1;
    private GameObject? _placeholder;
    private CharacterPlayer? _player;
    private Action? _onPromptTyped;

    /// <summary>The coach stands on the right-hand side.</summary>
    public bool Flipped { get; set; }

    /// <summary>Where the bubble stands beside the coach on the left, and on the right.</summary>
    public Vector2 PromptAt { get; set; } = DefaultPromptPosition;

    public Vector2 FlippedPromptAt { get; set; } = FlippedPromptPosition;

    public Image? ScreenDarkenImage
    {
        get
        {
            if (_screenDarkenImage == null) _screenDarkenImage = Child<Image>(ScreenDarkenChildName);
            return _screenDarkenImage;
        }
        set => _screenDarkenImage = value;
    }

    public SkeletonGraphic? TutorialSpeakerSkeleton
    {
        get
        {
            if (_tutorialSpeakerSkeleton == null) _tutorialSpeakerSkeleton = Child<SkeletonGraphic>(StageChildName + "/" + SpeakerChildName);
            return _tutorialSpeakerSkeleton;
        }
        set => _tutorialSpeakerSkeleton = value;
    }

    public SpeechBubble? PromptBubble
    {
        get
        {
            if (_promptBubble == null) _promptBubble = Child<SpeechBubble>(PromptChildName);
            return _promptBubble;
        }
        set => _promptBubble = value;
    }

    /// <summary>Whether the coach is out; setting it shows or hides the coach and the bubble at once.</summary>
    public bool SpeakerEnabled
    {
        get
        {
            var speaker = TutorialSpeakerSkeleton;
            return speaker != null && speaker.GameObject.ActiveSelf;
        }
        set
        {
            var speaker = TutorialSpeakerSkeleton;
            if (speaker != null) speaker.GameObject.SetActive(value);
            var bubble = PromptBubble;
            if (bubble != null) bubble.Visible = value;
        }
    }

    /// <summary>The bubble's text has finished typing.</summary>
    public bool IsAnimationDone
    {
        get
        {
            var bubble = PromptBubble;
            return bubble == null || bubble.IsAnimationDone;
        }
    }

    /// <summary>The lesson of the prompt that stays on; none when there is none.</summary>
    public TutorialCompletions StayOnFlag => _stayOnTutorial?.TutorialFlag ?? TutorialCompletions.None;

    /// <summary>The direction the stay-on prompt asks for; neutral when there is none.</summary>
    public EventPosition StayOnDirection => _stayOnTutorial?.RequiredDirection ?? EventPosition.neutral;

    /// <summary>The stay-on prompt's pages left minus one (0 without one or without pages).</summary>
    public int StayOnIndex => Math.Max((_stayOnTutorial?.TutorialKeys?.Count ?? 0) - 1, 0);

    /// <summary>The lifted control, while one is.</summary>
    public RectTransform? HighlightedTarget => _target;

    private GameController? Game
    {
        get
        {
            var game = GameController.GetInstanceAllowNull();
            return game == null ? FindFirst<GameController>(true) : game;
        }
    }

    private CharacterPlayer? Player
    {
        get
        {
            if (_player == null) _player = FindFirst<CharacterPlayer>(true);
            return _player;
        }
    }

    protected override void Awake()
    {
        SetSelfInstance(this);
        var speaker = TutorialSpeakerSkeleton;
        // Advanced here on real time, so the coach moves while the match is held.
        if (speaker != null) speaker.ManualUpdate = true;
        SpeakerEnabled = false;
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void Start() => SetFlipped(Flipped);

    protected override void OnDestroy()
    {
        _showSequence?.Kill();
        _screenDarkenSequence?.Kill();
        if (!SceneStateController.isQuitting) ClearEventListeners();
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var speaker = TutorialSpeakerSkeleton;
        if (speaker != null && speaker.GameObject.ActiveInHierarchy) speaker.UpdateSkeleton(dt);
        WithdrawIfPast();
        if (_blockCheckLeft < 0f) return;
        _blockCheckLeft -= dt;
        if (_blockCheckLeft >= 0f) return;
        _blockCheckLeft = -1f;
        if (StayOnFlag == TutorialCompletions.HasBlocked && _isBlocking) new TutorialDismissedEvent(TutorialCompletions.HasBlocked).Dispatch();
    }

    public virtual void SetEventListeners()
    {
        TutorialEvent.AddListener(OnTutorialEvent);
        TutorialChangeTextEvent.AddListener(OnTutorialChangeText);
        TutorialDismissedEvent.AddListener(OnDismissTutorial);
        ControlPunch.AddListener(OnPunchControl);
        ControlSpecial.AddListener(OnSpecialControl);
        ControlDodge.AddListener(OnDodgeControl);
        ControlBlock.AddListener(OnBlockControl);
        ControlGetBackUp.AddListener(OnGetBackUpControl);
        KnockedDown.AddListener(OnOpponentKnockedDown);
        ControlTypeChanged.AddListener(OnControlTypeChanged);
    }

    public virtual void ClearEventListeners()
    {
        TutorialEvent.RemoveListener(OnTutorialEvent, 0);
        TutorialChangeTextEvent.RemoveListener(OnTutorialChangeText, 0);
        TutorialDismissedEvent.RemoveListener(OnDismissTutorial, 0);
        ControlPunch.RemoveListener(OnPunchControl, 0);
        ControlSpecial.RemoveListener(OnSpecialControl, 0);
        ControlDodge.RemoveListener(OnDodgeControl, 0);
        ControlBlock.RemoveListener(OnBlockControl, 0);
        ControlGetBackUp.RemoveListener(OnGetBackUpControl, 0);
        KnockedDown.RemoveListener(OnOpponentKnockedDown, 0);
        ControlTypeChanged.RemoveListener(OnControlTypeChanged, 0);
    }

    /// <summary>The coach to the bottom right (flipped) or bottom left of his stage, mirrored to face the screen, with its bubble beside it.</summary>
    public virtual void SetFlipped(bool flipped)
    {
        Flipped = flipped;
        var speaker = TutorialSpeakerSkeleton;
        if (speaker != null && speaker.Transform is RectTransform coach)
        {
            coach.AnchorMin = coach.AnchorMax = flipped ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
            coach.AnchoredPosition = flipped ? FlippedPosition : DefaultPosition;
            coach.LocalScale = flipped ? FlippedScale : DefaultScale;
            _speakerLocalStartPosition = coach.AnchoredPosition;
        }
        var bubble = PromptBubble;
        if (bubble == null || bubble.Transform is not RectTransform rect) return;
        rect.AnchorMin = rect.AnchorMax = flipped ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        // The bubble mirrors itself beside the left-hand coach, so its coach-side edge is its right one either way.
        rect.Pivot = new Vector2(1f, 1f);
        bubble.SetFlipped(!flipped);
        KeepBubbleOffTarget();
    }

    /// <summary>
    /// The bubble, at its place beside the coach, steps below the lifted control it would cover (above it when there
    /// is no room below), so that what the lesson talks about stays in view.
    /// </summary>
    private void KeepBubbleOffTarget()
    {
        var bubble = PromptBubble;
        if (bubble == null || bubble.Transform is not RectTransform rect) return;
        var place = Flipped ? FlippedPromptAt : PromptAt;
        var target = _target;
        if (target != null && rect.Parent is RectTransform screen)
        {
            // The bubble's resting box, whatever its show animation does to its scale.
            var bounds = screen.Rect;
            var size = rect.Size;
            var corner = bounds.Position + bounds.Size * rect.AnchorMin + place - size * rect.Pivot;
            var box = new Rect(corner.X, corner.Y, size.X, size.Y);
            var lifted = LiftedRect(target);
            if (box.Overlaps(lifted))
            {
                var down = lifted.YMax + LiftedTargetGap - box.Y;
                var up = lifted.Y - LiftedTargetGap - box.YMax;
                place += new Vector2(0f, box.YMax + down <= bounds.YMax ? down : up);
            }
        }
        bubble.PlaceAt(place);
    }

    // The lifted control with its glow, where it has one.
    private static Rect LiftedRect(RectTransform target)
    {
        var rect = target.Rect;
        var highlighter = target.GameObject.GetComponent<TutorialButtonHighlighter>();
        var glow = highlighter == null ? null : highlighter.HighlightImage;
        var ring = glow == null ? null : glow.RectTransform;
        if (ring == null) return rect;
        var g = ring.Rect;
        return Rect.FromMinMax(Vector2.Min(rect.Position, g.Position), Vector2.Max(rect.Position + rect.Size, g.Position + g.Size));
    }

    /// <summary>Whether the darkening swallows touches.</summary>
    public virtual void SetScreenVeilBlockRaycasts(bool blockRaycasts)
    {
        var veil = ScreenDarkenImage;
        if (veil != null) veil.RaycastTarget = blockRaycasts;
    }

    /// <summary>Sorting of the veil's canvas while it renders as an overlay: above every dialog, as an overlay draws over the screen's canvases.</summary>
    public const int OverlaySortingOrder = 30000;

    private int? _cameraSortingOrder;

    /// <summary>The veil's canvas and the tutorial canvas take the render mode; the canvases are rebuilt.</summary>
    public virtual void SetCanvasRenderMode(RenderMode renderMode)
    {
        var veil = ScreenDarkenImage;
        var canvas = veil == null ? null : veil.GetComponentInParent<Canvas>(true);
        if (canvas != null)
        {
            canvas.RenderMode = renderMode;
            _cameraSortingOrder ??= canvas.SortingOrder;
            canvas.SortingOrder = renderMode == RenderMode.ScreenSpaceOverlay ? OverlaySortingOrder : _cameraSortingOrder.Value;
        }
        var tutorialCanvas = TutorialCanvas.GetInstanceAllowNull();
        if (tutorialCanvas != null) tutorialCanvas.SetCanvasRenderMode(renderMode);
        Canvas.ForceUpdateCanvases();
    }

    public virtual void ResetCanvasRenderMode() => SetCanvasRenderMode(RenderMode.ScreenSpaceCamera);

    public virtual void FinishTypewriterAnimation()
    {
        var bubble = PromptBubble;
        if (bubble != null) bubble.FinishTypewriterAnimation();
    }

    /// <summary>Lifts a control above the veil; a same-size placeholder keeps its place in its layout.</summary>
    public virtual void HighlightTarget(RectTransform? target)
    {
        ClearHighlightTarget();
        _target = target;
        if (target == null) return;
        var parent = target.Parent;
        _originalParent = parent;
        _originalSiblingIndex = target.SiblingIndex;
        var placeholder = UIObject.Create(target.GameObject.Name + PlaceholderSuffix, parent);
        var rect = (RectTransform)placeholder.Transform;
        rect.SiblingIndex = _originalSiblingIndex;
        rect.AnchorMin = target.AnchorMin;
        rect.AnchorMax = target.AnchorMax;
        rect.Pivot = target.Pivot;
        rect.AnchoredPosition = target.AnchoredPosition;
        rect.SizeDelta = target.SizeDelta;
        rect.LocalRotation = target.LocalRotation;
        rect.LocalScale = target.LocalScale;
        var size = target.Rect;
        var layout = placeholder.AddComponent<LayoutElement>();
        layout.PreferredWidth = layout.MinWidth = size.Width;
        layout.PreferredHeight = layout.MinHeight = size.Height;
        _placeholder = placeholder;
        var veil = ScreenDarkenImage;
        if (veil != null) MoveKeepingPlace(target, veil.Transform, int.MaxValue);
        var highlighter = target.GameObject.GetComponent<TutorialButtonHighlighter>();
        if (highlighter != null) highlighter.Enabled = true;
        KeepBubbleOffTarget();
    }

    /// <summary>Puts the lifted control back where it was and removes its placeholder.</summary>
    public virtual void ClearHighlightTarget()
    {
        var target = _target;
        if (target != null)
        {
            if (_originalParent != null) MoveKeepingPlace(target, _originalParent, _originalSiblingIndex);
            var highlighter = target.GameObject.GetComponent<TutorialButtonHighlighter>();
            if (highlighter != null) highlighter.Enabled = false;
        }
        if (_placeholder != null) DestroyImmediate(_placeholder);
        _target = null;
        _originalParent = null;
        _originalSiblingIndex = 0;
        _placeholder = null;
    }

    /// <summary>Shows a prompt unless a blocking one is up or the same one already shows.</summary>
    public virtual void OnTutorialEvent(TutorialEvent? gameEvent)
    {
        if (gameEvent is null || gameEvent.TutorialFlag == TutorialCompletions.None) return;
        // The player falls: a fight's lesson on screen gives way to getting up.
        if (gameEvent.TutorialFlag == TutorialCompletions.HasGotUp && _stayOnTutorial is { } fight && IsFightLesson(fight.TutorialFlag))
            ClosePrompt(new TutorialDismissedEvent(fight.TutorialFlag));
        if (_stayOnTutorial is { TutorialFlag: not TutorialCompletions.None, PromptType: not TutorialPromptType.Normal }) return;
        // Asked for too late (a repeat timer firing as the fighter falls): the moment has passed.
        if (!CanStillBeDone(gameEvent.TutorialFlag)) return;
        if (gameEvent.PromptType != TutorialPromptType.Normal) _stayOnTutorial = gameEvent;
        if (SpeakerEnabled && _lastTutorialEvent is { } last && last.TutorialFlag == gameEvent.TutorialFlag && last.PromptType == gameEvent.PromptType) return;
        SetFlipped(gameEvent.Flipped);
        ResetCanvasRenderMode();
        var bubble = PromptBubble;
        var duration = bubble == null ? -1f : bubble.GetShowTutorialTime(gameEvent);
        ShowPrompt(gameEvent, PromptDelay);
        PlayShowAnimation(duration);
        if (gameEvent.PromptType != TutorialPromptType.Normal)
        {
            SetScreenVeilBlockRaycasts(false);
            PlayDarkenScreenAnimation();
        }
        _lastTutorialEvent = gameEvent;
        var game = Game;
        if (game != null) game.CheckForHardStopTutorial(gameEvent);
    }

    /// <summary>New texts for the stay-on prompt of the same lesson, shown at once.</summary>
    public virtual void OnTutorialChangeText(TutorialChangeTextEvent gameEvent)
    {
        var stayOn = _stayOnTutorial;
        if (gameEvent.TutorialFlag == TutorialCompletions.None || stayOn is null || stayOn.TutorialFlag != gameEvent.TutorialFlag) return;
        var keys = stayOn.TutorialKeys;
        if (keys is null) return;
        keys.Clear();
        if (gameEvent.TutorialKeys is not null) keys.AddRange(gameEvent.TutorialKeys);
        ShowPrompt(stayOn, 0f);
    }

    /// <summary>Drops the dismissed pages; shows the next one, or closes the prompt when none is left.</summary>
    public virtual void OnDismissTutorial(TutorialDismissedEvent gameEvent)
    {
        var stayOn = _stayOnTutorial;
        if (stayOn is null) return;
        if (gameEvent.TutorialFlag != TutorialCompletions.None && gameEvent.TutorialFlag != stayOn.TutorialFlag) return;
        stayOn.DequeueIndices(gameEvent.DismissIndices);
        if (stayOn.TutorialKeys is { Count: > 0 })
        {
            ShowPrompt(stayOn, 0f);
            SetSpeakerAnimation("renegade_talking", true, RenegadeTrackLayer);
            return;
        }
        ClosePrompt(gameEvent);
    }

    // The coach leaves, the screen clears, a lifted control goes back and a held match goes on.
    private void ClosePrompt(TutorialDismissedEvent gameEvent)
    {
        PlayHideAnimation();
        PlayLightenScreenAnimation();
        var bubble = PromptBubble;
        if (bubble != null) bubble.HideBubble();
        _stayOnTutorial = null;
        _lastTutorialEvent = null;
        _blockCheckLeft = -1f;
        SetScreenVeilBlockRaycasts(false);
        ClearHighlightTarget();
        var game = Game;
        if (game != null) game.DismissHardStopTutorial(gameEvent);
    }

    // The bubble shows the prompt with its control named for the device used last.
    private void ShowPrompt(TutorialEvent prompt, float delay)
    {
        var bubble = PromptBubble;
        if (bubble == null) return;
        var controls = TutorialControlNames.NamesControl(prompt.TutorialFlag) ? TutorialControlNames.Swaps(prompt.TutorialFlag, prompt.RequiredDirection) : null;
        bubble.ShowTutorialPrompt(prompt, delay, _onPromptTyped ??= () => SetSpeakerAnimation("renegade_idle", true, RenegadeTrackLayer), controls);
    }

    // A prompt that stays names its control anew when the player takes up another device.
    private void OnControlTypeChanged(ControlTypeChanged gameEvent)
    {
        if (_stayOnTutorial is { } stayOn && TutorialControlNames.NamesControl(stayOn.TutorialFlag)) ShowPrompt(stayOn, 0f);
    }

    // ---- prompts whose moment has passed ----------------------------------------------------------------------------

    /// <summary>
    /// Whether what the lesson asks for can still be done: a fight's controls only while the round is fought (a
    /// lesson holding the match included), getting up only while the player is down (or falling) and not out; the
    /// rest always, as everything outside a match.
    /// </summary>
    public bool CanStillBeDone(TutorialCompletions lesson)
    {
        var game = Game;
        // Outside a match, or before it has begun, nothing has passed yet.
        if (game == null || game.StateMachine is not { CurrentState: not null } machine) return true;
        if (IsFightLesson(lesson)) return machine.IsFighting;
        if (lesson != TutorialCompletions.HasGotUp) return true;
        var player = Player;
        return (machine.IsCharacterDown || machine.IsFighting) && (player == null || !player.IsKnockedOut);
    }

    /// <summary>A lesson done with a fight's controls while the round is fought.</summary>
    public static bool IsFightLesson(TutorialCompletions lesson) => lesson is TutorialCompletions.HasPunched or TutorialCompletions.HasDodged
        or TutorialCompletions.HasBlocked or TutorialCompletions.HasSpecialed or TutorialCompletions.HasPerfectBlocked
        or TutorialCompletions.HasDirectionalDodged or TutorialCompletions.HasLowStamina or TutorialCompletions.HasDirectionalCounterPunched
        or TutorialCompletions.HasKrazelvraDesperationCountered;

    // A knock-down, a knock-out, the end of the round or of the match takes away what the prompt on screen asks for.
    private void WithdrawIfPast()
    {
        if (_stayOnTutorial is { } stayOn)
        {
            if (!CanStillBeDone(stayOn.TutorialFlag)) ClosePrompt(new TutorialDismissedEvent(stayOn.TutorialFlag));
            return;
        }
        if (_lastTutorialEvent is { } shown && SpeakerEnabled && !CanStillBeDone(shown.TutorialFlag)) WithdrawTimedPrompt();
    }

    // A timed prompt leaves before its time: what it asked for was done or can no longer be.
    private void WithdrawTimedPrompt()
    {
        _lastTutorialEvent = null;
        PlayHideAnimation();
        var bubble = PromptBubble;
        if (bubble != null) bubble.HideBubble();
    }

    private void WithdrawTimedPrompt(TutorialCompletions lesson)
    {
        if (_stayOnTutorial is null && _lastTutorialEvent is { } shown && shown.TutorialFlag == lesson && SpeakerEnabled) WithdrawTimedPrompt();
    }

    // ---- the lessons completed by the controls ---------------------------------------------------------------------

    [MemberNotNullWhen(true, nameof(_stayOnTutorial))]
    private bool CanComplete => _stayOnTutorial is not null && Game != null;

    private void OnPunchControl(ControlPunch gameEvent)
    {
        WithdrawTimedPrompt(TutorialCompletions.HasPunched);
        if (!CanComplete) return;
        switch (StayOnFlag)
        {
            case TutorialCompletions.HasPunched:
                Complete(TutorialCompletions.HasPunched);
                ReleaseBlock();
                PassOn(gameEvent, static (p, e) => p.OnPunchControl(e));
                break;
            case TutorialCompletions.HasDirectionalCounterPunched when gameEvent.Position == _stayOnTutorial.RequiredDirection:
                Complete(TutorialCompletions.HasDirectionalCounterPunched);
                ReleaseBlock();
                PassOn(gameEvent, static (p, e) => p.OnPunchControl(e));
                break;
            case TutorialCompletions.HasLowStamina when IsAnimationDone:
                Complete(TutorialCompletions.HasLowStamina);
                break;
        }
    }

    private void OnDodgeControl(ControlDodge gameEvent)
    {
        WithdrawTimedPrompt(TutorialCompletions.HasDodged);
        if (!CanComplete) return;
        switch (StayOnFlag)
        {
            case TutorialCompletions.HasDodged:
                Complete(TutorialCompletions.HasDodged);
                ReleaseBlock();
                PassOn(gameEvent, static (p, e) => p.ForceDodgeControl(e));
                break;
            case TutorialCompletions.HasDirectionalDodged when gameEvent.HorizontalPosition == _stayOnTutorial.RequiredDirection.horizontalPosition:
                Complete(TutorialCompletions.HasDirectionalDodged);
                ReleaseBlock();
                PassOn(gameEvent, static (p, e) => p.ForceDodgeControl(e));
                break;
        }
    }

    private void OnSpecialControl(ControlSpecial gameEvent)
    {
        if (!CanComplete) return;
        switch (StayOnFlag)
        {
            case TutorialCompletions.HasSpecialed:
                Complete(TutorialCompletions.HasSpecialed);
                ReleaseBlock();
                PassOn(gameEvent, static (p, e) => p.OnSpecialControl(e));
                break;
            case TutorialCompletions.HasKrazelvraDesperationCountered:
                Complete(TutorialCompletions.HasKrazelvraDesperationCountered);
                PassOn(gameEvent, static (p, e) => p.OnSpecialControl(e));
                break;
        }
    }

    private void OnBlockControl(ControlBlock gameEvent)
    {
        if (!gameEvent.DidRelease) WithdrawTimedPrompt(TutorialCompletions.HasBlocked);
        if (!CanComplete) return;
        switch (StayOnFlag)
        {
            case TutorialCompletions.HasBlocked:
                // The block lesson is dismissed here; the tutorial controller sets its flag.
                _isBlocking = !gameEvent.DidRelease;
                if (IsAnimationDone) new TutorialDismissedEvent(TutorialCompletions.HasBlocked).Dispatch();
                else if (_isBlocking) _blockCheckLeft = BlockHoldTime;
                PassOn(gameEvent, static (p, e) => p.OnBlockControl(e));
                break;
            case TutorialCompletions.HasSpecialed when IsAnimationDone:
                new TutorialChangeTextEvent(SpecialHelperStringKey, TutorialCompletions.HasSpecialed).Dispatch();
                break;
        }
    }

    private void OnGetBackUpControl(ControlGetBackUp gameEvent)
    {
        if (_stayOnTutorial is not null && StayOnFlag == TutorialCompletions.HasGotUp) Complete(TutorialCompletions.HasGotUp);
    }

    private void OnOpponentKnockedDown(KnockedDown gameEvent)
    {
        if (_stayOnTutorial is null || gameEvent.Character is not CharacterOpponent) return;
        var tutorials = TutorialController.Instance;
        if (!tutorials.HasNotWon()) return;
        tutorials.DisplayWinTutorial();
        tutorials.SetCompletionFlag(TutorialCompletions.HasWon);
    }

    private static void Complete(TutorialCompletions lesson)
    {
        TutorialController.Instance.SetCompletionFlag(lesson);
        new TutorialDismissedEvent(lesson).Dispatch();
    }

    private void ReleaseBlock()
    {
        var player = Player;
        if (player != null && player.IsBlocking) new ControlBlock(player.LastBlockPosition.verticalPosition, true).Dispatch();
    }

    // The control goes on to the player; a static handler, so that no closure is made for every control.
    private void PassOn<T>(T gameEvent, Action<CharacterPlayer, T> control)
    {
        var player = Player;
        if (player != null) control(player, gameEvent);
    }

    // ---- the coach and the veil ------------------------------------------------------------------------------------

    /// <summary>The coach rises into place, talks, and after <paramref name="duration"/> (when above 0) sinks away again.</summary>
    public virtual void PlayShowAnimation(float duration)
    {
        _showSequence?.Kill();
        var speaker = TutorialSpeakerSkeleton;
        if (speaker == null || speaker.Transform is not RectTransform coach) return;
        speaker.GameObject.SetActive(true);
        var rest = _speakerLocalStartPosition;
        var below = rest + new Vector2(0f, coach.SizeDelta.Y);
        coach.AnchoredPosition = below;
        SetSpeakerAnimation("renegade_fade_in", false, RenegadeTrackLayer);
        SetSpeakerAnimation("renegade_layer_floating", true, RenegadeFloatTrackLayer);
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(GameObject).SetRealTime();
        sequence.Append(Move(coach, rest, SlowFadeTime, Ease.OutBack));
        sequence.AppendCallback(() =>
        {
            SetSpeakerAnimation("renegade_talking", true, RenegadeTrackLayer);
            SoundController.Instance.PlayRandomSound(CoachVoice, CoachVoiceCount, 1f, 1f);
        });
        if (duration > 0f)
        {
            sequence.AppendInterval(duration);
            sequence.AppendCallback(() => SetSpeakerAnimation("renegade_fade_out", false, RenegadeTrackLayer));
            sequence.Append(Move(coach, below, FadeTime, Ease.InBack));
            sequence.AppendCallback(() => PutSpeakerAway(coach));
        }
        sequence.OnComplete(() => Forget(sequence)).OnKill(() => Forget(sequence));
        _showSequence = sequence;
    }

    /// <summary>The coach fades out, waits, then sinks away and is put back in place, hidden.</summary>
    public virtual void PlayHideAnimation()
    {
        _showSequence?.Kill();
        var speaker = TutorialSpeakerSkeleton;
        if (speaker == null || speaker.Transform is not RectTransform coach) return;
        SetSpeakerAnimation("renegade_fade_out", false, RenegadeTrackLayer);
        var below = _speakerLocalStartPosition + new Vector2(0f, coach.SizeDelta.Y);
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(GameObject).SetRealTime();
        sequence.AppendInterval(FadeTime);
        sequence.Append(Move(coach, below, FadeTime, Ease.InBack));
        sequence.AppendCallback(() => PutSpeakerAway(coach));
        sequence.OnComplete(() => Forget(sequence)).OnKill(() => Forget(sequence));
        _showSequence = sequence;
    }

    public virtual void PlayDarkenScreenAnimation() => FadeVeil(DarkenAlpha);

    public virtual void PlayLightenScreenAnimation() => FadeVeil(0f);

    private void FadeVeil(float alpha)
    {
        _screenDarkenSequence?.Kill();
        var veil = ScreenDarkenImage;
        if (veil == null) return;
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(GameObject).SetRealTime();
        sequence.Append(veil.TweenAlpha(alpha, FastFadeTime));
        sequence.OnComplete(() =>
        {
            if (_screenDarkenSequence == sequence) _screenDarkenSequence = null;
        });
        _screenDarkenSequence = sequence;
    }

    private void Forget(Sequence sequence)
    {
        if (_showSequence == sequence) _showSequence = null;
    }

    private void PutSpeakerAway(RectTransform coach)
    {
        coach.GameObject.SetActive(false);
        coach.AnchoredPosition = _speakerLocalStartPosition;
    }

    private static Tweener<Vector2> Move(RectTransform rect, Vector2 to, float duration, Ease ease) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration).SetEase(ease);

    private void SetSpeakerAnimation(string name, bool loop, int track)
    {
        var speaker = TutorialSpeakerSkeleton;
        if (speaker != null && speaker.AnimationState is { } state) state.SetAnimation(track, name, loop);
    }

    private static void MoveKeepingPlace(RectTransform target, Transform parent, int siblingIndex)
    {
        var before = target.Rect;
        target.SetParent(parent, false);
        target.SiblingIndex = siblingIndex;
        var after = target.Rect;
        target.AnchoredPosition += new Vector2(before.X - after.X, before.Y - after.Y);
    }

    private T? Child<T>(string name) where T : class
    {
        var child = Transform.Find(name);
        return child == null ? null : child.GameObject.GetComponent<T>();
    }
}
