using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The swamp brawler with his gator. He fights in two phases: first behind a jug that soaks up punches and that
/// specials wear down, slamming it to the sides and, after a daze, down the middle, where a counter loses it to the
/// gator who drinks from it; once the jug is broken, drunk dry or shattered by a knock-down, he brawls with mirrored
/// punch pairs and swings the gator as an unblockable special. This part: identity, data, life cycle and the gator.
/// </summary>
public partial class CharacterDereverUda : CharacterOpponent<CharacterDereverUdaStateMachine, CharacterDereverUdaStats>
{
    public static readonly CharacterType OpponentType = CharacterType.DereverUda;
    public static readonly SceneCollection OpponentCharacterScenes = new("8_DereverUda");
    public static readonly SceneCollection OpponentRestScenes = new("8_DereverUdaRestScene");
    public static readonly string CharacterAssetDirectory = "8_DereverUda";
    public static readonly string CharacterAssetPrefix = "florida_man_";
    public static readonly IReadOnlyList<string> StatKeys = CharacterDereverUdaStats.DereverUdaStatConstants.GenericStatKeys;

    public const string GatorSwitchSidesMessage = "Florida Man: Gator Switch Sides!";
    public const string PrestigeSkinName = "prestige";
    public const string SkeletonName = "dereveruda";

    // Jug-phase dazes.
    public const float DEFAULT_JUG_DAZE_TIMER = 0.95f;
    public const float LONG_JUG_DAZE_TIMER = 1.55f;
    public const float TAUNT_JUG_DAZE_TIMER = 1.25f;
    public const float TAUNT_JUG_LONG_DAZE_TIMER = 1.85f;

    // Brawl dazes; a special's daze is a punch's plus the bonus.
    public const float SHORT_DAZE_TIMER = 0.9f;
    public const float LONG_DAZE_TIMER = 1.45f;
    public const float EXTRA_LONG_DAZE_TIMER = 1.95f;
    public const float SPECIAL_BONUS_DAZED_TIMEOUT = 0.65f;

    // Attack-timer delays, times the idle duration factor except the counter attack's.
    public const float JUG_PHASE_ATTACK_DELAY = 0.9f;
    public const float STARTING_ATTACK_DELAY = 0.5f;
    public const float DEFAULT_ATTACK_DELAY = 0.75f;
    public const float SHORT_ATTACK_DELAY = 0.6f;
    public const float DEFAULT_COUNTER_ATTACK_DELAY = 0.5f;

    public const float GATOR_ATTACK_COOLDOWN_DURATION = 5.75f;

    // Jug wear, before the factors.
    public const float JUG_BLOCK_DAMAGE_TAKEN = 4f;
    public const float JUG_SPECIAL_DAMAGE_TAKEN = 10f;

    // Damage he takes in the jug phase.
    public const float DEFAULT_PLAYER_JUG_DAZED_DAMAGE = 3.75f;
    public const float DEFAULT_PLAYER_JUG_OPEN_DAMAGE = 6f;
    public const float DEFAULT_PLAYER_COUNTER_TAUNT_DAMAGE = 7.5f;
    public const float DEFAULT_PLAYER_COUNTER_JUG_SLAM_DAMAGE = 9.5f;
    public const float DEFAULT_PLAYER_COUNTER_JUG_TELEGRAPH_DAMAGE = 8f;
    public const float DEFAULT_PLAYER_COUNTER_CENTER_SLAM_DAMAGE = 12.5f;
    public const float PLAYER_SPECIAL_JUG_DAZED_DAMAGE = 20f;
    public const float PLAYER_SPECIAL_JUG_OPEN_DAMAGE = 17.5f;
    public const float PLAYER_SPECIAL_JUG_IDLE_DAMAGE = 15f;
    public const float PLAYER_SPECIAL_COUNTER_TAUNT_DAMAGE = 15f;
    public const float PLAYER_SPECIAL_COUNTER_JUG_SLAM_DAMAGE = 22.5f;
    public const float PLAYER_SPECIAL_COUNTER_JUG_TELEGRAPH_DAMAGE = 18f;
    public const float PLAYER_SPECIAL_COUNTER_CENTER_SLAM_DAMAGE = 25f;

