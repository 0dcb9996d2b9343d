using System.Numerics;
using Engine.Skeleton;
using Rodidu.Scenes;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The furious rock star. Her fight turns on a rage meter: below a threshold that drops with each of her
/// knock-downs she opens rounds with a healing taunt, waits longer and strikes back out of her dodges with a garter
/// toss; above it she attacks sooner, strikes back with a cake smash and winds up faster the angrier she is. The
/// player's counters and blows raise her rage; her finished attacks, dodged specials, time, round starts and the
/// player's falls lower it. This part: identity, stats, the meter, set-up, round start and the jab combo.
/// </summary>
public partial class CharacterZazeduzizi : CharacterOpponent<CharacterZazeduziziStateMachine, CharacterZazeduziziStats>
{
    public static readonly CharacterType OpponentType = CharacterType.Zazeduzizi;
    public static readonly SceneCollection OpponentCharacterScenes = new("9_Zazeduzizi");
    public static readonly SceneCollection OpponentRestScenes = new("9_ZazeduziziRestScene");
    public static readonly string CharacterAssetDirectory = "9_Zazeduzizi";
    public static readonly string CharacterAssetPrefix = "zazeduzizi_";
    /// <summary>Her skeleton file under "Skeletons/".</summary>
    public const string SkeletonName = "zazeduzizi";
    public static readonly IReadOnlyList<string> StatKeys = CharacterZazeduziziStats.ZazeduziziStatConstants.GenericStatKeys;

    public const int DefaultTrackIndex = 0;
    public const int CakeEffectTrackIndex = 1;
    public const int RageEffectTrackIndex = 3;
    public const int DazedLayerTrackIndex = 4;

    public const int DefaultPunchIndex = 0;
    public const int HookPunchIndex = 1;
    public const int RageSpecialIndex = 0;
    public const int CakeSpecialIndex = 1;
    public const int GarterSpecialIndex = 2;

    public const float RAGE_DROP_TIMER = 2f;
    public const float STARTING_ATTACK_DELAY = 0.3f;
    public const float FOLLOWUP_ATTACK_DELAY = 0.4f;
    public const float COUNTER_ATTACK_DELAY = 0.5f;
    public const float SHORT_ATTACK_DELAY = 0.9f;
    public const float DEFAULT_ATTACK_DELAY = 1.6f;
    public const float SHORT_DAZE_TIMER = 1.8f;
    public const float MEDIUM_DAZE_TIMER = 2.5f;
    public const float LONG_DAZE_TIMER = 3.75f;
    public const float RageEffectGainMixTime = 0.3f;
    public const float RageEffectLoseMixTime = 1f;
    public const float RageEffectKnockedDownMixTime = 2f;
    public const float RageEffectGetBackUpMixTime = 1.75f;

    public static readonly int RageDropTickAmount = -3;
    public static readonly int RageDropPlayerKdTickAmount = -20;
    public static readonly int TauntHealRageAmount = -2;
    public static readonly int RoundStartRageAmount = -25;
    public static readonly int ComboFinishRageAmount = -10;
    public static readonly int CakeSmashFinishRageAmount = -50;
    public static readonly int PlayerSpecialWhiffRageAmount = -25;
    public static readonly int PlayerKnockedDownRageAmount = -60;
    public static readonly int InstantRageAmount = 100;
    public static readonly int TakeDamageRageAmount = 1;
    public static readonly int PunchingCounterRageAmount = 5;
    public static readonly int PunchingSpecialCounterRageAmount = 30;
    public static readonly int CakeSmashCounterRageAmount = 20;
    public static readonly int CakeSmashSpecialCounterRageAmount = 25;
    public static readonly int RecoverTauntCounterRageAmount = 15;
    public static readonly int RecoverTauntSpecialCounterRageAmount = 35;
    public static readonly int GarterTossHitRageAmount = -20;
    public static readonly int GarterTossMissRageAmount = 10;
    public static readonly int GarterTossCounterRageAmount = 30;
    public static readonly int GarterTossSpecialCounterRageAmount = 50;

