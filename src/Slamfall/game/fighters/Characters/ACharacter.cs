using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Scenes;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Utils;

namespace Slamfall.Characters;

/// <summary>
/// A fighter of the match: the player's or an opponent. It ties its stat set, its state machine (which owns the
/// per-match data) and its skeleton together and hears the match and both fighters' events. Nearly everything is
/// virtual: derived fighters override hooks and, as a rule, call the base, whose behaviour is their contract.
/// Fighters exchange attacks and stat changes only through fighter events; one reads the other only through
/// <see cref="Opponent"/>. This part: identity, wiring, stats and the per-match values.
/// </summary>
public abstract partial class ACharacter : Behaviour, ICharacterDamagable, ISceneController
{
    /// <summary>A defender's answer to a hit check, from its current state.</summary>
    public enum AttackCheckResult
    {
        Invalid = -1,
        Miss = 0,
        Hit = 1,
        CounterHit = 2,
        Blocked = 3,
        PerfectBlocked = 4,
    }

    /// <summary>The answer of a decision on points after the last round.</summary>
    public enum DecisionResult
    {
        Invalid = -1,
        CharacterLost = 0,
        CharacterWon = 1,
    }

    private ACharacterStats? _stats;
    private SkeletonAnimation? _skeleton;
    private SceneCollection? _activeScenes;

    // ---- identity and wiring ----------------------------------------------------------------

    public abstract CharacterType Type { get; }

    /// <summary>The state machine of this initialisation, which owns the per-match data.</summary>
    public virtual ACharacterStateMachine? StateMachine { get; set; }

    /// <summary>The stats of this initialisation; none before the fighter first initialises.</summary>
    public virtual ACharacterStats? Stats
    {
        get => _stats;
        set => _stats = value;
    }

    /// <summary>The game-scene controller of the running match; none outside a match (a preview, a test).</summary>
    public virtual IMatchController? GameController { get; set; }

    public virtual string AssetPrefix => "";

    public virtual string SfxPrefix => "";

    public virtual SceneCollection CharacterScenes => new();

    public virtual SceneCollection RestScenes => new();

    public virtual SceneCollection? ActiveScenes
    {
        get => GetActiveScenes();
        set => _activeScenes = value;
    }

    public virtual string RestTalkingAnimation => "talking";

    public virtual bool RestTalkingAnimationLoops => true;

    public virtual int RestTalkingAnimationIndex => 0;

    public virtual string RestIdleAnimation => "idle";

    public virtual bool RestIdleAnimationLoops => false;

    public virtual int RestIdleAnimationIndex => 0;

    /// <summary>The other fighter of the match: the controller's player when this is its opponent, else its opponent.</summary>
    public virtual ACharacter? Opponent
    {
        get
        {
            var controller = GameController;
            if (controller.IsNull()) return null;
            var opponent = controller.Opponent;
            return opponent != null && opponent == this ? controller.Player : opponent;
        }
    }

    /// <summary>The skeleton on the fighter's object, looked up on first use.</summary>
    public SkeletonAnimation? Skeleton
    {
        get
        {
            if (_skeleton == null) _skeleton = GetComponent<SkeletonAnimation>();
            return _skeleton;
        }
    }

    public int RoundCount => GameController.IsAlive() ? GameController.RoundCount : -1;

    /// <summary>True while the match ends the match or a round; false outside a match.</summary>
    public bool RoundEnded => GameController.IsAlive() && GameController.IsEnding;

    Selectable? ISceneController.FirstFocusItem => null;

    public virtual SceneCollection GetActiveScenes() => _activeScenes ??= CharacterScenes;

    // ---- stats: the stat objects and their values ---------------------------------------------

    public virtual CharacterStat? MaxHealthStat { get => _stats?.MaxHealthStat; set => SetStat(value, static (s, v) => s.MaxHealthStat = v); }

    public virtual CharacterStat? StartingHealthFactorStat { get => _stats?.StartingHealthFactorStat; set => SetStat(value, static (s, v) => s.StartingHealthFactorStat = v); }