    // Damage he takes in the brawl.
    public const float DEFAULT_PLAYER_DAZED_DAMAGE = 4.5f;
    public const float DEFAULT_PLAYER_OPEN_DAMAGE = 7.5f;
    public const float DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE = 9f;
    public const float DEFAULT_PLAYER_COUNTER_PUNCH_TELEGRAPH_DAMAGE = 8f;
    public const float DEFAULT_PLAYER_COUNTER_JAB_DAMAGE = 15f;
    public const float PLAYER_SPECIAL_DAZED_DAMAGE = 20f;
    public const float PLAYER_SPECIAL_OPEN_DAMAGE = 17.5f;
    public const float PLAYER_SPECIAL_COUNTER_PUNCH_DAMAGE = 22.5f;
    public const float PLAYER_SPECIAL_COUNTER_PUNCH_TELEGRAPH_DAMAGE = 18f;

    // Animation tracks.
    public const int DereverUdaAnimationTrack = 0;
    public const int GatorAnimationTrack = 1;
    public const int JugAnimationTrack = 2;
    public const int DazedLayerTrackIndex = 3;

    // Attack indices.
    public const int JugSlamIndex = 0;
    public const int JugCenterSlamIndex = 1;
    public const int DefaultPunchIndex = 2;
    public const int DazedFollowupPunchIndex = 3;
    public const int DazedBeerCanRetaliateIndex = 4;
    public const int GatorSwingSpecialIndex = 5;

    public Vector3 JugAttackStatChange = new(-30f, 0f, 0f);
    public Vector3 PunchAttackStatChange = new(-16.5f, 0f, 0f);
    public Vector3 DazedFollowupPunchStatChange = new(-25f, 0f, 0f);
    public Vector3 DazedBeerCanRetaliateStatChange = new(-27.5f, 0f, 0f);
    public Vector3 GatorSwingStatChange = new(-55f, 0f, 0f);

    private HorizontalPosition _gatorSide = HorizontalPosition.NEUTRAL;
    private int _gatorDrinksTaken;
    private bool _isJugPhase = true;
    private float _jugHitPoints = 50f;
    private bool _isWorried;
    private EventPosition _nextPunchPosition = EventPosition.neutral;
    private bool _gatorIsSunk;
    private RodiduTimer? _gatorAttackCooldown;
    private HorizontalPosition _gatorEatPosition = HorizontalPosition.NEUTRAL;
    private bool _hasSwungGator;
    private bool _opponentDidDodgeEachGatorSwing = true;
    private bool _matchStartingListenerSet;

    // The lines he says in a fight: their keys made once.
    private static readonly DynamicString CounterSpecialedLine = new("counter_specialed");
    private static readonly DynamicString DazeRetaliateCounterPunchedLine = new("daze_retaliate_counter_punched");
    private static readonly DynamicString SpecialDeliveryLine = new("special_delivery");
    private static readonly DynamicString TauntCounterSpecialedLine = new("taunt_counter_specialed");
    private static readonly DynamicString JugShatteredLine = new("jug_shattered");
    private static readonly DynamicString JugTauntCounterPunchedLine = new("jug_taunt_counter_punched");
    private static readonly DynamicString JugTauntCounterSpecialedLine = new("jug_taunt_counter_specialed");
    private static readonly DynamicString EatenLine = new("eaten");

    // Clip handlers made once: his fight adds one at nearly every slam, punch, block and taunt.
    private Action<TrackEntry?>? _toJugIdle;
    private Action<TrackEntry>? _switchGatorSides;
    private Action<TrackEntry>? _afterWorried;
    private Action<TrackEntry>? _nextOfPair;
    private Action<TrackEntry>? _centerSlam;
    private Action<TrackEntry>? _backToJug;
    private Action<TrackEntry>? _backToJugSwitching;
    private Action<TrackEntry>? _afterOpenRecovery;
    private Action<TrackEntry>? _afterSwing;
    private Action<TrackEntry>? _afterShatter;
    private Action<TrackEntry>? _afterJugSpecialed;
    private Action<TrackEntry>? _slamAfterTaunt;
    private Action<TrackEntry>? _afterDrink;
    private Action<TrackEntry>? _afterJugTakenBack;
    private Action<TrackEntry>? _afterGatorAppears;

    private Action<TrackEntry?> ToJugIdle => _toJugIdle ??= _ => StateMachine?.SetJugIdleState(false);

    private Action<TrackEntry> GatorSwitchesSides => _switchGatorSides ??= _ => SwitchGatorSides();

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override int DefaultGetUpTime => 2;

    public override int DazedLayerAnimationTrackIndex => DazedLayerTrackIndex;

    /// <summary>Recovering from a daze and striking back out of one both count, so neither can be hit outside a window.</summary>
    public override bool IsRecovering => IsDazeRecovering || IsDazeRetaliating;

    public bool IsDazeRetaliating => StateMachine is { } machine && machine.IsDazeRetaliating;

