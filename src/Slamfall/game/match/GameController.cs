/*
 * Runs a match from arrival in the scene through its rounds and rests. Initialize makes the state
 * machine and must come first; from then on transitions, finished intros, dialogues and the clock
 * ask the machine for a state, and its OnEnter hooks do the work and often ask for the next one.
 * Clock, round count, count number and pause flag live in the machine, and the properties here
 * pass them through. Update runs the clock and both fighters. OnDestroy ends the count and gives
 * back camera and dialogs.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.Audio.Enums;
using Rodidu.Cameras;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Rodidu.Utils.TimeManagement;
using Slamfall.Analytics;
using Slamfall.Cameras.MatchScene;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Events;
using Slamfall.GUI.GameScene;
using Slamfall.Match;
using Slamfall.Match.Constants;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Storage.Settings;

namespace Slamfall.Scenes;

/// <summary>
/// The root controller of the game scene and the one owner of a match: it makes the match's state machine, does the
/// work of every match phase in its hooks, and each frame runs the round clock and then the opponent and the player.
/// This part: data, set-up, arrival and the rest between rounds, opener and pre-fight dialogue, round intros, the
/// fight, the frame loop with its clock and the dazed slowdown, and the count ticks.
/// </summary>
public partial class GameController : SlamfallSceneController<GameController>, IMatchStateHooks, IMatchController, IMatchHud, ICutsceneMatch, IGameSceneController
{
    public const string CountdownTextName = "lbl_countdown_text";
    public const string ScreenOverlayPath = "GameOverlay/FullScreenOverlay";
    public const string RoundCountAnnounceStringKey = "round_count_announce";
    public const string ReadyAnnounceStringKey = "ready_announce";
    public const float RoundSoundVolume = 0.7f;
    public const float CountdownSoundVolume = 0.7f;

    // Built once: the count and round sounds are played by name many times a match.
    private const string CountdownSound = "Match/countdown";
    /// <summary>
    /// Indexes run from 0 to 10, so a count number is its own index. CountdownTick compares with
    /// the length, so 11 and above play nothing.
    /// </summary>
    private static readonly string[] CountdownSounds = BuildNames(CountdownSound, 11);
    private const string RoundSound = "Match/round";
    private static readonly string[] RoundSounds = BuildNames(RoundSound, 11);
    private static readonly string[] ExtraRoundSounds = ["Match/round_i_forgot", "Match/round_whatever", "Match/round_who_cares"];

    /// <summary>
    /// The order is the index used by UpdateDebugLabels: 0 for the match state, 1 and 2 for the
    /// fighters' states, 3 and 4 for their animations.
    /// </summary>
    private static readonly string[] DebugLabelNames =
        ["MatchStateDebugLbl", "OpponentStateDebugLbl", "PlayerStateDebugLbl", "OpponentAnimDebugLbl", "PlayerAnimDebugLbl"];

    private MatchStateMachine? _stateMachine;
    private GameSceneCountdownLabel? _countdownText;
    private Image? _screenOverlay;
    /// <summary>
    /// Set at the first search whether or not it finds something, so that a scene without an
    /// overlay is not searched again at each read.
    /// </summary>
    private bool _screenOverlaySought;
    private CharacterPlayer? _player;
    private CharacterOpponent? _opponent;
    private StoryDialogueView? _dialogueView;
    private RodiduText?[]? _debugLabels;
    private RodiduDialog? _pauseDialog;
    private RodiduDialog? _matchResultsDialog;
    // Every dialog opened while the match lives: it closes them when it leaves.
    private readonly List<RodiduDialog> _openedDialogs = new();
    private Sequence? _countdownSequence;
    /// <summary>
    /// Outlives the count it was made for, so that StartCountdownTicks can try to replay it. It
    /// fits just the speed in _lastCountdownTickSpeed, so the two are set together.
    /// </summary>
    private Sequence? _lastCountdownSequence;
    private float _lastCountdownTickSpeed;
    // The overlay's flash, played again from one call to the next.
    private Sequence? _overlayFlash;
    private Slamfall.Utils.Tutorials.Events.TutorialEvent? _hardStopTutorial;
    private RodiduTimer? _dazedSlowdownTimer;
    private MatchEndResult _cutsceneMatchResult;
    private int _numbersPunched;
    /// <summary>
    /// The one delegate handed to the count sequences, so a new count does not need a new one.
    /// </summary>
    private Action? _countdownTickAction;

    public static SceneCollection SceneCollection => new(ProgressionController.GameSceneName);

    public static MusicType SceneMusicType => MusicType.None;

    public virtual MatchStateMachine? StateMachine
    {
        get => _stateMachine;
        set => _stateMachine = value;
    }

    /// <summary>
    /// Searched for by name until it is found, so a label that turns up late is still picked up.
    /// The result can be null, and callers have to cope with that.
    /// </summary>
    public GameSceneCountdownLabel? CountdownText
    {
        get
        {
            if (_countdownText == null)
            {
                var found = GameObject.Find(CountdownTextName);
                if (found.IsAlive()) _countdownText = found.GetComponent<GameSceneCountdownLabel>();
            }
            return _countdownText;
        }
        set => _countdownText = value;
    }

    public Image? ScreenOverlay
    {
        get
        {
            if (_screenOverlay == null && !_screenOverlaySought)
            {
                _screenOverlaySought = true;
                var found = GameObject.Find(ScreenOverlayPath);
                if (found.IsAlive()) _screenOverlay = found.GetComponent<Image>();
            }
            return _screenOverlay;
        }
        set => _screenOverlay = value;
    }

    /// <summary>
    /// Found at the first read and then kept; while the field is null, each read searches the scene
    /// again. Read it once into a local and test that. Opponent and DialogueView work the same way.
    /// </summary>
    public CharacterPlayer? Player
    {
        get
        {
            if (_player == null) _player = FindFirst<CharacterPlayer>(true);
            return _player;
        }
        set => _player = value;
    }

    public CharacterOpponent? Opponent
    {
        get
        {
            if (_opponent == null) _opponent = FindFirst<CharacterOpponent>(true);
            return _opponent;
        }
        set => _opponent = value;
    }

    public StoryDialogueView? DialogueView
    {
        get
        {
            if (_dialogueView == null) _dialogueView = FindFirst<StoryDialogueView>(true);
            return _dialogueView;
        }
        set => _dialogueView = value;
    }

    /// <summary>The one pause menu of the scene, made at the first arrival and kept closed between uses.</summary>
    public RodiduDialog? PauseDialog
    {
        get => _pauseDialog;
        set => _pauseDialog = value;
    }

    /// <summary>The results dialog, made at the first results pass and reused after that.</summary>
    public RodiduDialog? MatchResultsDialog
    {
        get => _matchResultsDialog;
        set => _matchResultsDialog = value;
    }

    public RodiduTimer? DazedSlowdownTimer => _dazedSlowdownTimer;

    /// <summary>How often the player punched the count numbers of this match.</summary>
    public int NumbersPunched => _numbersPunched;

    public MatchEndResult CutsceneMatchResult => _cutsceneMatchResult;

    /// <summary>
    /// From here to IsPaused the properties hold no value of their own but pass on the machine's.
    /// Before Initialize they read as 0 or false, and a value set then is lost.
    /// </summary>
    public float CharacterCountdownFactor
    {
        get => _stateMachine != null ? _stateMachine.CharacterCountdownFactor : 0f;
        set
        {
            if (_stateMachine != null) _stateMachine.CharacterCountdownFactor = value;
        }
    }

    public float PlayerCountdownFactor
    {
        get => _stateMachine != null ? _stateMachine.PlayerCountdownFactor : 0f;
        set
        {
            if (_stateMachine != null) _stateMachine.PlayerCountdownFactor = value;
        }
    }

    public float MatchTime
    {
        get => _stateMachine != null ? _stateMachine.MatchTime : 0f;
        set
        {
            if (_stateMachine != null) _stateMachine.MatchTime = value;
        }
    }

    public float MatchTimeFactor
    {
        get => _stateMachine != null ? _stateMachine.MatchTimeFactor : 0f;
        set
        {
            if (_stateMachine != null) _stateMachine.MatchTimeFactor = value;
        }
    }

    public float TotalMatchTime
    {
        get => _stateMachine != null ? _stateMachine.TotalMatchTime : 0f;
        set
        {
            if (_stateMachine != null) _stateMachine.TotalMatchTime = value;
        }
    }

    public int RoundCount => _stateMachine != null ? _stateMachine.RoundCount : 0;

    public byte CountdownTime
    {
        get => _stateMachine != null ? _stateMachine.CountdownTime : (byte)0;
        set
        {
            if (_stateMachine != null) _stateMachine.CountdownTime = value;
        }
    }

    public bool IsPaused
    {
        get => _stateMachine != null && _stateMachine.Paused;
        set
        {
            if (_stateMachine != null) _stateMachine.Paused = value;
        }
    }

    /// <summary>
    /// A paused fight does not count as fighting here, even though the machine is still in its
    /// fight state. TimerTicking builds on this, which is how a pause stops the round clock.
    /// </summary>
    public bool IsFighting => !IsPaused && _stateMachine != null && _stateMachine.IsFighting;

    public bool IsCountdown => !IsPaused && _stateMachine != null && _stateMachine.IsCountdown;

    /// <summary>
    /// The pause flag is left out, unlike in the two above, so a match that is ending counts as
    /// ending while paused too.
    /// </summary>
    public bool IsEnding => _stateMachine != null && _stateMachine.IsEnding;

    /// <summary>The round clock runs: fighting, and not against the training dummy.</summary>
    public bool TimerTicking => IsFighting && !IsTutorialFight;

    public bool IsTutorialFight => Opponent is CharacterTutorial;

    /// <summary>
    /// Null when there is no camera, and also when the current one is of another type.
    /// </summary>
    public MatchCameraController? Camera => RodiduCamera.GetInstanceAllowNull() as MatchCameraController;

    /// <summary>
    /// The overlay is reached through the opponent, so without an opponent there is no cutscene
    /// view, and users of it skip the cutscene.
    /// </summary>
    public CutsceneOverlayView? CutsceneView
    {
        get
        {
            var opponent = Opponent;
            return opponent.IsNull() ? null : opponent.CutsceneView;
        }
    }

    public CutscenesLibrary Cutscenes => CutscenesLibrary.Instance;

    public NewsDialogueController NewsDialogues => NewsDialogueController.Instance;

    public StoryDialogueController StoryDialogues => StoryDialogueController.Instance;

    public ProgressionController Progression => ProgressionController.Instance;

    /// <summary>The fight's key; an invalid key without an opponent.</summary>
    public CharacterTypeWithPrestige FightKey
    {
        get
        {
            var opponent = Opponent;
            return opponent.IsNull() ? CharacterTypeWithPrestige.invalid : opponent.TypeWithPrestige;
        }
    }

    /// <summary>
    /// C# wants an interface member implemented with its exact type, and Player above has the
    /// narrower CharacterPlayer. These members pass the same values on; CountdownTime widens from
    /// byte to int in the same way.
    /// </summary>
    ACharacter? IMatchController.Player => Player;

    ACharacter? IMatchController.Opponent => Opponent;

    int IMatchController.CountdownTime => CountdownTime;

    // ---- set-up and tear-down ----------------------------------------------------------------------------------

    public override bool Initialize()
    {
        RodiduTimer.CreateTimer(ref _dazedSlowdownTimer, this, _endDazedTimer ??= EndDazedTimer, 0f);
        // No state is asked for here. HandleSceneTransitionEnd takes a machine without a current
        // state as the first arrival and picks the opener, dialogue or intro then.
        _stateMachine = new MatchStateMachine(this, this);
        ActiveScenes = SceneCollection;
        var label = CountdownText;
        if (label.IsAlive()) label.Initialize(this);
        _numbersPunched = 0;
        _countdownTickAction = CountdownTick;
        // RemoveOpenedDialogs takes this listener off again; otherwise the dialog controller would
        // hold on to this object and call it after the match has gone.
        RodiduDialogController.Instance.DialogOpened += NoteOpenedDialog;
        return true;
    }

    private void NoteOpenedDialog(RodiduDialog dialog)
    {
        // A dialog is listed once however often it opens. Those that belong to no screen are left
        // out, so the tear-down here does not touch them unless they sit in the pause or results
        // field.
        if (!dialog.BelongsToNoScreen && !_openedDialogs.Contains(dialog)) _openedDialogs.Add(dialog);
    }

    /// <summary>Removes every dialog the match opened that is still on the stack (a question left open when the match leaves).</summary>
    private void RemoveOpenedDialogs()
    {
        if (!RodiduDialogController.TryGet(out var dialogs)) return;
        // Taken off before the loop: a dialog that opened while others are being removed would
        // otherwise add itself to the list being walked, and the loop would throw.
        dialogs.DialogOpened -= NoteOpenedDialog;
        // A listed dialog may have been destroyed or closed since, so it has to be alive and still
        // on the stack to be removed.
        foreach (var dialog in _openedDialogs)
            if (dialog.IsAlive() && IsOnStack(dialogs, dialog)) dialogs.RemoveDialog(dialog, true);
        _openedDialogs.Clear();
    }

    private static bool IsOnStack(RodiduDialogController dialogs, RodiduDialog dialog)
    {
        foreach (var open in dialogs.ActiveDialogs)
            if (open == dialog) return true;
        return false;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    /// <summary>
    /// Each listener added here needs its twin in ClearDisableableEventListeners with the same
    /// method. One left behind would go on calling this controller after its listeners were meant
    /// to be off.
    /// </summary>
    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        PunchHit.AddListener(OnPunchHit);
        SpecialHit.AddListener(OnSpecialHit);
        FallingDown.AddListener(OnFallingDown);
        KnockedDown.AddListener(OnKnockedDown);
        GettingBackUp.AddListener(OnGettingBackUp);
        GotBackUp.AddListener(OnGotBackUp);
        KnockedOut.AddListener(OnKnockedOut);
        DazedStateChanged.AddListener(OnDazedStateChanged);
        PunchHitCheck.AddListener(OnPunchHitCheck);
        PauseMatch.AddListener(OnPauseMatchEvent);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        PunchHit.RemoveListener(OnPunchHit, 0);
        SpecialHit.RemoveListener(OnSpecialHit, 0);
        FallingDown.RemoveListener(OnFallingDown, 0);
        KnockedDown.RemoveListener(OnKnockedDown, 0);
        GettingBackUp.RemoveListener(OnGettingBackUp, 0);
        GotBackUp.RemoveListener(OnGotBackUp, 0);
        KnockedOut.RemoveListener(OnKnockedOut, 0);
        DazedStateChanged.RemoveListener(OnDazedStateChanged, 0);
        PunchHitCheck.RemoveListener(OnPunchHitCheck, 0);
        PauseMatch.RemoveListener(OnPauseMatchEvent, 0);
    }

    protected override void OnDestroy()
    {
        // While the application quits the whole tear-down is skipped, the base call included, so
        // the controllers used below are not called during shut-down.
        if (Rodidu.Scenes.States.SceneStateController.isQuitting) return;
        base.OnDestroy();
        KillCountdownSequence();
        var overlay = ScreenOverlay;
        if (overlay.IsAlive()) Tweens.Kill(overlay);
        var camera = RodiduCamera.GetInstanceAllowNull();
        if (camera.IsAlive()) camera.ResetCamera();
        // The two dialogs with fields of their own go first, which also empties the fields.
        // RemoveOpenedDialogs then takes the rest that are still on the stack.
        RemoveDialog(ref _pauseDialog);
        RemoveDialog(ref _matchResultsDialog);
        RemoveOpenedDialogs();
    }

    /// <summary>The back button does nothing in the game scene.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent) { }

    /// <summary>
    /// Goes through the dialog controller when there is one, so its stack is kept in step, and
    /// destroys the object directly otherwise. The ref parameter empties the caller's field, so a
    /// second call does nothing.
    /// </summary>
    private static void RemoveDialog(ref RodiduDialog? dialog)
    {
        if (dialog.IsNull()) return;
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        if (dialogs.IsAlive()) dialogs.RemoveDialog(dialog, true);
        else Destroy(dialog.GameObject);
        dialog = null;
    }

    // ---- scene transitions --------------------------------------------------------------------------------------

    public override void OnSceneTransitionStarted(SceneTransitionStarted gameEvent)
    {
        base.OnSceneTransitionStarted(gameEvent);
        // OnEnterRoundEndState left the clock at 0. Filling it as the way back from the rest
        // begins makes the first test in Update true again, so the fighters are updated before the
        // next intro starts.
        if (_stateMachine != null && _stateMachine.CurrentState is MatchRestEndingState) MatchTime = MatchConstants.DefaultRoundTime;
    }

    public override void OnSceneTransitionEnding(SceneTransitionEnding gameEvent)
    {
        base.OnSceneTransitionEnding(gameEvent);
        var player = Player;
        var opponent = Opponent;
        var view = DialogueView;
        // These links are set at each transition and not just the first, so fighters and dialogue
        // view found anew after a change of scene know their match as well.
        if (player.IsAlive()) player.GameController = this;
        if (opponent.IsAlive()) opponent.GameController = this;
        if (view.IsAlive()) view.GameController = this;
        var hud = FindFirst<Slamfall.Match.Scenes.GameSceneHud>(true);
        if (hud.IsAlive()) hud.Bind(player, opponent);
        // One pause menu serves the whole scene: it is made at the first arrival only.
        if (_pauseDialog == null) StorePauseDialog(CreatePauseDialog(false));
        if (opponent.IsNull()) return;
        var music = opponent.GetMusicType();
        // Rounds 0 and 1 bring the music in from 0 with a fade to 1; a later round starts it at 1
        // straight away.
        if (RoundCount is not 0 and not 1) Music.PlayMusic(music, 1f);
        else
        {
            Music.PlayMusic(music, 0f);
            Music.FadeMusicTo(1f, 0.75f);
        }
    }

    public override void OnSceneTransitionEnded(SceneTransitionEnded gameEvent)
    {
        base.OnSceneTransitionEnded(gameEvent);
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        // A dialog still open at arrival holds the match back until it closes, so that no opener
        // or intro runs behind it.
        var bottom = dialogs.IsAlive() ? dialogs.BottomDialog : null;
        // A dialog already closing has run its close listeners: the match goes on now.
        if (bottom.IsNull() || !bottom.IsOpen)
        {
            HandleSceneTransitionEnd(gameEvent);
            return;
        }
        // Once only: a kept dialog closes again later.
        var handled = false;
        bottom.AddCloseListener(() =>
        {
            if (handled) return;
            handled = true;
            HandleSceneTransitionEnd(gameEvent);
        });
    }

    /// <summary>
    /// Chooses the next state from the current one, because the same event ends several journeys:
    /// the first arrival, when there is no state yet, the way into the rest and the way back. In
    /// other states nothing happens; a restart, for example, moves on through the callbacks of its
    /// own transition.
    /// </summary>
    public virtual void HandleSceneTransitionEnd(SceneTransitionEnded gameEvent)
    {
        var machine = _stateMachine;
        if (machine == null) return;
        var current = machine.CurrentState;
        if (current == null)
        {
            var opponent = Opponent;
            Cutscenes.SetPreFightCutsceneUnlocked(FightKey);
            // Without an opener OnOpenerFinished is called directly, so both ways pass the same
            // check for a pre-fight dialogue.
            if (opponent.IsAlive() && opponent.HasOpenerAnimation) machine.SetMatchOpeningState();
            else OnOpenerFinished(FightKey);
        }
        else if (current is MatchRestStartingState) machine.SetRestState();
        else if (current is MatchRestEndingState) machine.SetStartingState();
    }

    // ---- opener and pre-fight dialogue --------------------------------------------------------------------------

    public virtual void OnEnterMatchOpeningState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchOpeningState prev = " + StateName(previousState));
        new MatchOpening(this).Dispatch();
    }

    public virtual void OnExitMatchOpeningState(IState? nextState) { }

    /// <summary>The opponent's opener is over: the pre-fight dialogue when one is due, else the round-1 intro.</summary>
    public virtual void OnOpenerFinished(CharacterTypeWithPrestige characterKey)
    {
        var machine = _stateMachine;
        if (machine == null) return;
        var opponent = Opponent;
        // The due check stands first, so a dialogue is looked up just when it could play. If none
        // is found, the match goes on to the intro as if none were due.
        if (opponent.IsAlive() && IsPreFightDialogueDue(characterKey, opponent!) && StoryDialogues.TryGetStoryDialogueForCharacter(characterKey, out var dialogue))
        {
            opponent.BeforePreFightDialogue();
            // Marked before it plays, not after, so a fight that is left halfway through the
            // dialogue does not bring it back: IsPreFightDialogueDue refuses a key that is marked.
            Cutscenes.SetPreFightCutsceneDisplayed(characterKey, true);
            var view = DialogueView;
            // The view gets its dialogue before the state change, because the hook of that state
            // starts playing it.
            if (view.IsAlive()) view.Initialize(dialogue);
            machine.SetPreFightDialogueState();
            return;
        }
        machine.SetStartingState();
    }

    /// <summary>
    /// Missing settings count as cutscenes switched off. A prestige level of 0 passes and a
    /// negative one does not, and a fight changed by missions or custom modifiers goes without its
    /// dialogue.
    /// </summary>
    private bool IsPreFightDialogueDue(CharacterTypeWithPrestige characterKey, CharacterOpponent opponent)
    {
        var settings = Rodidu.Storage.Settings.RodiduSettingsController.Instance as SlamfallSettingsController;
        if (settings.IsNull() || !settings.CutscenesEnabled) return false;
        if (Cutscenes.GetPreFightCutsceneDisplayed(characterKey) || opponent.PrestigeLevel < 0) return false;
        return !AreMissionModifiersActive();
    }

    /// <summary>An event mission or a custom modifier list changes this fight.</summary>
    public static bool AreMissionModifiersActive()
    {
        var missions = MissionModifiersController.Instance;
        return missions.ActiveEventMissions.Count > 0 || missions.ActiveCustomModifiers.Count > 0;
    }

    public virtual void OnEnterPreFightDialogueState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterPreFightDialogueState prev = " + StateName(previousState));
        var view = DialogueView;
        // Without a view nothing would report the end of the dialogue, so the follow-up runs at
        // once and the match does not hang in this state.
        if (view.IsNull())
        {
            AfterPreFightDialogue();
            return;
        }
        view.GameObject.SetActive(true);
        view.Enabled = true;
        view.PlayDialogue(AfterPreFightDialogue);
    }

    /// <summary>
    /// Reached from the view's callback or directly when there is no view. The opponent is told
    /// first, so it has left the dialogue before the intro begins.
    /// </summary>
    private void AfterPreFightDialogue()
    {
        var opponent = Opponent;
        if (opponent.IsAlive()) opponent.AfterPreFightDialogue();
        if (_stateMachine != null) _stateMachine.SetStartingState();
    }

    public virtual void OnExitPreFightDialogueState(IState? nextState) { }

    // ---- round intros -----------------------------------------------------------------------------------------

    public virtual void OnEnterMatchStartingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchStartingState prev = " + StateName(previousState));
        var machine = _stateMachine!;
        var opponent = Opponent;
        if (IsTutorialFight) SlamfallAnalytics.SendTutorialStartEvent();
        if (opponent.IsAlive())
        {
            // An attempt is counted when the match starts, not when it ends, so one that is quit
            // or restarted counts too. With 4 stored, 5 is stored and sent.
            var attempts = Progression.GetCharacterAttempts(opponent.Type, opponent.PrestigeLevel);
            Progression.SetCharacterAttempts(opponent.Type, opponent.PrestigeLevel, attempts + 1);
            SlamfallAnalytics.SendMatchStartEvent(opponent.TypeWithPrestige, attempts + 1);
        }
        // Update compares the round count with this limit to choose between a rest and the end of
        // the match, so it has to be set before the first fight.
        machine.MaxRoundCount = opponent.IsAlive() ? opponent.MaxRounds : MatchConstants.DefaultRoundCount;
        _numbersPunched = 0;
        // Opens the new match for analytics: while this is true, OnQuitAnalytics leaves out the
        // level's end and failure.
        _levelEndSent = false;
        // Clears with unpause, so a timescaler that was slowed or paused before does not affect
        // the new match.
        ClearTimescales(true);
        Sounds.PlaySound(GetRoundSoundFilename(), RoundSoundVolume);
        PlayIntroAnimation(RoundAnnouncement(), true);
        new MatchStarting(this).Dispatch();
        SetCameraToDefaults();
    }

    public virtual void OnExitMatchStartingState(IState? nextState) { }

    public virtual void OnEnterRoundStartingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundStartingState prev = " + StateName(previousState));
        new RoundStarting(this).Dispatch();
        // The way back from the rest has filled the clock already; setting it here keeps a full
        // round from depending on how this state was reached.
        MatchTime = MatchConstants.DefaultRoundTime;
        SetCameraToDefaults();
        Sounds.PlaySound(GetRoundSoundFilename(), RoundSoundVolume);
        PlayIntroAnimation(RoundAnnouncement(), true);
    }

    public virtual void OnExitRoundStartingState(IState? nextState) { }

    /// <summary>
    /// The round number replaces {count} in the announcement. It is written with the invariant
    /// culture, so round 3 gives "3" whatever the device's culture.
    /// </summary>
    private DynamicString RoundAnnouncement() =>
        new(RoundCountAnnounceStringKey, [new DynamicStringSwap("{count}", RoundCount.ToString(CultureInfo.InvariantCulture), false)]);

    /// <summary>The round call for rounds 0 to 10; one of three shrugs beyond.</summary>
    public virtual string GetRoundSoundFilename()
    {
        var round = RoundCount;
        // The upper limit matches the 11 names built for RoundSounds. Change both together, or the
        // index runs past the array.
        if (round is >= 0 and <= 10) return RoundSounds[round];
        return ExtraRoundSounds[RodiduRandom.Range(0, ExtraRoundSounds.Length)];
    }

    // A call in the middle of the ring is wider than the gap between the opponent's bubbles: they give way to it.
    private void HideOpponentLines()
    {
        var opponent = Opponent;
        if (opponent.IsAlive()) opponent.HideSpeechBubbles();
    }

    /// <summary>
    /// Shared by the match, round and ready calls. It returns at once; the match moves on when the
    /// label reports the end of the animation to OnIntroFinished.
    /// </summary>
    public virtual void PlayIntroAnimation(DynamicString dynamicString, bool roundStart = false)
    {
        var label = CountdownText;
        if (label.IsNull())
        {
            RodiduDebug.LogError("GameController.PlayIntroAnimation(DynamicString, bool): ERROR! CountdownText is null!");
            // With no label to play the call, CallAfterIntro gets the callback instead, so the
            // match still comes out of its intro state.
            GameSceneCountdownLabel.CallAfterIntro(GameObject, _onIntroFinished ??= OnIntroFinished);
            return;
        }
        HideOpponentLines();
        label.PlayIntroAnimation(dynamicString, roundStart, _onIntroFinished ??= OnIntroFinished);
        var player = Player;
        // Brings the player back to idle for the call, for instance after a knock-down; an idle
        // that is already playing is not started again.
        if (player.IsAlive() && player.CurrentAnimationName != "idle") player.PlayIdleAnimation();
    }

    /// <summary>
    /// Created at first use and passed on each time, so an intro needs no new delegate.
    /// </summary>
    private Action? _onIntroFinished;

    private void OnIntroFinished()
    {
        var machine = _stateMachine;
        if (machine == null) return;
        // One callback serves two ways in: after a knock-down the round goes on through the
        // restart state, after a match or round intro through the start state.
        if (machine.IsRoundRestarting) machine.SetRestartState();
        else machine.SetStartState();
    }

    public virtual void OnEnterMatchStartState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchStartState prev = " + StateName(previousState));
        // Dispatched before SetFightState, so that the match start is announced ahead of the
        // fight's own event. OnEnterRoundStartState keeps the same order.
        new MatchStart(this).Dispatch();
        _stateMachine!.SetFightState();
    }

    public virtual void OnExitMatchStartState(IState? nextState) { }

    public virtual void OnEnterRoundStartState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundStartState prev = " + StateName(previousState));
        new RoundStart(this, RoundCount).Dispatch();
        _stateMachine!.SetFightState();
    }

    public virtual void OnExitRoundStartState(IState? nextState) { }

    // ---- the fight ------------------------------------------------------------------------------------------

    public virtual void OnEnterMatchFightState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchFightState prev = " + StateName(previousState));
        EnterMatchFight.Raise(this);
        // Releases the fighters that the rest or the got-up hook has stopped. Without this they
        // would stand still in a running fight.
        SetFightersStopped(false);
    }

    public virtual void OnExitMatchFightState(IState? nextState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnExitMatchFightState next = " + StateName(nextState));
        ExitMatchFight.Raise(this);
    }

    protected override void Update()
    {
        var machine = _stateMachine;
        if (machine == null) return;
        // A frame is worked while there is time on the clock, and also at zero while a fighter is
        // down or the match is ending, so a count can outlast the clock. With neither, an unpaused
        // fight has run out of time and goes to the branch below. The pre-fight dialogue holds
        // back the clock and both fighters.
        if ((machine.MatchTime > 0f || machine.IsCharacterDown || machine.IsMatchEnding) && !machine.IsPreFightDialogue)
        {
            var dt = Time.DeltaTime;
            // The clock may pass zero: with 0.01 seconds left, a frame of 0.016 at factor 1 leaves
            // -0.006. Both fighters still get this frame, and the next one ends the round if
            // nobody is down.
            if (TimerTicking) machine.MatchTime -= dt * machine.MatchTimeFactor;
            machine.TotalMatchTime += dt;
            // The opponent is updated before the player, so the player's update already sees the
            // opponent as of this frame.
            var opponent = Opponent;
            if (opponent.IsAlive()) opponent.ManualUpdate(dt);
            var player = Player;
            if (player.IsAlive()) player.ManualUpdate(dt);
        }
        else if (!IsPaused && machine.IsFighting)
        {
            // With a limit of 3, time running out in round 2 leads to a rest and in round 3 to the
            // end of the match.
            if (machine.RoundCount < machine.MaxRoundCount) machine.SetRoundEndingState();
            else machine.SetMatchEndingState();
        }
        UpdateDebugLabels();
    }

    private void UpdateDebugLabels()
    {
        // The search runs once. When no label exists the empty array is kept, and later frames
        // leave here before they build a string.
        _debugLabels ??= FindDebugLabels();
        if (_debugLabels.Length == 0) return;
        SetDebugLabel(0, "Match State: " + _stateMachine!.CurrentStateName);
        var opponent = Opponent;
        var player = Player;
        if (opponent.IsAlive()) SetDebugLabel(1, "Opponent State: " + opponent.CurrentStateName);
        if (player.IsAlive()) SetDebugLabel(2, "Player State: " + player.CurrentStateName);
        if (opponent.IsAlive()) SetDebugLabel(3, "Opponent Anim(s): " + opponent.GetAllCurrentAnimationNames());
        if (player.IsAlive()) SetDebugLabel(4, "Player Anim(s): " + player.GetAllCurrentAnimationNames());
    }

    // The debug labels live only in debug scenes; an empty list means none, looked up once.
    private static RodiduText?[] FindDebugLabels()
    {
        var labels = new RodiduText?[DebugLabelNames.Length];
        var any = false;
        for (var i = 0; i < labels.Length; i++)
        {
            var found = GameObject.Find(DebugLabelNames[i]);
            labels[i] = found.IsAlive() ? found.GetComponent<RodiduText>() : null;
            any |= labels[i] != null;
        }
        // If at least one label is found the array keeps its full length with null gaps, so the
        // fixed indexes still fit. SetDebugLabel skips the gaps.
        return any ? labels : [];
    }

    private void SetDebugLabel(int index, string text)
    {
        var label = _debugLabels![index];
        if (label.IsAlive()) label.SetString(new DynamicString(text, false, (DynamicStringSwap[]?)null));
    }

    // ---- the dazed slowdown of the clock ------------------------------------------------------------------------

    public virtual void OnPunchHit(PunchHit gameEvent) => OnPlayerHit(gameEvent.Character);

    public virtual void OnSpecialHit(SpecialHit gameEvent) => OnPlayerHit(gameEvent.Character);

    /// <summary>
    /// Hits by the opponent do not count, nor do hits on an opponent who is not dazed. One that
    /// counts starts the timer over, so a run of hits keeps the clock slow.
    /// </summary>
    private void OnPlayerHit(ACharacter attacker)
    {
        var player = Player;
        if (player.IsAlive() && attacker == player && player.IsOpponentDazed) StartDazedTimer();
    }

    /// <summary>
    /// The daze itself switches the slowdown on and off. Its end also cuts short a timer that a
    /// late hit has restarted.
    /// </summary>
    public virtual void OnDazedStateChanged(DazedStateChanged gameEvent)
    {
        var opponent = Opponent;
        if (opponent.IsNull() || gameEvent.Character != opponent) return;
        if (gameEvent.Enabled) StartDazedTimer();
        else EndDazedTimer();
    }

    public virtual void StartDazedTimer()
    {
        // Update multiplies the frame time by this factor. If it were 0.5, a frame of 0.02 seconds
        // would take 0.01 off the round; TotalMatchTime does not use it and grows as before.
        MatchTimeFactor = MatchConstants.DazedRoundTimeSpeedFactor;
        RodiduTimer.CreateTimer(ref _dazedSlowdownTimer, this, _endDazedTimer ??= EndDazedTimer, 0f);
        _dazedSlowdownTimer!.Reset(MatchConstants.DazedRoundTimeSpeedDuration);
    }

    private RodiduTimer.Dispatcher? _endDazedTimer;

    /// <summary>
    /// Runs as the timer's callback and also directly when the daze ends, so it must work with the
    /// timer running, finished or not yet made. The factor goes back first and does not depend on
    /// the timer.
    /// </summary>
    public virtual void EndDazedTimer()
    {
        MatchTimeFactor = MatchConstants.DefaultRoundTimeSpeedFactor;
        if (_dazedSlowdownTimer != null) _dazedSlowdownTimer.FinishEarly(true);
    }

    // ---- count ticks ------------------------------------------------------------------------------------------

    /// <summary>Ticks the count every <paramref name="tickSpeed"/> seconds of scaled time until the count ends.</summary>
    public virtual void StartCountdownTicks(float tickSpeed)
    {
        // Ends a count that is still running, so that two sequences cannot both raise the number.
        KillCountdownSequence();
        // The sequence of the last count plays again, as new, once the engine has let go of it (a copied controller makes its own).
        if (_lastCountdownTickSpeed == tickSpeed && _lastCountdownSequence.ReplayFor(this))
        {
            _countdownSequence = _lastCountdownSequence;
            return;
        }
        BuildCountdownTicks(tickSpeed);
    }

    // Apart, so that a replayed count makes no closure.
    private void BuildCountdownTicks(float tickSpeed)
    {
        // Declared ahead of its assignment because the callbacks below capture it. By the time
        // they run, it holds the finished sequence.
        Sequence? sequence = null;
        // The first tick comes after one full interval: with a tickSpeed of 1.25, at 1.25, 2.5 and
        // 3.75 seconds. With -1 loops it does not end by itself and has to be killed. Its target
        // is this controller, which is how the pause and ResetState reach it among the
        // controller's other tweens.
        sequence = Tweens.Sequence()
            .InsertCallback(tickSpeed, _countdownTickAction ??= CountdownTick)
            .SetEase(Ease.Linear)
            .SetLoops(-1)
            .SetTarget(this)
            .SetLink(GameObject)
            .OnComplete(() => ForgetCountdownSequence(sequence))
            .OnKill(() => ForgetCountdownSequence(sequence));
        _countdownSequence = sequence;
        _lastCountdownSequence = sequence;
        _lastCountdownTickSpeed = tickSpeed;
        sequence.Play();
    }

    private void ForgetCountdownSequence(Sequence? sequence)
    {
        // Compared by reference, so the late kill callback of an old sequence does not clear the
        // field of a newer count.
        if (ReferenceEquals(_countdownSequence, sequence)) _countdownSequence = null;
    }

    private void KillCountdownSequence()
    {
        var sequence = _countdownSequence;
        // Emptied before the kill, so the kill callback finds nothing left to clear and a call
        // made from it sees no running count.
        _countdownSequence = null;
        if (sequence is not null) sequence.Kill();
    }

    public Sequence? CountdownSequence => _countdownSequence;

    public virtual void CountdownTick()
    {
        RodiduDebug.Log("GameController.CountdownTick start");
        // The number goes up before it is shown, so the first tick after a reset to 0 shows 1.
        var number = (byte)(CountdownTime + 1);
        CountdownTime = number;
        var opponent = Opponent;
        var opponentDown = opponent.IsAlive() && opponent.IsKnockedDown;
        // A downed opponent is called up to 10, a downed player up to 9. At 10 the opponent's
        // count plays the sound at index 10, while the player's count shows its number in silence.
        if ((opponentDown || number <= 9) && number < CountdownSounds.Length) Sounds.PlaySound(CountdownSounds[number], CountdownSoundVolume);
        PlayCountdownAnimation(number, opponentDown ? CharacterCountdownFactor : PlayerCountdownFactor);
    }

    /// <summary>
    /// Shows the count number; the label raises its tick. When the label cannot show it, the tick is raised from
    /// here after the same delay, so the count never hangs.
    /// </summary>
    public virtual void PlayCountdownAnimation(byte countdownTime, float countdownSpeedFactor)
    {
        var label = CountdownText;
        if (label.IsAlive() && label.PlayCountdownAnimation(countdownTime, countdownSpeedFactor)) return;
        // The error is for a missing label. One that is there but did not show the number goes to
        // the fallback tick without a message.
        if (label.IsNull()) RodiduDebug.LogError("GameController.PlayCountdownAnimation(byte, float): ERROR! CountdownText is null!");
        TickWithoutLabel(countdownTime, countdownSpeedFactor);
    }

    // Apart, so that the shown number's path makes no closure.
    private void TickWithoutLabel(byte countdownTime, float countdownSpeedFactor) =>
        Tweens.Sequence()
            .InsertCallback(GameSceneCountdownLabel.CountdownTickDelay(countdownSpeedFactor), () => MatchCountdownTick.Raise(countdownTime))
            .SetTarget(this)
            .SetLink(GameObject)
            .Play();

    // ---- end of a round and the rest between rounds -------------------------------------------------------------

    public virtual void OnEnterRoundEndingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundEndingState prev = " + StateName(previousState));
        // Ending, end and rest starting follow one another without a wait: each hook sends its
        // event and asks for the next state. The chain comes to rest in the rest-starting state,
        // until the scene transition is over.
        new RoundEnding(this, RoundCount).Dispatch();
        _stateMachine!.SetRoundEndState();
    }

    public virtual void OnExitRoundEndingState(IState? nextState) { }

    public virtual void OnEnterRoundEndState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundEndState prev = " + StateName(previousState));
        new RoundEnd(this, RoundCount).Dispatch();
        // With the clock empty and nobody down, Update leaves the fighters alone through the rest,
        // until OnSceneTransitionStarted fills it again.
        MatchTime = 0f;
        ClearTimescales(false);
        _stateMachine!.SetRestStartingState();
    }

    public virtual void OnExitRoundEndState(IState? nextState) { }

    public virtual void OnEnterMatchRestStartingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchRestStartingState prev = " + StateName(previousState));
        new MatchRestStarting(this).Dispatch();
        Music.StopMusic();
        Sounds.PlayRandomSound("Match/times_up", 10, 0.9f);
        Sounds.PlaySound("Match/end_round", 1f);
        // Drops touches still held at the bell, so they do not carry over into the rest.
        ResetTouches();
        SetFightersStopped(true);
        var flow = SceneStates;
        var player = Player;
        var opponent = Opponent;
        // The rest state follows when this transition ends, through HandleSceneTransitionEnd. A
        // missing fighter hands over null in place of its rest scenes.
        if (flow.IsAlive())
            flow.SwitchToRestScene(player.IsAlive() ? player.RestScenes : null, opponent.IsAlive() ? opponent.RestScenes : null);
    }

    public virtual void OnExitMatchRestStartingState(IState? nextState) { }

    public virtual void OnEnterMatchRestState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchRestState prev = " + StateName(previousState));
        new MatchRest(this).Dispatch();
        CountdownTime = 0;
        // Sets the flag alone, unlike OnPause: no menu opens, and fighters and tweens are not
        // paused by it. OnExitMatchRestState takes the flag back.
        IsPaused = true;
        SetCameraToDefaults();
        new SlideGUI(false, true, true).Dispatch();
    }

    public virtual void OnExitMatchRestState(IState? nextState) => IsPaused = false;

    /// <summary>The rest scene's ready button.</summary>
    public virtual void EndRestScene()
    {
        if (_stateMachine != null) _stateMachine.SetRestEndingState();
    }

    public virtual void OnEnterMatchRestEndingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchRestEndingState prev = " + StateName(previousState));
        new MatchRestEnding(this).Dispatch();
        var flow = SceneStates;
        var opponent = Opponent;
        // The switch needs the opponent's type. Its transition fills the clock when it starts and
        // asks for the next intro when it ends.
        if (flow.IsAlive() && opponent.IsAlive()) flow.SwitchToGameScene(opponent.Type, false, false);
    }

    public virtual void OnExitMatchRestEndingState(IState? nextState) { }

    // ---- a new match in the same scene --------------------------------------------------------------------------

    /// <summary>Puts the scene back to the start of a match (the restart).</summary>
    public virtual void ResetState()
    {
        if (_countdownSequence is not null) _countdownSequence.Pause();
        // Reaches the tweens that target this controller, which includes the count sequence and a
        // fallback tick still on its way. One left over would count into the new match.
        Tweens.Kill(this);
        var overlay = ScreenOverlay;
        if (overlay.IsAlive()) Tweens.Kill(overlay);
        HideCountdownText();
        // The flash hides the overlay in its last step, and the kill above may have cut that off,
        // so it is hidden here.
        if (overlay.IsAlive()) overlay.GameObject.SetActive(false);
        SetCameraToDefaults();
        new SlideGUI(false, true, false).Dispatch();
        MatchTime = MatchConstants.DefaultRoundTime;
        if (_stateMachine != null) _stateMachine.ResetState();
        IsPaused = false;
        var cutscene = CutsceneView;
        if (cutscene.IsAlive()) cutscene.GameObject.SetActive(false);
        var opponent = Opponent;
        var player = Player;
        if (opponent.IsAlive()) opponent.ResetState();
        if (player.IsAlive()) player.ResetState();
        // Set after the machine's own reset, so that the reset cannot replace the opponent's
        // limit.
        if (_stateMachine != null && opponent.IsAlive()) _stateMachine.MaxRoundCount = opponent.MaxRounds;
        _numbersPunched = 0;
        // Releases fighters that the pause menu or a cutscene left paused; without this they would
        // enter the new match still held.
        SetFightersPaused(false);
        new Slamfall.Utils.Tutorials.Events.TutorialDismissedEvent(Slamfall.Utils.Tutorials.TutorialCompletions.None).Dispatch();
    }

    // ---- shared helpers --------------------------------------------------------------------------------------

    private void HideCountdownText()
    {
        var label = CountdownText;
        if (!label.IsAlive()) return;
        // Killed before the label is switched off, so that no tween goes on changing a hidden
        // label.
        label.KillTweens();
        label.GameObject.SetActive(false);
    }

    /// <summary>
    /// Pausing and stopping are two separate brakes on the fighters. Pausing serves the pause menu,
    /// blocking tutorials and the cutscene. Stopping holds them in phases of the match itself, such
    /// as the rest and the ready call, and ends when the fight state begins.
    /// </summary>
    public virtual void SetFightersPaused(bool paused, bool forceSet = false)
    {
        var opponent = Opponent;
        var player = Player;
        if (opponent.IsAlive()) opponent.SetPaused(paused, forceSet);
        if (player.IsAlive()) player.SetPaused(paused, forceSet);
        RodiduDebug.Log("GameController.SetFightersPaused(" + (paused ? "true" : "false") + ") timer: "
                        + MatchTime.ToString(CultureInfo.InvariantCulture) + " opponent paused: " + (opponent.IsAlive() && opponent.IsPaused ? "true" : "false")
                        + " player paused: " + (player.IsAlive() && player.IsPaused ? "true" : "false"));
    }

    public virtual void SetFightersStopped(bool stopped, bool forceSet = false)
    {
        var opponent = Opponent;
        var player = Player;
        if (opponent.IsAlive()) opponent.SetStopped(stopped, forceSet);
        if (player.IsAlive()) player.SetStopped(stopped, forceSet);
    }

    /// <summary>A white full-screen flash.</summary>
    public virtual void PlayOverlayFlash()
    {
        var overlay = ScreenOverlay;
        if (overlay.IsNull()) return;
        // The flash begins from transparent white. An earlier one is killed before the overlay is
        // switched on, so its last step cannot hide the overlay during the new flash.
        overlay.Color = Engine.Core.Color.White.WithAlpha(0f);
        Tweens.Kill(overlay);
        overlay.GameObject.SetActive(true);
        if (!_overlayFlash.ReplayFor(overlay)) BuildOverlayFlash(overlay);
    }

    // Apart, so that a replayed flash makes no closure.
    private void BuildOverlayFlash(Image overlay)
    {
        // Up in 0.1 seconds, down in 0.3, then the overlay is switched off, 0.4 seconds in all.
        // The steps hold this one overlay, which is why PlayOverlayFlash names it when it asks for
        // a replay.
        _overlayFlash = Tweens.Sequence()
            .Append(overlay.TweenAlpha(1f, 0.1f))
            .Append(overlay.TweenAlpha(0f, 0.3f))
            .AppendCallback(() => overlay.GameObject.SetActive(false))
            .SetTarget(overlay);
        _overlayFlash.Play();
    }

    /// <summary>The round clock as minutes and two-digit seconds, fractions dropped.</summary>
    public virtual string GetGameTimeString() => MatchClockText.Format(MatchTime);

    private void SetCameraToDefaults()
    {
        var camera = RodiduCamera.GetInstanceAllowNull();
        if (camera.IsAlive()) camera.SetToCameraDefaults();
    }

    /// <summary>
    /// The timescales are dropped in either case. The match start and the cutscene also lift the
    /// scaler's pause; callers that pass false leave it as it is.
    /// </summary>
    private static void ClearTimescales(bool unpause)
    {
        var scaler = RodiduTimescaler.GetInstanceAllowNull();
        if (scaler.IsNull()) return;
        scaler.ClearTimescales();
        if (unpause) scaler.Paused = false;
    }

    private static void ResetTouches()
    {
        var touches = Slamfall.Inputs.Touch.TouchInputManager.GetInstanceAllowNull();
        if (touches.IsAlive()) touches.ResetTouches();
    }

    private static string StateName(IState? state) => state != null ? state.Name : "none";

    /// <summary>
    /// Numbers run from 0 to count - 1: "Match/round" with 3 gives Match/round_0, Match/round_1 and
    /// Match/round_2. For names up to 10 the count therefore has to be 11.
    /// </summary>
    private static string[] BuildNames(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = prefix + "_" + i.ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