    public virtual CharacterStat? HealthTakeFactorStat { get => _stats?.HealthTakeFactorStat; set => SetStat(value, static (s, v) => s.HealthTakeFactorStat = v); }

    public virtual CharacterStat? HealthGainFactorStat { get => _stats?.HealthGainFactorStat; set => SetStat(value, static (s, v) => s.HealthGainFactorStat = v); }

    public virtual float MaxHealth => StatValue(MaxHealthStat);

    public virtual float StartingHealthFactor => StatValue(StartingHealthFactorStat);

    public virtual float HealthTakeFactor => StatValue(HealthTakeFactorStat);

    public virtual float HealthGainFactor => StatValue(HealthGainFactorStat);

    public virtual CharacterStat? DamageDealFactorStat { get => _stats?.DamageDealFactorStat; set => SetStat(value, static (s, v) => s.DamageDealFactorStat = v); }

    public virtual CharacterStat? PunchDamageDealFactorStat { get => _stats?.PunchDamageDealFactorStat; set => SetStat(value, static (s, v) => s.PunchDamageDealFactorStat = v); }

    public virtual CharacterStat? PunchDamageTakeFactorStat { get => _stats?.PunchDamageTakeFactorStat; set => SetStat(value, static (s, v) => s.PunchDamageTakeFactorStat = v); }

    public virtual CharacterStat? SpecialDamageDealFactorStat { get => _stats?.SpecialDamageDealFactorStat; set => SetStat(value, static (s, v) => s.SpecialDamageDealFactorStat = v); }

    public virtual CharacterStat? SpecialDamageTakeFactorStat { get => _stats?.SpecialDamageTakeFactorStat; set => SetStat(value, static (s, v) => s.SpecialDamageTakeFactorStat = v); }

    public virtual float DamageDealFactor => StatValue(DamageDealFactorStat);

    public virtual float PunchDamageDealFactor => StatValue(PunchDamageDealFactorStat);

    public virtual float PunchDamageTakeFactor => StatValue(PunchDamageTakeFactorStat);

    public virtual float SpecialDamageDealFactor => StatValue(SpecialDamageDealFactorStat);

    public virtual float SpecialDamageTakeFactor => StatValue(SpecialDamageTakeFactorStat);

    /// <summary>Replacing the stat also sets the skeleton's speed to the new value.</summary>
    public virtual CharacterStat? AnimationSpeedFactorStat
    {
        get => _stats?.AnimationSpeedFactorStat;
        set
        {
            SetStat(value, static (s, v) => s.AnimationSpeedFactorStat = v);
            ApplyAnimationSpeed();
        }
    }

    public virtual CharacterStat? PunchThrowSpeedFactorStat { get => _stats?.PunchThrowSpeedFactorStat; set => SetStat(value, static (s, v) => s.PunchThrowSpeedFactorStat = v); }

    public virtual CharacterStat? PunchWindupSpeedFactorStat { get => _stats?.PunchWindupSpeedFactorStat; set => SetStat(value, static (s, v) => s.PunchWindupSpeedFactorStat = v); }

    public virtual CharacterStat? SpecialThrowSpeedFactorStat { get => _stats?.SpecialThrowSpeedFactorStat; set => SetStat(value, static (s, v) => s.SpecialThrowSpeedFactorStat = v); }

    public virtual CharacterStat? SpecialWindupSpeedFactorStat { get => _stats?.SpecialWindupSpeedFactorStat; set => SetStat(value, static (s, v) => s.SpecialWindupSpeedFactorStat = v); }

    public virtual float AnimationSpeedFactor => StatValue(AnimationSpeedFactorStat);

    public virtual float PunchThrowSpeedFactor => StatValue(PunchThrowSpeedFactorStat);

    public virtual float PunchWindupSpeedFactor => StatValue(PunchWindupSpeedFactorStat);

    public virtual float SpecialThrowSpeedFactor => StatValue(SpecialThrowSpeedFactorStat);