    /// <summary>Outside his windows nothing lands while he recovers or strikes back out of a daze.</summary>
    public override bool InvulnerableCheck() => base.InvulnerableCheck() || (!InWindow && IsRecovering);

    // ---- his match state (the internal setters let tests stage a moment of the fight) ---------------------------

    public bool IsJugPhase { get => _isJugPhase; internal set => _isJugPhase = value; }

    public float JugHitPoints => _jugHitPoints;

    public HorizontalPosition GatorSide { get => _gatorSide; internal set => _gatorSide = value; }

    public int GatorDrinksTaken { get => _gatorDrinksTaken; internal set => _gatorDrinksTaken = value; }

    public bool IsGatorSunk { get => _gatorIsSunk; internal set => _gatorIsSunk = value; }

    public bool IsWorried { get => _isWorried; internal set => _isWorried = value; }

    public EventPosition NextPunchPosition => _nextPunchPosition;

    public HorizontalPosition GatorEatPosition { get => _gatorEatPosition; internal set => _gatorEatPosition = value; }

    public bool IsBeingEaten => _gatorEatPosition != HorizontalPosition.NEUTRAL;

    public bool HasSwungGator => _hasSwungGator;

    public bool OpponentDidDodgeEachGatorSwing => _opponentDidDodgeEachGatorSwing;

    public RodiduTimer? GatorAttackCooldown => _gatorAttackCooldown;

    // ---- the jug stats ----------------------------------------------------------------------------------------

    public virtual CharacterStat? JugMaxHealth { get => Stats?.JugMaxHealth; set => SetJugStat(s => s.JugMaxHealth = value); }

    public virtual CharacterStat? JugDamageTakeFactor { get => Stats?.JugDamageTakeFactor; set => SetJugStat(s => s.JugDamageTakeFactor = value); }

    public virtual CharacterStat? JugPunchDamageTakeFactor { get => Stats?.JugPunchDamageTakeFactor; set => SetJugStat(s => s.JugPunchDamageTakeFactor = value); }

    public virtual CharacterStat? JugSpecialDamageTakeFactor { get => Stats?.JugSpecialDamageTakeFactor; set => SetJugStat(s => s.JugSpecialDamageTakeFactor = value); }

    public override ACharacterStats GetCharacterStats() => new CharacterDereverUdaStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterDereverUdaStateMachine(this);

    /// <summary>His defaults are registered under his own type whatever type is asked for.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.DereverUda) =>
        CharacterDereverUdaStats.PopulateDefaultStats(CharacterType.DereverUda);

    // ---- what his attacks do to the player -------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx switch
    {
        JugSlamIndex or JugCenterSlamIndex => JugAttackStatChange,
        DazedFollowupPunchIndex => DazedFollowupPunchStatChange,
        DazedBeerCanRetaliateIndex => DazedBeerCanRetaliateStatChange,
        _ => PunchAttackStatChange,
    };

    /// <summary>His jug slams can be perfect-blocked; his fists only blocked.</summary>
    public override BlockableLevel GetPunchBlockability(int attackIdx = 0) =>
        attackIdx is JugSlamIndex or JugCenterSlamIndex ? BlockableLevel.PerfectBlockable : BlockableLevel.Blockable;

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => GatorSwingStatChange;