    /// <summary>The rage speed table: below the offset the base, above it the base plus (rage - offset) x slope, capped.</summary>
    private static readonly (float Offset, float Slope, float Cap, float Base)[] NormalSpeeds =
        [(100f, 0.004f, 0.1f, 1f), (75f, 0.004f, 0.15f, 1f), (25f, 0.004f, 0.2f, 1.05f), (0f, 0.004f, 0.25f, 1.1f)];

    private static readonly (float Offset, float Slope, float Cap, float Base)[] PrestigeSpeeds =
        [(100f, 0.0055f, 0.175f, 1f), (75f, 0.0055f, 0.2f, 1.05f), (25f, 0.0055f, 0.275f, 1.075f), (0f, 0.0055f, 0.35f, 1.1f)];

    public Vector3 JabAttackStatChange = new(-7.5f, 0f, 0f);
    public Vector3 HookAttackStatChange = new(-18f, 0f, 0f);
    public Vector3 RageSpecialStatChange = new(-26.5f, 0f, 0f);
    public Vector3 CakeSpecialStatChange = new(-35f, 0f, 0f);
    public Vector3 GarterSpecialStatChange = new(-18f, 0f, 0f);
    public Vector3 TauntHealStatChange = new(5f, 0f, 0f);

    private int _rageValue;
    private RodiduTimer? _rageDropTimeout;
    private bool _dazeRecoverySpecialWillDaze;
    private bool _forceGarterTossOnDodge;
    private int _perfectBlocksThisRound;
    private int _comboPunchesBlocked;

    public override CharacterType Type => OpponentType;

    public override string AssetPrefix => CharacterAssetPrefix;

    public override string SfxPrefix => InAssetDirectory(CharacterAssetDirectory, CharacterAssetPrefix);

    public override SceneCollection CharacterScenes => OpponentCharacterScenes;

    public override SceneCollection RestScenes => OpponentRestScenes;

    public override int DefaultGetUpTime => 3;

    public override int DazedLayerAnimationTrackIndex => DazedLayerTrackIndex;

    /// <summary>Her rage: a whole number, never below 0, without an upper bound.</summary>
    public int RageValue => _rageValue;

    public RodiduTimer? RageDropTimeout => _rageDropTimeout;

    /// <summary>Her next daze recovery ends in a taunt and a garter toss instead of a dodge.</summary>
    public bool DazeRecoverySpecialWillDaze => _dazeRecoverySpecialWillDaze;

    /// <summary>Her next dodge strikes back with the garter toss whatever her rage.</summary>
    public bool ForceGarterTossOnDodge => _forceGarterTossOnDodge;

    public int PerfectBlocksThisRound => _perfectBlocksThisRound;

    public int ComboPunchesBlocked => _comboPunchesBlocked;

    // ---- her stats --------------------------------------------------------------------------------------------

    public virtual CharacterStat? JabComboCountStat { get => Stats?.JabComboCount; set => SetOwnStat(s => s.JabComboCount = value); }

    public virtual CharacterStat? StartingRageStat { get => Stats?.StartingRage; set => SetOwnStat(s => s.StartingRage = value); }

    public virtual CharacterStat? RageGainFactorStat { get => Stats?.RageGainFactor; set => SetOwnStat(s => s.RageGainFactor = value); }

    public virtual CharacterStat? RageLossFactorStat { get => Stats?.RageLossFactor; set => SetOwnStat(s => s.RageLossFactor = value); }

    public override ACharacterStats GetCharacterStats() => new CharacterZazeduziziStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterZazeduziziStateMachine(this);

    public static new List<CharacterStat> PopulateDefaultStats(CharacterType characterType = CharacterType.Zazeduzizi) =>
        CharacterZazeduziziStats.PopulateDefaultStats(CharacterType.Zazeduzizi);

    // ---- the rage meter ---------------------------------------------------------------------------------------

    /// <summary>Adds the amount times the gain factor (1 or more) or the loss factor, half to even, never below 0; the rage layer follows.</summary>
    public virtual void ModifyRage(int amount)
    {
        var factor = StatValue(amount >= 1 ? RageGainFactorStat : RageLossFactorStat, 1f);
        var change = (int)MathF.Round(amount * factor, MidpointRounding.ToEven);
        _rageValue = Math.Max(0, _rageValue + change);
        FollowRageLayer(RageEffectGainMixTime, RageEffectLoseMixTime);
    }