    public virtual float SpecialWindupSpeedFactor => StatValue(SpecialWindupSpeedFactorStat);

    public virtual CharacterStat? MaxKnockdownsStat { get => _stats?.MaxKnockdownsStat; set => SetStat(value, static (s, v) => s.MaxKnockdownsStat = v); }

    public virtual CharacterStat? MaxKnockdownsTQXStat { get => _stats?.MaxKnockdownsTQXStat; set => SetStat(value, static (s, v) => s.MaxKnockdownsTQXStat = v); }

    public virtual CharacterStat? MaxRoundsStat { get => _stats?.MaxRoundsStat; set => SetStat(value, static (s, v) => s.MaxRoundsStat = v); }

    /// <summary>The match limit of knock-downs, never below the per-round limit of the technical knock-out.</summary>
    public virtual int MaxKnockdowns => Math.Max(WholeValue(MaxKnockdownsStat), WholeValue(MaxKnockdownsTQXStat));

    public virtual int MaxKnockdownsTQX => WholeValue(MaxKnockdownsTQXStat);

    public virtual int MaxRounds => WholeValue(MaxRoundsStat);

    // ---- per-match values, kept by the state machine --------------------------------------------

    public virtual CharacterMatchStatus Status => Machine.Status;

    public virtual float Health { get => Machine.Health; set => Machine.Health = value; }

    public virtual bool IsUnhealthy => Machine.IsUnhealthy;

    public virtual bool IsIdle => Machine.IsIdle;

    public virtual bool IsPunching => Machine.IsPunching;

    public virtual bool DidPunchHit => Machine.DidPunchHit;

    public virtual bool IsDodging => Machine.IsDodging;

    public virtual bool IsBlocking => Machine.IsBlocking;

    public virtual bool IsSpecialing => Machine.IsSpecialing;

    public virtual bool DidSpecialHit => Machine.DidSpecialHit;

    public virtual bool IsOpponentOpen { get => Machine.OpponentOpen; set => Machine.OpponentOpen = value; }

    public virtual bool IsOpponentDazed { get => Machine.OpponentDazed; set => Machine.OpponentDazed = value; }

    public virtual bool IsOpponentKnockedDown { get => Machine.OpponentKnockedDown; set => Machine.OpponentKnockedDown = value; }

    public virtual bool IsKnockedDown => Machine.IsKnockedDown;

    public virtual bool IsGettingUp => Machine.IsGettingUp;

    public virtual bool IsKnockedOut => Machine.IsKnockedOut;

    public virtual bool WasInstantSlamfall => Machine.WasInstantSlamfall;

    public virtual bool WasTechnicalSlamfall => Machine.WasTechnicalSlamfall;

    public virtual bool IsInvulnerable => Machine.IsInvulnerable;

    public bool InVulnerableState => Machine.InVulnerableState;

    public bool InTellState => Machine.InTellState;

    public virtual float TotalDamageTaken { get => Machine.TotalDamageTaken; set => Machine.TotalDamageTaken = value; }

    public virtual float OpponentTotalDamageTaken { get => Machine.OpponentTotalDamageTaken; set => Machine.OpponentTotalDamageTaken = value; }

    public virtual int TotalPunchesThrown { get => Machine.TotalPunchesThrown; set => Machine.TotalPunchesThrown = value; }

    public virtual int TotalSpecialsThrown { get => Machine.TotalSpecialsThrown; set => Machine.TotalSpecialsThrown = value; }

    public virtual int TotalPunchesDealt { get => Machine.TotalPunchesDealt; set => Machine.TotalPunchesDealt = value; }

    public virtual int TotalSpecialsDealt { get => Machine.TotalSpecialsDealt; set => Machine.TotalSpecialsDealt = value; }

    public virtual int TotalBlocksDone { get => Machine.TotalBlocksDone; set => Machine.TotalBlocksDone = value; }

    public virtual int TotalDodgesDone { get => Machine.TotalDodgesDone; set => Machine.TotalDodgesDone = value; }