    /// <summary>Nobody blocks a swung gator: dodge it.</summary>
    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) => BlockableLevel.Unblockable;

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    // ---- life cycle -------------------------------------------------------------------------------------------

    public override void SetEventListeners()
    {
        base.SetEventListeners();
        if (_matchStartingListenerSet) return;
        _matchStartingListenerSet = true;
        MatchStarting.AddListener(OnMatchStarting);
    }

    public override void ClearEventListeners()
    {
        if (_matchStartingListenerSet)
        {
            _matchStartingListenerSet = false;
            MatchStarting.RemoveListener(OnMatchStarting, 0);
        }
        base.ClearEventListeners();
    }

    /// <summary>A fresh match: the jug whole and full, the gator sober and nowhere yet, the brawl flags cleared.</summary>
    public override bool Initialize()
    {
        StateMachine = null;
        Stats = null;
        if (!base.Initialize()) return false;
        _gatorSide = HorizontalPosition.NEUTRAL;
        _gatorDrinksTaken = 0;
        _isJugPhase = true;
        _jugHitPoints = StatValue(JugMaxHealth, 50f);
        _isWorried = false;
        _gatorIsSunk = false;
        _gatorEatPosition = HorizontalPosition.NEUTRAL;
        _hasSwungGator = false;
        _nextPunchPosition = EventPosition.neutral;
        _opponentDidDodgeEachGatorSwing = true;
        RodiduTimer.CreateTimer(ref _gatorAttackCooldown, this, OnGatorCooldownEnded, 0f);
        WearPrestigeLook();
        PlayStartFightAnimation();
        AddJugIdleAnimation();
        return true;
    }

    /// <summary>The match opens: he shows off with his jug.</summary>
    public virtual void OnMatchStarting(MatchStarting gameEvent)
    {
        PlayStartFightAnimation();
        AddJugIdleAnimation();
    }

    /// <summary>The fight starts in the jug phase, the gator surfacing on a random side; no round-starting state.</summary>
    public override void OnMatchStart(MatchStart gameEvent)
    {
        _isJugPhase = true;
        StateMachine?.SetJugIdleState(false);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
        ShowGatorOnRandomSide();
    }

    /// <summary>A new round: in the jug phase a fresh gator side; in the brawl the gator goes under for a cooldown.</summary>
    public override void OnRoundStart(RoundStart gameEvent)
    {
        if (_isJugPhase)
        {
            StateMachine?.SetJugIdleState(false);
            ShowGatorOnRandomSide();
        }
        else
        {
            base.OnRoundStart(gameEvent);
            _gatorIsSunk = true;
            ResetGatorCooldown();
        }
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
    }

    /// <summary>After the rest: the round's knock-downs forgotten, every track emptied, the idle of his phase.</summary>
    public override void OnRestEnding(MatchRestEnding gameEvent)
    {
        if (base.StateMachine is not null) RoundKnockdowns = 0;
        SetEmptyAnimations();
        if (_isJugPhase) PlayJugIdleAnimation();
        else PlayIdleAnimation();
    }

    // ---- the gator ---------------------------------------------------------------------------------------------

    /// <summary>Drinks the gator takes before the next one makes it drunk: none in the time trial, 2 at prestige 0, 3 at prestige 1.</summary>
    public virtual int DrinksBeforeGatorIsDrunk() => (int)MathF.Floor(1.5f * PrestigeLevel) + 2;

    public virtual bool IsGatorDrunk() => _gatorDrinksTaken > DrinksBeforeGatorIsDrunk();

    /// <summary>The gator surfaces on the other side (the left when it had none); nothing while he is down.</summary>
    public virtual TrackEntry? SwitchGatorSides()
    {
        if (IsKnockedDown) return null;
        RodiduDebug.Log(GatorSwitchSidesMessage);
        _gatorSide = _gatorSide == HorizontalPosition.LEFT ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT;
        var appear = PlayGatorAppearAnimation(_gatorSide);
        AddGatorIdleAnimation(_gatorSide);
        return appear;
    }

    /// <summary>The cooldown ran out: the gator changes sides and is up again, unless the round is over or a fighter is down by then.</summary>
    public virtual void OnGatorCooldownEnded()
    {
        if (IsKnockedDown) return;
        var appear = SwitchGatorSides();
        if (appear is null) return;
        appear.Complete += _afterGatorAppears ??= _ =>
        {
            if (RoundEnded || IsKnockedDown || IsOpponentKnockedDown) PlayGatorSinkAnimation(_gatorSide);
            else _gatorIsSunk = false;
        };
    }

    /// <summary>From prestige 1 on he wears the eye patch his story gives him; a skeleton without that skin keeps its look.</summary>
    private void WearPrestigeLook()
    {
        var skeleton = Skeleton;
        if (skeleton.IsNull() || skeleton.Skeleton is not { } body) return;
        body.SetSkin(PrestigeLevel >= 1 ? body.Data.FindSkin(PrestigeSkinName) : null);
    }

    protected void ResetGatorCooldown() => _gatorAttackCooldown?.Reset(GATOR_ATTACK_COOLDOWN_DURATION);

    protected void FinishGatorCooldown() => _gatorAttackCooldown?.FinishEarly(silently: true);

    private void ShowGatorOnRandomSide()
    {
        _gatorSide = RodiduRandom.RandomChance(50f) ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT;
        PlayGatorAppearAnimation(_gatorSide);
        AddGatorIdleAnimation(_gatorSide);
    }

    /// <summary>Ends the jug phase for the rest of the match; the gator is under water.</summary>
    private void EndJugPhase()
    {
        _isJugPhase = false;
        _gatorIsSunk = true;
    }

    /// <summary>Health gone, within the float tolerance.</summary>
    private bool IsHealthZero => FloatComparison.Approximately(Health, 0f);

    private void SetJugStat(Action<CharacterDereverUdaStats> store)
    {
        if (Stats is { } stats) store(stats);
    }
}
