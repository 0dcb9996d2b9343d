/*
 * Drives the exercise from four corner counters that run from 0 to 5: punches raise them one at a
 * time, while a special raises all four together, from 1 to 2 and from 4 to 5. BasePunchCheck and
 * BaseSpecialCheck read and raise the counters, and RepeatControlsTutorial reads them to choose
 * the hint. That hint loop hangs on _repeatTimer, re-armed directly or by a clip's completion.
 * Initialize has to run before the timer can be armed, and OnRoundStart arms it; entering the
 * falling state pauses it and hides the hints.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.Strings;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Match.Missions;
using Slamfall.GameStory.Rewards;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The punching bag of the first fight. It never attacks; it counts punches per corner (upper and lower, left and
/// right): one in each, then a special, two more in each, then a second special that fells it. Hints repeat while
/// the player makes no progress, each repeat slower, and after a few the hint grows and the coach's prompt opens.
/// </summary>
public class CharacterTutorial : CharacterOpponent<CharacterOpponentStateMachine, OpponentCharacterStats>
{
    /// <summary>
    /// Decides what an accepted special takes: ShortTutorial deals MaxHealth with the first one,
    /// NormalTutorial deals DefaultPlayerSpecialDamage so that the second round of punches can
    /// follow.
    /// </summary>
    public enum TutorialType
    {
        ShortTutorial = 0,
        NormalTutorial = 1,
    }

    public static readonly CharacterType OpponentType = CharacterType.TrainingDummy;
    public static readonly string CharacterAssetDirectory = "0_Tutorial";
    public static readonly string CharacterAssetPrefix = "tutorial_";
    /// <summary>
    /// Yields "0_Tutorial/tutorial_". Static fields are initialised in textual order, so this has
    /// to stay below the two strings it joins; above them it would read nulls and yield just "/".
    /// </summary>
    public static readonly string OpponentSfxPrefix = CharacterAssetDirectory + "/" + CharacterAssetPrefix;
    public static readonly SceneCollection OpponentCharacterScenes = new("0_Tutorial");
    public static readonly SceneCollection OpponentRestScenes = new("0_TutorialRestScene");
    public static readonly bool IsCasualMode = false;

    // The clips' completion handlers, made once; a copied dummy makes its own.
    private Action<TrackEntry>? _repeatWhenDone;
    private Action<TrackEntry>? _clearChecksWhenDone;

    /// <summary>
    /// A delegate's Target is the instance it was made on. A field copied from another dummy still
    /// points at that dummy, so the comparison fails and a new handler is made; otherwise the
    /// copy's clips would restart the first dummy's timer.
    /// </summary>
    private Action<TrackEntry> RepeatWhenDone =>
        ReferenceEquals(_repeatWhenDone?.Target, this) ? _repeatWhenDone! : _repeatWhenDone = _ => RestartRepeatTimer(RepeatControlsTutorialTime);

    private Action<TrackEntry> ClearChecksWhenDone =>
        ReferenceEquals(_clearChecksWhenDone?.Target, this) ? _clearChecksWhenDone! : _clearChecksWhenDone = _ => ClearChecks();

    public const float RepeatControlsTutorialTime = 0.65f;
    /// <summary>
    /// The hint grows on the repeat after this many, so on the fourth. IncrementPunchCounters tests
    /// the literal 4 for the same moment and has to change along with this.
    /// </summary>
    public const int RepeatsUntilGrow = 3;
    public const int RepeatsUntilGrowSpecial = 1;
    /// <summary>
    /// With the special's damage below, a full normal run deals 4 x 5 + 20 + 8 x 5 + 20 = 100.
    /// </summary>
    public const float DefaultPlayerPunchDamage = 5f;
    public const float DefaultPlayerSpecialDamage = 20f;
    public const int TrainingDummyTrack = 0;
    /// <summary>
    /// The four check tracks must stay consecutive, because ClearChecks loops from this one to
    /// BottomRightCheckTrack. A track per corner keeps one mark from replacing another.
    /// </summary>
    public const int TopLeftCheckTrack = 1;
    public const int TopRightCheckTrack = 2;
    public const int BottomLeftCheckTrack = 3;
    public const int BottomRightCheckTrack = 4;
    public const int TutorialHandsTrack = 5;

    public const string PunchHelperKey = "tutorial_dummy_helper_0";
    public const string SpecialHelperKey = "tutorial_dummy_helper_1";
    public const string SecondPunchHelperKey = "tutorial_dummy_helper_2";
    public const string SecondSpecialHelperKey = "tutorial_dummy_helper_3";

    /// <summary>
    /// The index in this array identifies the corner: _punches, the names in
    /// PlayControlsTapAnimations and the switch in PlayBagCheckAnimation rely on this order.
    /// </summary>
    private static readonly EventPosition[] Quadrants = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    // Added to the standard punch changes (0, -5, 10): a first corner punch gives 25 charge and costs no stamina.
    public Vector3 FirstPunchStatChanges = new Vector3(0f, 0f, 25f) - CharacterStatConstants.PunchHitStatChanges;
    /// <summary>
    /// Works out as (0, 5, 2.5), which on top of the standard change gives 12.5 charge at no
    /// stamina. Eight such punches give 100, as much as the four first punches at 25.
    /// </summary>
    public Vector3 NextPunchStatChanges = new Vector3(0f, 0f, 12.5f) - CharacterStatConstants.PunchHitStatChanges;
    /// <summary>
    /// The exact negative of the standard change, so the two add up to zero: a missed or surplus
    /// punch neither costs stamina nor gives charge.
    /// </summary>
    public Vector3 MissPunchStatChanges = -CharacterStatConstants.PunchHitStatChanges;

    public TutorialType Tutorial = TutorialType.NormalTutorial;

    private float _controlsBaseTimeScale = 1f;
    private RodiduText? _tutorialHelper;
    private SkeletonAnimation? _controllerControlsSkeleton;
    private SkeletonAnimation? _phoneControlsSkeleton;
    private GameObject? _keyboardPunchControls;
    private GameObject? _keyboardSpecialControls;
    /// <summary>
    /// Null until Initialize; RestartRepeatTimer and FinishRepeatTimer do nothing before that.
    /// </summary>
    private RodiduTimer? _repeatTimer;
    private int _repeatCount;
    /// <summary>
    /// One counter per corner, in Quadrants order: 0 untouched, 1 first punch landed, 2 first
    /// special landed, 3 and 4 punches of the second round, 5 second special landed.
    /// </summary>
    private readonly int[] _punches = new int[4];
    private bool _pauseControls;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => OpponentSfxPrefix;

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    // The bag never taunts; a taunt would be its mumble.
    public float ControlsBaseTimeScale { get => _controlsBaseTimeScale; set => _controlsBaseTimeScale = value; }

    public int RepeatCount => _repeatCount;

    public RodiduTimer? RepeatTimer => _repeatTimer;

    public bool PauseControls => _pauseControls;

    public RodiduText? TutorialHelper
    {
        get
        {
            if (_tutorialHelper == null) _tutorialHelper = FindNamed<RodiduText>("lbl_tutorial_helper");
            return _tutorialHelper;
        }
        set => _tutorialHelper = value;
    }

    // The controller hints are bound by their own name; the phone hints are "TutorialPhoneControls".
    public SkeletonAnimation? ControllerControlsSkeleton
    {
        get
        {
            if (_controllerControlsSkeleton == null) _controllerControlsSkeleton = FindNamed<SkeletonAnimation>("TutorialControllerControls");
            return _controllerControlsSkeleton;
        }
        set => _controllerControlsSkeleton = value;
    }

    public SkeletonAnimation? PhoneControlsSkeleton
    {
        get
        {
            if (_phoneControlsSkeleton == null) _phoneControlsSkeleton = FindNamed<SkeletonAnimation>("TutorialPhoneControls");
            return _phoneControlsSkeleton;
        }
        set => _phoneControlsSkeleton = value;
    }

    public GameObject? KeyboardPunchControls
    {
        get
        {
            if (_keyboardPunchControls == null) _keyboardPunchControls = FindObject("TutorialKeyboardPunchControls");
            return _keyboardPunchControls;
        }
        set => _keyboardPunchControls = value;
    }

    public GameObject? KeyboardSpecialControls
    {
        get
        {
            if (_keyboardSpecialControls == null) _keyboardSpecialControls = FindObject("TutorialKeyboardSpecialControls");
            return _keyboardSpecialControls;
        }
        set => _keyboardSpecialControls = value;
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // Made paused, so that nothing fires before RestartRepeatTimer gives it a time.
        _repeatTimer = new RodiduTimer(this, RepeatControlsTutorial, 0f);
        _repeatTimer.IsPaused = true;
        if (MaxKnockdownsStat is not null) MaxKnockdownsStat.Base = 1f;
        _repeatCount = 0;
        // Counters, repeat count, completion flags and display counts are reset together, so a
        // dummy that is initialised again starts from the first lesson with its prompts counted as
        // not yet shown.
        Array.Clear(_punches);
        var helper = TutorialHelper;
        if (helper != null) helper.GameObject.SetActive(false);
        var tutorials = TutorialController.Instance;
        tutorials.ClearCompletionFlag(TutorialCompletions.HasPunched | TutorialCompletions.HasSpecialed);
        tutorials.SetCompletionFlagDisplayCount(TutorialCompletions.HasPunched, 0);
        tutorials.SetCompletionFlagDisplayCount(TutorialCompletions.HasSpecialed, 0);
        return true;
    }

    public override void SetEventListeners()
    {
        base.SetEventListeners();
        ControlTypeChanged.AddListener(OnControlTypeChanged);
    }

    public override void ClearEventListeners()
    {
        ControlTypeChanged.RemoveListener(OnControlTypeChanged, 0);
        base.ClearEventListeners();
    }

    private void OnControlTypeChanged(ControlTypeChanged gameEvent) => SetControlsDisplayed(gameEvent.CurrentControlType);

    public override void ManualUpdate(float deltaTime)
    {
        if (IsPaused) return;
        base.ManualUpdate(deltaTime);
        if (_pauseControls) return;
        // The hints move with the match, not with the engine's clock.
        Advance(PhoneControlsSkeleton, deltaTime);
        Advance(ControllerControlsSkeleton, deltaTime);
    }

    /// <summary>The bag's skeleton, then both hint skeletons: advanced by the dummy, their events and completions its own.</summary>
    public override void SetupSpine()
    {
        base.SetupSpine();
        SetupHint(PhoneControlsSkeleton);
        SetupHint(ControllerControlsSkeleton);
    }

    /// <summary>A hint skeleton's event reaches the dummy's own handling while that hint shows.</summary>
    public void OnControlsSpineEventHandler(TrackEntry trackEntry, TimelineEvent spineEvent, SkeletonAnimation skeleton)
    {
        if (skeleton != null && skeleton.GameObject.ActiveInHierarchy) OnSpineEvent(trackEntry, spineEvent);
    }

    private void SetupHint(SkeletonAnimation? hint)
    {
        if (hint == null) return;
        hint.ManualUpdate = true;
        var state = hint.AnimationState;
        if (state is null) return;
        // The lambda keeps the hint because the event's arguments don't name the skeleton, and the
        // handler has to test whether that skeleton is visible. Run this once per animation state:
        // a second run would subscribe again and each event would arrive twice.
        state.Event += (entry, spineEvent) => OnControlsSpineEventHandler(entry, spineEvent, hint);
        state.Complete += OnSpineComplete;
    }

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        FinishTimeoutsEarly(true, true, true, true);
        AddIdleAnimation();
        var show = PlayControlsShowAnimation();
        AddControlsSmallIdleAnimation();
        // Clip time is divided by its speed: a 1 s clip at speed 0.5 takes 2 s, so the timer gets
        // 2.65 s. The 0.01 floor prevents a division by zero; without a clip the wait is just 0.65
        // s.
        RestartRepeatTimer((show == null ? 0f : show.Duration / MathF.Max(show.TimeScale, 0.01f)) + RepeatControlsTutorialTime);
        var helper = TutorialHelper;
        if (helper != null) helper.GameObject.SetActive(true);
        // Comes last because it acts on what the steps above started: for keyboard or mouse it
        // empties the hint tracks again and restarts the timer with the plain 0.65 s.
        SetControlsDisplayed(RodiduControlsManager.Instance.LastUsedControlType);
    }

    public override void Attack() { }

    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        PlayIdleAnimation();
    }

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        var phone = PhoneControlsSkeleton;
        if (phone != null && phone.AnimationState is { } state) state.ClearTracks();
        _pauseControls = true;
        SetActive(PhoneControlsSkeleton, false);
        SetActive(ControllerControlsSkeleton, false);
        SetActive(KeyboardPunchControls, false);
        SetActive(KeyboardSpecialControls, false);
        FinishRepeatTimer();
        ClearChecks();
        StateMachine!.WasInstantSlamfall = true;
        var fall = PlayFallDownAnimation();
        // The next step waits for the end of the fall clip. Without a clip no completion would
        // come, so the knocked-down state is set at once.
        if (fall != null) fall.Complete += DownWhenFallen;
        else StateMachine.SetKnockedDownState(true, true, false);
    }

    public override TrackEntry? PlayIdleAnimation() => SetAnimation("base", false, TrainingDummyTrack);

    public override TrackEntry? AddIdleAnimation() => AddAnimation("base", true, TrainingDummyTrack);

    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        CampaignRewardsController.Instance.TryAwardCampaignRewardsForCharacter(Type, PrestigeLevel, matchResult);
        MissionModifiersController.Instance.WinMatchCheck(matchResult);
        // Marks both lessons as done whatever the counters say. In this class HasPunched is set
        // nowhere else, while HasSpecialed is also set by each accepted special.
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasPunched | TutorialCompletions.HasSpecialed);
        ProgressionController.Instance.SetCharacterCompleted(TypeWithPrestige, CalculateMatchGrade(opponent));
    }

    /// <summary>The counter of the corner the position is exactly, else 0.</summary>
    public virtual int GetPunchCounter(EventPosition position)
    {
        var i = QuadrantIndex(position);
        return i < 0 ? 0 : _punches[i];
    }

    public virtual void IncrementPunchCounters(EventPosition position)
    {
        // Above 4 the hint has been large since an earlier repeat and shrinks at once; at exactly
        // 4 the latest repeat has only just set the grow clip, so the shrink is queued behind it.
        // Both tests need the old count, hence the reset comes after them.
        if (_repeatCount > 4) PlayControlsShrinkAnimation(true);
        else if (_repeatCount == 4) AddControlsShrinkAnimation();
        // The reset also means that the four calls a special makes in a row shrink the hint once:
        // the second call already sees 0.
        _repeatCount = 0;
        SetHintSpeed(_controlsBaseTimeScale);
        var i = QuadrantIndex(position);
        if (i >= 0) _punches[i]++;
    }

    /// <summary>
    /// Wipes the four marks just when a round is complete, at all 1 or all 4. Completion handlers
    /// call it after each counted punch, so with corners at 1, 1, 0, 0 it leaves the marks in
    /// place.
    /// </summary>
    public virtual void ClearChecks()
    {
        if (!AllCounters(c => c == 4) && !AllCounters(c => c == 1)) return;
        for (var track = TopLeftCheckTrack; track <= BottomRightCheckTrack; track++) ClearTrack(track);
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck())
        {
            gameEvent.StatChanges = MissPunchStatChanges;
            return AttackCheckResult.Miss;
        }
        var position = gameEvent.Position;
        // Read before any increment, since the old value picks the case: 0 is a first punch, 1 or
        // above 3 a surplus one, 2 or 3 a punch of the second round.
        var c = GetPunchCounter(position);
        if (c == 0)
        {
            IncrementPunchCounters(position);
            if (AllCounters(static n => n == 1)) EndLessonPrompt(TutorialCompletions.HasPunched);
            var hit = PlayDamagedAnimation(position);
            PlayBagCheckAnimation(position);
            AddIdleAnimation();
            if (hit != null) hit.Complete += ClearChecksWhenDone;
            TakeDamage(DefaultPlayerPunchDamage, gameEvent);
            gameEvent.StatChanges = FirstPunchStatChanges;
            return AttackCheckResult.Hit;
        }
        // This corner has had its punches for the round. The result is still Hit and the bag
        // reacts, but no damage is dealt, no counter moves and the stat change is cancelled.
        if (c == 1 || c > 3)
        {
            // Off touch, a surplus punch restarts the repeat count and so puts off the larger
            // hint; on touch the count stands.
            if (RodiduControlsManager.Instance.LastUsedControlType != ControlType.Touch) _repeatCount = 0;
            PlayDamagedAnimation(position);
            AddIdleAnimation();
            ClearChecks();
            gameEvent.StatChanges = MissPunchStatChanges;
            return AttackCheckResult.Hit;
        }
        IncrementPunchCounters(position);
        if (AllCounters(static n => n == 4)) EndLessonPrompt(TutorialCompletions.HasPunched);
        var second = PlayDamagedAnimation(position);
        AddIdleAnimation();
        if (second != null) second.Complete += ClearChecksWhenDone;
        // The mark comes with the second punch of the round: 2 to 3 shows none, 3 to 4 shows it.
        if (GetPunchCounter(position) == 4) PlayBagCheckAnimation(position);
        TakeDamage(DefaultPlayerPunchDamage, gameEvent);
        gameEvent.StatChanges = NextPunchStatChanges;
        return AttackCheckResult.Hit;
    }

    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck())
        {
            gameEvent.StatChanges = MissPunchStatChanges;
            return AttackCheckResult.Miss;
        }
        // Accepted when each corner stands at exactly 1. Corners at 1, 1, 1, 0 match neither case
        // and end in a Hit without damage or progress.
        if (AllCounters(c => c == 1))
        {
            // Must precede the increments: it acts at all 1 or all 4, so with the counters already
            // at 2 it would leave the marks on.
            ClearChecks();
            foreach (var q in Quadrants) IncrementPunchCounters(q);
            RestartRepeatTimer(RepeatControlsTutorialTime);
            PlayDamagedSpecialAnimation();
            AddIdleAnimation();
        }
        else if (AllCounters(c => c == 4))
        {
            // The same order applies before the counters go from 4 to 5. No hit clip is set here;
            // OnEnterFallingDownState plays the fall clip when that state is entered.
            ClearChecks();
            foreach (var q in Quadrants) IncrementPunchCounters(q);
        }
        else return AttackCheckResult.Hit;
        TakeDamage(Tutorial == TutorialType.ShortTutorial ? MaxHealth : DefaultPlayerSpecialDamage, gameEvent);
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasSpecialed);
        EndLessonPrompt(TutorialCompletions.HasSpecialed);
        return AttackCheckResult.Hit;
    }

    // The blow that ends a lesson lands: the coach's prompt for it goes too, also one a repeat of the hint raised
    // again while that blow was on its way, which would otherwise stay on over the next lesson.
    private static void EndLessonPrompt(TutorialCompletions lesson) => TutorialDismissedEvent.OfLastText(lesson).Dispatch();

    /// <summary>One repeat of the hint: slower each time without progress, grown and with the coach's prompt after a few.</summary>
    public virtual void RepeatControlsTutorial()
    {
        if (InvulnerableCheck()) return;
        _repeatCount++;
        // The step grows with the count and builds on the speed already reduced. From a base of 1
        // the first four repeats give 0.95, 0.85, 0.70 and 0.50; after that the floor of half the
        // base holds.
        foreach (var hint in Hints())
            hint.TimeScale = MathF.Max(hint.TimeScale - 0.05f * _repeatCount, 0.5f * _controlsBaseTimeScale);

        var keyboard = IsKeyboard(RodiduControlsManager.Instance.LastUsedControlType);
        TrackEntry? last = null;
        var made = false;
        // Some corner still owes a punch: 0 in the first round, 2 or 3 in the second.
        if (_punches.Any(c => c is 0 or 2 or 3))
        {
            made = true;
            SetHelperText(_punches.Any(c => c > 1) ? SecondPunchHelperKey : PunchHelperKey);
            if (keyboard) ShowKeyboardHint(special: false);
            if (_repeatCount >= RepeatsUntilGrow + 1)
            {
                // The grow clip is set once, on the fourth repeat. From the fifth on the hint is
                // already large, and the taps are queued behind what is playing.
                if (_repeatCount == RepeatsUntilGrow + 1) PlayControlsGrowAnimation();
                PlayControlsTapAnimations(false, true);
                last = AddControlsBigIdleAnimation();
                TutorialController.Instance.DisplayPunchTutorial(TutorialPromptType.StayOn);
            }
            else
            {
                var phone = PhoneControlsSkeleton;
                var current = phone == null || phone.AnimationState is not { } state ? null : state.GetCurrent(TutorialHandsTrack);
                // The prefix matches both the grow clip and its idle. This case arises when the
                // count was reset while the hint was still large: it then shrinks first, and the
                // taps are queued with isFirst false so that they don't cut the shrink clip off.
                if (current != null && current.AnimationName.StartsWith("controls_grow", StringComparison.Ordinal))
                {
                    PlayControlsShrinkAnimation(false);
                    PlayControlsTapAnimations(false, false);
                }
                else PlayControlsTapAnimations(true, false);
                last = AddControlsSmallIdleAnimation();
            }
        }
        else if (AllCounters(c => c == 1) || AllCounters(c => c >= 4))
        {
            made = true;
            SetHelperText(AllCounters(c => c == 1) ? SpecialHelperKey : SecondSpecialHelperKey);
            if (keyboard) ShowKeyboardHint(special: true);
            if (_repeatCount >= RepeatsUntilGrowSpecial + 1)
            {
                if (_repeatCount == RepeatsUntilGrowSpecial + 1) PlayControlsGrowAnimation();
                PlayControlsSwipeAnimation(true);
                last = AddControlsBigIdleAnimation();
                TutorialController.Instance.DisplaySpecialTutorial(TutorialPromptType.StayOn);
            }
            else
            {
                PlayControlsSwipeAnimation(false);
                last = AddControlsSmallIdleAnimation();
            }
        }

        var type = RodiduControlsManager.Instance.LastUsedControlType;
        // Keyboard, mouse and unlisted types have no hint clip to wait for, so the timer restarts
        // directly. For touch and gamepads the re-arming is hooked to the last queued entry, and
        // the timer is used if there is no entry.
        if (type != ControlType.Touch && !IsGamepad(type)) RestartRepeatTimer(RepeatControlsTutorialTime);
        else if (made)
        {
            if (last != null) last.Complete += RepeatWhenDone;
            else RestartRepeatTimer(RepeatControlsTutorialTime);
        }
    }

    public virtual void SetControlsDisplayed(ControlType controlType)
    {
        // Touch and gamepads use the skeleton hints, of which one is switched on and the other
        // off; both keyboard objects are hidden.
        if (IsGamepad(controlType) || controlType == ControlType.Touch)
        {
            var touch = controlType == ControlType.Touch;
            SetActive(ControllerControlsSkeleton, !touch);
            SetActive(PhoneControlsSkeleton, touch);
            SetActive(KeyboardPunchControls, false);
            SetActive(KeyboardSpecialControls, false);
            _pauseControls = false;
            var phone = PhoneControlsSkeleton;
            var current = phone == null || phone.AnimationState is not { } state ? null : state.GetCurrent(TutorialHandsTrack);
            if (current != null) current.Complete += RepeatWhenDone;
            else RestartRepeatTimer(RepeatControlsTutorialTime);
            return;
        }
        // The tracks are emptied before the skeletons are switched off, so the old clip is no
        // longer on the track when they come back.
        SetPhoneControlsEmptyAnimations();
        SetControllerControlsEmptyAnimations();
        SetActive(PhoneControlsSkeleton, false);
        SetActive(ControllerControlsSkeleton, false);
        _pauseControls = true;
        if (IsKeyboard(controlType)) ShowKeyboardHint(AllCounters(c => c == 1) || AllCounters(c => c >= 4));
        else
        {
            SetActive(KeyboardPunchControls, false);
            SetActive(KeyboardSpecialControls, false);
        }
        RestartRepeatTimer(RepeatControlsTutorialTime);
    }

    /// <summary>
    /// The two halves are chosen independently: an upper left punch gives hit_l_high. Anything but
    /// LEFT counts as right and anything but UPPER as low, so a position that is neither ends as
    /// hit_r_lo.
    /// </summary>
    public virtual TrackEntry? PlayDamagedAnimation(EventPosition position) =>
        SetAnimation((position.horizontalPosition == HorizontalPosition.LEFT ? "hit_l" : "hit_r")
            + (position.verticalPosition == VerticalPosition.UPPER ? "_high" : "_lo"), false, TrainingDummyTrack);

    public virtual TrackEntry? PlayDamagedSpecialAnimation() => SetAnimation("hit_haymaker", false, TrainingDummyTrack);

    public virtual TrackEntry? PlayFallDownAnimation() => SetAnimation("hit_haymaker_end", false, TrainingDummyTrack);

    public virtual TrackEntry? PlayBagCheckAnimation(EventPosition position) => QuadrantIndex(position) switch
    {
        0 => SetAnimation("check_up_l", false, TopLeftCheckTrack),
        1 => SetAnimation("check_up_r", false, TopRightCheckTrack),
        2 => SetAnimation("check_low_l", false, BottomLeftCheckTrack),
        3 => SetAnimation("check_low_r", false, BottomRightCheckTrack),
        _ => null,
    };

    /// <summary>
    /// Both hint skeletons get the clip, whichever is shown, but the returned entry is the
    /// controller's. It is null when that skeleton is missing, even if the phone clip plays; the
    /// other methods that play or queue a clip on both skeletons follow the same rule.
    /// </summary>
    public virtual TrackEntry? PlayControlsShowAnimation()
    {
        SetPhoneControlsAnimation("controls_appear", false, TutorialHandsTrack);
        var entry = SetControllerControlsAnimation("controller_appear", false, TutorialHandsTrack);
        if (entry != null) entry.Complete += RepeatWhenDone;
        return entry;
    }

    public virtual TrackEntry? PlayControlsGrowAnimation()
    {
        SetPhoneControlsAnimation("controls_grow", false, TutorialHandsTrack);
        return SetControllerControlsAnimation("controller_grow", false, TutorialHandsTrack);
    }

    /// <summary>
    /// Pass false when more clips are queued behind the shrink and the last of them carries the
    /// handler; otherwise the timer would be re-armed too early.
    /// </summary>
    public virtual TrackEntry? PlayControlsShrinkAnimation(bool addComplete = true)
    {
        SetPhoneControlsAnimation("controls_shrink", false, TutorialHandsTrack);
        var entry = SetControllerControlsAnimation("controller_shrink", false, TutorialHandsTrack);
        if (addComplete && entry != null) entry.Complete += RepeatWhenDone;
        return entry;
    }

    /// <summary>
    /// The large swipe is queued because it follows the grow clip or the big idle; the small one
    /// replaces the current clip.
    /// </summary>
    public virtual TrackEntry? PlayControlsSwipeAnimation(bool isLarge)
    {
        if (isLarge)
        {
            AddPhoneControlsAnimation("controls_swipe", false, TutorialHandsTrack);
            return AddControllerControlsAnimation("controller_swipe", false, TutorialHandsTrack);
        }
        SetPhoneControlsAnimation("tap_swipe", false, TutorialHandsTrack);
        return SetControllerControlsAnimation("controller_small_swipe", false, TutorialHandsTrack);
    }

    /// <summary>
    /// Goes corner by corner through the taps still owed. isFirst lets the very first tap replace
    /// the current clip, such as the small idle loop, and the rest line up behind it. Returns the
    /// last controller entry, or null when no tap is owed.
    /// </summary>
    public virtual TrackEntry? PlayControlsTapAnimations(bool isFirst, bool isLarge)
    {
        string[] names = ["tap_up_left", "tap_up_right", "tap_down_left", "tap_down_right"];
        TrackEntry? last = null;
        var first = isFirst;
        for (var i = 0; i < 4; i++)
        {
            // Taps left in this round: one at 0 or 3, two at 2, none otherwise. Counters 2, 3, 4,
            // 2 give 2 + 1 + 0 + 2 = 5 taps.
            var taps = _punches[i] switch { 0 or 3 => 1, 2 => 2, _ => 0 };
            for (var t = 0; t < taps; t++)
            {
                var phone = (isLarge ? "controls_" : "") + names[i];
                var controller = (isLarge ? "controller_" : "controller_small_") + names[i];
                if (first)
                {
                    SetPhoneControlsAnimation(phone, false, TutorialHandsTrack);
                    last = SetControllerControlsAnimation(controller, false, TutorialHandsTrack);
                    first = false;
                }
                else
                {
                    AddPhoneControlsAnimation(phone, false, TutorialHandsTrack);
                    last = AddControllerControlsAnimation(controller, false, TutorialHandsTrack);
                }
            }
        }
        return last;
    }

    public virtual TrackEntry? AddControlsSmallIdleAnimation()
    {
        AddPhoneControlsAnimation("controls_shrink_idle", true, TutorialHandsTrack);
        return AddControllerControlsAnimation("controller_shrink_idle", true, TutorialHandsTrack);
    }

    public virtual TrackEntry? AddControlsBigIdleAnimation()
    {
        AddPhoneControlsAnimation("controls_grow_idle", true, TutorialHandsTrack);
        return AddControllerControlsAnimation("controller_grow_idle", true, TutorialHandsTrack);
    }

    public virtual TrackEntry? AddControlsGrowAnimation()
    {
        AddPhoneControlsAnimation("controls_grow", false, TutorialHandsTrack);
        return AddControllerControlsAnimation("controller_grow", false, TutorialHandsTrack);
    }

    public virtual TrackEntry? AddControlsShrinkAnimation()
    {
        AddPhoneControlsAnimation("controls_shrink", false, TutorialHandsTrack);
        var entry = AddControllerControlsAnimation("controller_shrink", false, TutorialHandsTrack);
        if (entry != null) entry.Complete += RepeatWhenDone;
        return entry;
    }

    /// <summary>
    /// The Set methods replace what is on the track, the Add methods queue behind it. A missing
    /// skeleton or animation state yields null instead of an exception, so callers have to test the
    /// entry.
    /// </summary>
    public virtual TrackEntry? SetPhoneControlsAnimation(string name, bool loop = false, int track = 0) =>
        HintState(PhoneControlsSkeleton, "SetPhoneControlsAnimation(string, bool, int)", "PhoneControlsSkeleton") is { } s ? s.SetAnimation(track, name, loop) : null;

    public virtual TrackEntry? AddPhoneControlsAnimation(string name, bool loop = false, int track = 0, float delay = 0f) =>
        HintState(PhoneControlsSkeleton, "AddPhoneControlsAnimation(string, bool, int, float)", "PhoneControlsSkeleton") is { } s ? s.AddAnimation(track, name, loop, delay) : null;

    public virtual TrackEntry? SetPhoneControlEmptyAnimation(int track = 0, float mix = 0f) =>
        HintState(PhoneControlsSkeleton, "SetPhoneControlEmptyAnimation(int, float)", "PhoneControlsSkeleton") is { } s ? s.SetEmptyAnimation(track, mix) : null;

    public virtual void SetPhoneControlsEmptyAnimations(float mix = 0f)
    {
        if (HintState(PhoneControlsSkeleton, "SetPhoneControlsEmptyAnimations(float)", "PhoneControlsSkeleton") is { } s) s.SetEmptyAnimations(mix);
    }

    public virtual TrackEntry? SetControllerControlsAnimation(string name, bool loop = false, int track = 0) =>
        HintState(ControllerControlsSkeleton, "SetControllerControlsAnimation(string, bool, int)", "ControllerControlsSkeleton") is { } s ? s.SetAnimation(track, name, loop) : null;

    public virtual TrackEntry? AddControllerControlsAnimation(string name, bool loop = false, int track = 0, float delay = 0f) =>
        HintState(ControllerControlsSkeleton, "AddControllerControlsAnimation(string, bool, int, float)", "ControllerControlsSkeleton") is { } s ? s.AddAnimation(track, name, loop, delay) : null;

    public virtual TrackEntry? SetControllerControlEmptyAnimation(int track = 0, float mix = 0f) =>
        HintState(ControllerControlsSkeleton, "SetControllerControlEmptyAnimation(int, float)", "ControllerControlsSkeleton") is { } s ? s.SetEmptyAnimation(track, mix) : null;

    public virtual void SetControllerControlsEmptyAnimations(float mix = 0f)
    {
        if (HintState(ControllerControlsSkeleton, "SetControllerControlsEmptyAnimations(float)", "ControllerControlsSkeleton") is { } s) s.SetEmptyAnimations(mix);
    }

    /// <summary>
    /// Logs when the skeleton itself is missing; a skeleton without an animation state returns null
    /// silently. The operation text is written by hand at each call and has to follow a changed
    /// signature.
    /// </summary>
    private static AnimationState? HintState(SkeletonAnimation? skeleton, string operation, string field)
    {
        if (skeleton == null)
        {
            RodiduDebug.LogError(nameof(CharacterTutorial) + "." + operation + ": ERROR! " + field + " is null!");
            return null;
        }
        return skeleton.AnimationState;
    }

    /// <summary>
    /// Skips a skeleton that is missing or has no state, so speed changes reach whichever hints
    /// exist, shown or hidden.
    /// </summary>
    private IEnumerable<AnimationState> Hints()
    {
        foreach (var skeleton in new[] { PhoneControlsSkeleton, ControllerControlsSkeleton })
            if (skeleton != null && skeleton.AnimationState is { } state) yield return state;
    }

    private void SetHintSpeed(float speed)
    {
        foreach (var hint in Hints()) hint.TimeScale = speed;
    }

    private static void Advance(SkeletonAnimation? skeleton, float deltaTime)
    {
        if (skeleton != null && skeleton.GameObject.ActiveSelf) skeleton.UpdateSkeleton(deltaTime);
    }

    private void SetHelperText(string key)
    {
        var helper = TutorialHelper;
        if (helper != null) helper.SetString(new DynamicString(key));
    }

    private void ShowKeyboardHint(bool special)
    {
        SetActive(KeyboardPunchControls, !special);
        SetActive(KeyboardSpecialControls, special);
    }

    /// <summary>
    /// Sets the new time before lifting the pause, so the timer doesn't run on with what was left
    /// of the old one.
    /// </summary>
    private void RestartRepeatTimer(float seconds)
    {
        if (_repeatTimer is null) return;
        _repeatTimer.Reset(seconds);
        _repeatTimer.IsPaused = false;
    }

    /// <summary>
    /// Just pauses: the callback isn't called here, and RestartRepeatTimer can set the timer going
    /// again.
    /// </summary>
    private void FinishRepeatTimer()
    {
        if (_repeatTimer is null) return;
        _repeatTimer.IsPaused = true;
    }

    private bool AllCounters(Func<int, bool> test) => _punches.All(test);

    /// <summary>
    /// A position that equals none of the four corners exactly gives -1, which the callers treat as
    /// no corner.
    /// </summary>
    private static int QuadrantIndex(EventPosition position)
    {
        for (var i = 0; i < Quadrants.Length; i++)
            if (position.ExactlyEquals(Quadrants[i])) return i;
        return -1;
    }

    private static bool IsGamepad(ControlType type) => type is ControlType.GenericController or ControlType.XboxController or ControlType.PSController;

    private static bool IsKeyboard(ControlType type) => type is ControlType.Keyboard or ControlType.Mouse;

    private static void SetActive(Behaviour? component, bool active)
    {
        if (component != null) component.GameObject.SetActive(active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    /// <summary>
    /// Takes the first component whose object has exactly this name, or null; the properties above
    /// then search again on their next read.
    /// </summary>
    private static T? FindNamed<T>(string name) where T : Behaviour =>
        FindAll<T>(true).FirstOrDefault(c => c.GameObject.Name == name);

    private static GameObject? FindObject(string name) => GameObject.Find(name);
}