    public virtual int TotalKnockdowns { get => Machine.TotalKnockdowns; set => Machine.TotalKnockdowns = value; }

    public virtual int RoundKnockdowns { get => Machine.RoundKnockdowns; set => Machine.RoundKnockdowns = value; }

    public virtual int GetUpCountdownTime { get => Machine.GetUpCountdownTime; set => Machine.GetUpCountdownTime = value; }

    public virtual EventPosition LastPunchPosition => Machine.LastPunchPosition;

    public virtual EventPosition LastSpecialPosition => Machine.LastSpecialPosition;

    public virtual EventPosition LastBlockPosition => Machine.LastBlockPosition;

    public virtual EventPosition LastDodgePosition => Machine.LastDodgePosition;

    public virtual EventPosition LastDamagedPosition => Machine.LastDamagedPosition;

    public virtual EventPosition OpponentLastAttackPosition => Machine.OpponentLastAttackPosition;

    /// <summary>The opponent's last dodge direction; neutral without an opponent.</summary>
    public virtual EventPosition OpponentLastDodgePosition
    {
        get
        {
            var opponent = Opponent;
            return opponent.IsNull() ? EventPosition.neutral : opponent.LastDodgePosition;
        }
    }

    public virtual int PunchingIndex => Machine.Punching.AttackIndex;

    public virtual int PunchHitIndex => Machine.PunchHit.AttackIndex;

    public virtual int PunchBlockIndex => Machine.PunchBlock.AttackIndex;

    public virtual int PunchMissIndex => Machine.PunchMiss.AttackIndex;

    public virtual EventPosition PunchingPosition => Machine.Punching.Position;

    public virtual EventPosition PunchHitPosition => Machine.PunchHit.Position;

    public virtual EventPosition PunchBlockPosition => Machine.PunchBlock.Position;

    public virtual EventPosition PunchMissPosition => Machine.PunchMiss.Position;

    public virtual int SpecialingIndex => Machine.Specialing.AttackIndex;

    public virtual int SpecialHitIndex => Machine.SpecialHit.AttackIndex;

    public virtual int SpecialBlockIndex => Machine.SpecialBlock.AttackIndex;

    public virtual int SpecialMissIndex => Machine.SpecialMiss.AttackIndex;

    public virtual EventPosition SpecialingPosition => Machine.Specialing.Position;

    public virtual EventPosition SpecialHitPosition => Machine.SpecialHit.Position;

    public virtual EventPosition SpecialBlockPosition => Machine.SpecialBlock.Position;

    public virtual EventPosition SpecialMissPosition => Machine.SpecialMiss.Position;

    public virtual string? CurrentStateName => StateMachine?.CurrentStateName;

    // ---- factories ----------------------------------------------------------------------------

    public abstract ACharacterStats GetCharacterStats();

    public virtual ACharacterStateMachine GetCharacterStateMachine() => new(this);

    public virtual ICharacterStateData GetCharacterStateData() => new ACharacterStateData(this);

    /// <summary>A stat's value, or the fallback when the set has no such stat.</summary>
    protected internal static float StatValue(CharacterStat? stat, float fallback) => stat is null ? fallback : stat.ValueF;

    /// <summary>A float stat's value; a missing stat reads as NaN.</summary>
    protected static float StatValue(CharacterStat? stat) => StatValue(stat, float.NaN);

    /// <summary>A stat as a whole number (half to even); a missing stat reads as 0.</summary>
    protected static int WholeValue(CharacterStat? stat) => stat is null ? 0 : stat.ValueI;

    /// <summary>The machine, which the per-match values need: a fighter reads them only once it has initialised.</summary>
    private ACharacterStateMachine Machine =>
        StateMachine ?? throw new InvalidOperationException($"{GetType().Name}: the per-match values are read before the fighter initialised.");

    private void SetStat(CharacterStat? value, Action<ACharacterStats, CharacterStat?> store)
    {
        if (_stats is not null) store(_stats, value);
    }
}