    /// <summary>Below 100, 75, 75 or 25 rage for 0 to 3 of her knock-downs; never after four.</summary>
    public virtual bool IsLowRage()
    {
        var knockdowns = TotalKnockdowns;
        if (knockdowns > 3) return false;
        return _rageValue < LowRageThreshold(knockdowns);
    }

    /// <summary>The wind-up factor of her rage: the table's base, plus the rise above her low-rage threshold up to its cap.</summary>
    public virtual float GetRageSpeedFactor()
    {
        var table = PrestigeLevel >= 1 ? PrestigeSpeeds : NormalSpeeds;
        var (offset, slope, cap, speed) = table[SpeedRow(TotalKnockdowns)];
        var d = (_rageValue - offset) * slope;
        return d < 0f ? speed : speed + MathF.Min(d, cap);
    }

    public override float PunchWindupSpeedFactor => base.PunchWindupSpeedFactor * GetRageSpeedFactor();

    public override float SpecialWindupSpeedFactor => StatValue(SpecialWindupSpeedFactorStat) * GetRageSpeedFactor();

    /// <summary>The rage drop timer ran out: 20 less while the player is down, else 3, and again in 2 s.</summary>
    public virtual void RageDropTick()
    {
        ModifyRage(IsOpponentKnockedDown ? RageDropPlayerKdTickAmount : RageDropTickAmount);
        _rageDropTimeout?.Reset(RAGE_DROP_TIMER);
    }

    /// <summary>Every damage she takes adds 1 rage and puts the next rage drop a full 2 s away.</summary>
    public override void TakeDamage(Vector3 damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        base.TakeDamage(damage, character, position, attackIndex, source);
        ModifyRage(TakeDamageRageAmount);
        _rageDropTimeout?.Reset(RAGE_DROP_TIMER);
    }

    /// <summary>What her taunt heals: the heal vector, more in the late rounds (x1.2 in round 3, x1.4 in 4, x2 in 5).</summary>
    public virtual Vector3 GetHealStatChanges()
    {
        var factor = RoundCount switch
        {
            3 => 1.2f,
            4 => 1.4f,
            5 => 2f,
            _ => 1f,
        };
        return TauntHealStatChange * factor;
    }

    // ---- set-up, listeners, rounds -------------------------------------------------------------------------

    public override bool Initialize()
    {
        base.Initialize();
        RodiduTimer.CreateTimer(ref _rageDropTimeout, this, RageDropTick);
        _perfectBlocksThisRound = 0;
        _comboPunchesBlocked = 0;
        _rageValue = (int)MathF.Round(StatValue(StartingRageStat, 0f), MidpointRounding.ToEven);
        _dazeRecoverySpecialWillDaze = false;
        _forceGarterTossOnDodge = false;
        PlayStartFightAnimation();
        AddIdleAnimation();
        FollowRageLayer(0f, 0f);
        return true;
    }

    public override void SetEventListeners()
    {
        base.SetEventListeners();
        MatchStarting.AddListener(OnMatchStarting);
    }

    public override void ClearEventListeners()
    {
        MatchStarting.RemoveListener(OnMatchStarting, 0);
        base.ClearEventListeners();
    }

    public virtual void OnMatchStarting(MatchStarting gameEvent) { }

    /// <summary>Every round, the first included: timers and flags cleared, taunt or idle on the rage carried over, then 25 less.</summary>
    public override void OnRoundStart(RoundStart gameEvent)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        _dazeRecoverySpecialWillDaze = false;
        _forceGarterTossOnDodge = false;
        RoundStartCheck();
        ModifyRage(RoundStartRageAmount);
        _rageDropTimeout?.Reset(RAGE_DROP_TIMER);
    }

    public override void OnRoundEnd(RoundEnd gameEvent) => base.OnRoundEnd(gameEvent);

    public override void OnRestEnding(MatchRestEnding gameEvent)
    {
        base.OnRestEnding(gameEvent);
        _perfectBlocksThisRound = 0;
        _comboPunchesBlocked = 0;
        FollowRageLayer(0f, 0f);
    }

    /// <summary>In low rage her healing taunt; otherwise idle with the first attack 0.3 s away.</summary>
    public void RoundStartCheck()
    {
        var machine = StateMachine!;
        if (IsLowRage())
        {
            machine.SetTauntingState();
            return;
        }
        machine.SetIdleState(setAnimation: false);
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
    }

    /// <summary>The next attack: 0.4 s after a missed garter toss, else 1.6 s in low rage and 0.9 s out of it.</summary>
    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        var machine = StateMachine!;
        var delay = previousState is not null && previousState.Name == machine.SpecialMiss.Name ? FOLLOWUP_ATTACK_DELAY
            : IsLowRage() ? DEFAULT_ATTACK_DELAY
            : SHORT_ATTACK_DELAY;
        ResetAttackTimer(IdleDurationFactor * delay);
    }

    // ---- the jab combo -------------------------------------------------------------------------------------

    /// <summary>A jab combo high on a random side: her only attack of choice.</summary>
    public override void Attack() => Attack(RodiduRandom.RandomChance(50f) ? EventPosition.upperLeft : EventPosition.upperRight);

    public void Attack(EventPosition position)
    {
        _comboPunchesBlocked = 0;
        SetupComboAttacks(position);
        StateMachine!.SetPunchingState(position, DefaultPunchIndex);
    }

    /// <summary>
    /// The whole combo on the body track at once: the wind-up to p's side, the cross and jab high there (one punch
    /// each, as many as the combo count), the switch wind-up, the low hook on the other side, back to idle.
    /// </summary>
    public virtual void SetupComboAttacks(EventPosition position)
    {
        var q = position.Invert();
        PlayStartPunchesAnimation(position);
        for (var i = 0; i < (int)MathF.Round(StatValue(JabComboCountStat, 2f), MidpointRounding.ToEven); i++)
        {
            var punch = i % 2 == 0 ? AddCrossPunchAnimation(position) : AddPunchAnimation(position);
            if (i > 0 && punch is not null) punch.Start += ComboPunchStarts.For(position);
        }
        var toHook = AddStartJabAnimation(q);
        if (toHook is not null) toHook.Start += ComboHookStarts.For(q);
        AddPunchAnimation(q);
        var back = AddPunchToIdleAnimation(q);
        if (back is not null) back.Start += _onComboEnd ??= _ => EndCombo();
    }

    private PositionHandlers? _comboPunchStarts;
    private PositionHandlers? _comboHookStarts;
    private Action<TrackEntry>? _onComboEnd;

    private PositionHandlers ComboPunchStarts => _comboPunchStarts ??= new(at => _ => StateMachine?.SetPunchingState(at, DefaultPunchIndex));

    private PositionHandlers ComboHookStarts => _comboHookStarts ??= new(at => _ => StateMachine?.SetPunchingState(at, HookPunchIndex));

    private void EndCombo()
    {
        ModifyRage(ComboFinishRageAmount);
        StateMachine?.SetIdleState(setAnimation: false);
    }

    // ---- what her attacks do to the player -----------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx == HookPunchIndex ? HookAttackStatChange : JabAttackStatChange;

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => attackIdx switch
    {
        CakeSpecialIndex => CakeSpecialStatChange,
        GarterSpecialIndex => GarterSpecialStatChange,
        _ => RageSpecialStatChange,
    };

    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) => attackIdx switch
    {
        CakeSpecialIndex => BlockableLevel.Unblockable,
        GarterSpecialIndex => BlockableLevel.Blockable,
        _ => BlockableLevel.PerfectBlockable,
    };

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    // ---- helpers ---------------------------------------------------------------------------------------------

    private static int LowRageThreshold(int knockdowns) => knockdowns switch
    {
        0 => 100,
        1 or 2 => 75,
        _ => 25,
    };

    private static int SpeedRow(int knockdowns) => knockdowns switch
    {
        <= 0 => 0,
        1 or 2 => 1,
        3 => 2,
        _ => 3,
    };

    // The rage layer shows the meter: off in low rage, on out of it.
    private void FollowRageLayer(float gainMix, float loseMix)
    {
        if (IsLowRage()) DisableRageEffectTrack(loseMix);
        else EnableRageEffectTrack(gainMix);
    }

    private void SetOwnStat(Action<CharacterZazeduziziStats> store)
    {
        if (Stats is { } stats) store(stats);
    }
}
