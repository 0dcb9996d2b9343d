/*
 * Drives one fighter through its states and keeps the values that describe its match. A
 * Set...State method first writes the request's parameters onto the shared state object and into
 * StateData, then passes the state to InternalSetState, which fills the waiting slot, or to
 * InternalSetStateInstant, which changes state within the call. Update empties the slot before the
 * base machine's tick. Hit checks and spine events go to whichever state is current, while
 * standing and unhealthiness are worked out from the damage totals when read. SetupStates has to
 * run before any of this, since it creates both the states and the data.
 */
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>
/// A fighter's state machine: the common states, built once and reused for every entry, and the fighter's
/// per-match data. Most requests wait in one slot for the next tick (the last one before the tick wins); falls,
/// knock-downs, get-ups, knock-outs and the two instant attacks apply at once and discard what waits. A paused
/// machine applies every request at once. States are compared by name.
/// </summary>
public class ACharacterStateMachine : AStateMachine
{
    /// <summary>
    /// Multiplies the fighter's maximum health to give the damage at which it may turn unhealthy:
    /// with a maximum of 100 the limit is 150, and exactly 150 already counts.
    /// </summary>
    private const float UnhealthyDamageShare = 1.5f;

    /// <summary>
    /// Holds at most one request; a null State marks it as empty, which is also its value after
    /// being reset to default.
    /// </summary>
    private NextFrameStateData _nextFrameState;

    /// <summary>
    /// The call runs the most derived override of SetupStates before a subclass constructor's body,
    /// so such an override can't rely on fields that body assigns.
    /// </summary>
    public ACharacterStateMachine(ACharacter character) : base(character) => SetupStates(character);

    /// <summary>
    /// The base constructor finishes before SetupStates builds the states, so the starting state is
    /// an object the caller made. It still counts as current in the checks below if its name equals
    /// that of a state built here.
    /// </summary>
    public ACharacterStateMachine(ACharacter character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    /// <summary>
    /// Null before the first state, and also when the current state isn't a fighter state; the hit
    /// and spine checks rely on this to choose their fallback answer.
    /// </summary>
    public virtual ACharacterState? CharacterState => CurrentState as ACharacterState;

    /// <summary>
    /// Assigned by SetupStates together with the states, which are built for the same fighter; the
    /// standing and unhealthy checks read its MaxHealth.
    /// </summary>
    public virtual ACharacter Character { get; private set; } = null!;

    public virtual MatchStartingState MatchStarting { get; private set; } = null!;

    public virtual RoundStartingState RoundStarting { get; private set; } = null!;

    public virtual IdleState Idle { get; private set; } = null!;

    public virtual PunchingState Punching { get; private set; } = null!;

    public virtual PunchHitState PunchHit { get; private set; } = null!;

    public virtual PunchBlockState PunchBlock { get; private set; } = null!;

    public virtual PunchMissState PunchMiss { get; private set; } = null!;

    public virtual SpecialingState Specialing { get; private set; } = null!;

    public virtual SpecialHitState SpecialHit { get; private set; } = null!;

    public virtual SpecialBlockState SpecialBlock { get; private set; } = null!;

    public virtual SpecialMissState SpecialMiss { get; private set; } = null!;

    public virtual BlockingState Blocking { get; private set; } = null!;

    public virtual DodgingState Dodging { get; private set; } = null!;

    public virtual FallingDownState FallingDown { get; private set; } = null!;

    public virtual KnockedDownState KnockedDown { get; private set; } = null!;

    public virtual GettingUpState GettingUp { get; private set; } = null!;

    public virtual KnockedOutState KnockedOut { get; private set; } = null!;

    /// <summary>
    /// Every forwarding property below reads through this object without a null check, so it must
    /// be set before they are used. Assigning another object swaps all those values at once.
    /// </summary>
    public virtual ICharacterStateData StateData { get; set; } = null!;

    /// <summary>The request waiting for the next tick; no state when none waits.</summary>
    public NextFrameStateData NextFrameState => _nextFrameState;

    /// <summary>
    /// A stored flag, separate from IsInvulnerable, which is worked out from the current state and
    /// the vulnerability flags.
    /// </summary>
    public virtual bool InVulnerableState => StateData.InVulnerableState;

    public virtual bool InTellState => StateData.InTellState;

    /// <summary>
    /// Any one condition is enough. A dodge protects only while its InvulnerableFrames is on,
    /// whereas falling, lying, being knocked out and getting up protect for as long as the state
    /// lasts. The flag in the data works in whatever state the fighter is.
    /// </summary>
    public virtual bool IsInvulnerable =>
        (IsCurrent(Dodging) && Dodging.InvulnerableFrames) || IsKnockedDown || IsGettingUp
        || (StateData.Vulnerability & VulnerabilityStates.Invulnerable) != 0;

    /// <summary>
    /// Like the other checks of the current state, it ignores the waiting slot: after an idle
    /// request that waits, this stays as it was until the next Update.
    /// </summary>
    public virtual bool IsIdle => IsCurrent(Idle);

    /// <summary>
    /// Covers the punch and its hit, block and miss outcomes, so it stays true while the fighter
    /// passes from the punch into its result.
    /// </summary>
    public virtual bool IsPunching => IsStatePunchState(CurrentState);

    public virtual bool IsSpecialing => IsStateSpecialState(CurrentState);

    public virtual bool IsBlocking => IsCurrent(Blocking);

    public virtual bool IsDodging => IsCurrent(Dodging);

    /// <summary>
    /// Covers the fall, lying down and the knock-out alike; use IsKnockedOut to tell the last one
    /// apart.
    /// </summary>
    public virtual bool IsKnockedDown => IsCurrent(FallingDown) || IsCurrent(KnockedDown) || IsCurrent(KnockedOut);

    public virtual bool IsGettingUp => IsCurrent(GettingUp);

    public virtual bool IsKnockedOut => IsCurrent(KnockedOut);

    /// <summary>Latched: once the fighter took half again its maximum health without winning, it stays unhealthy until the data is rebuilt.</summary>
    public virtual bool IsUnhealthy
    {
        // Reading has side effects: it can set the latch, and through CheckIsUnhealthy it can also
        // refresh the stored Status.
        get
        {
            // The latch is tested first, so once it is set the damage and the standing are no
            // longer consulted, even if the fighter is winning later.
            if (!StateData.IsUnhealthy && CheckIsUnhealthy()) StateData.IsUnhealthy = true;
            return StateData.IsUnhealthy;
        }
    }

    /// <summary>The latest standing, stored in the data whenever it changed.</summary>
    public virtual CharacterMatchStatus Status
    {
        get
        {
            // Computed anew on every read, so the value in the data is only as recent as the last
            // read of this property.
            var status = CheckMatchStatus();
            if (status != StateData.Status) StateData.Status = status;
            return StateData.Status;
        }
    }

    /// <summary>
    /// This and the read-write properties below it keep no copy and apply no limits: a value goes
    /// to StateData as given, so clamping health, for instance, is up to the caller.
    /// </summary>
    public virtual float Health
    {
        get => StateData.Health;
        set => StateData.Health = value;
    }

    public virtual float TotalDamageTaken
    {
        get => StateData.TotalDamageTaken;
        set => StateData.TotalDamageTaken = value;
    }

    /// <summary>
    /// This machine's own record of the other fighter's damage. CheckMatchStatus compares it with
    /// TotalDamageTaken and doesn't ask the opponent, so the standing is only right while callers
    /// keep both totals up to date.
    /// </summary>
    public virtual float OpponentTotalDamageTaken
    {
        get => StateData.OpponentTotalDamageTaken;
        set => StateData.OpponentTotalDamageTaken = value;
    }

    public virtual int TotalPunchesThrown
    {
        get => StateData.TotalPunchesThrown;
        set => StateData.TotalPunchesThrown = value;
    }

    public virtual int TotalSpecialsThrown
    {
        get => StateData.TotalSpecialsThrown;
        set => StateData.TotalSpecialsThrown = value;
    }

    public virtual int TotalPunchesDealt
    {
        get => StateData.TotalPunchesDealt;
        set => StateData.TotalPunchesDealt = value;
    }

    public virtual int TotalSpecialsDealt
    {
        get => StateData.TotalSpecialsDealt;
        set => StateData.TotalSpecialsDealt = value;
    }

    public virtual int TotalBlocksDone
    {
        get => StateData.TotalBlocksDone;
        set => StateData.TotalBlocksDone = value;
    }

    public virtual int TotalDodgesDone
    {
        get => StateData.TotalDodgesDone;
        set => StateData.TotalDodgesDone = value;
    }

    public virtual int TotalKnockdowns
    {
        get => StateData.TotalKnockdowns;
        set => StateData.TotalKnockdowns = value;
    }

    public virtual int RoundKnockdowns
    {
        get => StateData.RoundKnockdowns;
        set => StateData.RoundKnockdowns = value;
    }

    public virtual int GetUpCountdownTime
    {
        get => StateData.GetUpCountdownTime;
        set => StateData.GetUpCountdownTime = value;
    }

    /// <summary>
    /// SetPunchingState writes it when the punch is requested; the hit, block and miss requests
    /// leave it alone.
    /// </summary>
    public virtual EventPosition LastPunchPosition
    {
        get => StateData.LastPunchPosition;
        set => StateData.LastPunchPosition = value;
    }

    public virtual EventPosition LastSpecialPosition
    {
        get => StateData.LastSpecialPosition;
        set => StateData.LastSpecialPosition = value;
    }

    public virtual EventPosition LastBlockPosition
    {
        get => StateData.LastBlockPosition;
        set => StateData.LastBlockPosition = value;
    }

    public virtual EventPosition LastDodgePosition
    {
        get => StateData.LastDodgePosition;
        set => StateData.LastDodgePosition = value;
    }

    public virtual EventPosition LastDamagedPosition
    {
        get => StateData.LastDamagedPosition;
        set => StateData.LastDamagedPosition = value;
    }

    public virtual EventPosition OpponentLastAttackPosition
    {
        get => StateData.OpponentLastAttackPosition;
        set => StateData.OpponentLastAttackPosition = value;
    }

    public virtual StatModifySource KnockdownDamageSource
    {
        get => StateData.KnockdownDamageSource;
        set => StateData.KnockdownDamageSource = value;
    }

    public virtual VulnerabilityStates Vulnerability
    {
        get => StateData.Vulnerability;
        set => StateData.Vulnerability = value;
    }

    /// <summary>
    /// Turned on by SetPunchHitState and off when the next punch or special is requested, so it
    /// outlives the attack's own states and still tells the outcome after the return to idle.
    /// </summary>
    public virtual bool DidPunchHit
    {
        get => StateData.DidPunchHit;
        set => StateData.DidPunchHit = value;
    }

    public virtual bool DidSpecialHit
    {
        get => StateData.DidSpecialHit;
        set => StateData.DidSpecialHit = value;
    }

    public virtual float StartBlockTime
    {
        get => StateData.StartBlockTime;
        set => StateData.StartBlockTime = value;
    }

    /// <summary>
    /// Rewritten by every fall request along with WasTechnicalSlamfall; both default to false
    /// there, so an ordinary fall clears what the previous one left.
    /// </summary>
    public virtual bool WasInstantSlamfall
    {
        get => StateData.WasInstantSlamfall;
        set => StateData.WasInstantSlamfall = value;
    }

    public virtual bool WasTechnicalSlamfall
    {
        get => StateData.WasTechnicalSlamfall;
        set => StateData.WasTechnicalSlamfall = value;
    }

    public virtual bool SetIdleAnimation
    {
        get => StateData.SetIdleAnimation;
        set => StateData.SetIdleAnimation = value;
    }

    public virtual bool OpponentDazed
    {
        get => StateData.OpponentDazed;
        set => StateData.OpponentDazed = value;
    }

    public virtual bool OpponentOpen
    {
        get => StateData.OpponentOpen;
        set => StateData.OpponentOpen = value;
    }

    public virtual bool OpponentKnockedDown
    {
        get => StateData.OpponentKnockedDown;
        set => StateData.OpponentKnockedDown = value;
    }

    public virtual bool DebugScreenshotTimeScale
    {
        get => StateData.DebugScreenshotTimeScale;
        set => StateData.DebugScreenshotTimeScale = value;
    }

    public override void Update(float deltaTime)
    {
        // The waiting request is applied before the base tick, so that tick already works with the
        // new state. A request made later, during the tick, waits for the following Update.
        if (_nextFrameState.State is not null) InternalSetStateInstant();
        base.Update(deltaTime);
    }

    public virtual void SetMatchStartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(MatchStarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetRoundStartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(RoundStarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetIdleState(bool setAnimation = true, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Stored before the request because the state may change inside the next call when the
        // machine is paused. The value stays until the next idle request or a direct write.
        StateData.SetIdleAnimation = setAnimation;
        InternalSetState(Idle, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetPunchingState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // The one Punching object is reused, so its parameters change now, even if the state
        // change waits. If an idle request then replaces this one before the tick, the position
        // and attack index written here remain.
        Punching.Position = position;
        Punching.AttackIndex = attackIndex;
        StateData.LastPunchPosition = position;
        // Clears both outcome flags, so that what they say from here on belongs to this attack.
        ResetAttackHitsChecks();
        InternalSetState(Punching, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetPunchingStateInstant(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Goes through the ordinary request so that parameters, last position and flags are
        // written in one place; the next line then empties the slot. If the request was already
        // applied, as on a paused machine, the slot is empty and that call does nothing.
        SetPunchingState(position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        InternalSetStateInstant();
    }

    public virtual void SetPunchHitState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Set at the request rather than at the state change, so DidPunchHit can already be true
        // while the fighter is still in the punching state.
        StateData.DidPunchHit = true;
        PunchHit.Position = position;
        PunchHit.AttackIndex = attackIndex;
        InternalSetState(PunchHit, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// DidPunchHit isn't touched, so after a block it keeps the false that SetPunchingState gave
    /// it.
    /// </summary>
    public virtual void SetPunchBlockState(EventPosition position, int attackIndex, bool perfectBlocked, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        PunchBlock.Position = position;
        PunchBlock.AttackIndex = attackIndex;
        PunchBlock.PerfectBlocked = perfectBlocked;
        InternalSetState(PunchBlock, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// Like a block, a miss records no hit; only the position and attack index travel with the
    /// state.
    /// </summary>
    public virtual void SetPunchMissState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        PunchMiss.Position = position;
        PunchMiss.AttackIndex = attackIndex;
        InternalSetState(PunchMiss, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetSpecialingState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Specialing.Position = position;
        Specialing.AttackIndex = attackIndex;
        // Specials keep their own last position, so a punch in between doesn't overwrite it.
        StateData.LastSpecialPosition = position;
        ResetAttackHitsChecks();
        InternalSetState(Specialing, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetSpecialingStateInstant(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Same two steps as the instant punch: record and queue, then apply what waits.
        SetSpecialingState(position, attackIndex, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        InternalSetStateInstant();
    }

    public virtual void SetSpecialHitState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Only the special's flag is raised; the punch flag was cleared when the special was
        // requested.
        StateData.DidSpecialHit = true;
        SpecialHit.Position = position;
        SpecialHit.AttackIndex = attackIndex;
        InternalSetState(SpecialHit, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetSpecialBlockState(EventPosition position, int attackIndex, bool perfectBlocked, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        SpecialBlock.Position = position;
        SpecialBlock.AttackIndex = attackIndex;
        SpecialBlock.PerfectBlocked = perfectBlocked;
        InternalSetState(SpecialBlock, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetSpecialMissState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        SpecialMiss.Position = position;
        SpecialMiss.AttackIndex = attackIndex;
        InternalSetState(SpecialMiss, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetBlockingState(EventPosition position, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Blocking.Position = position;
        // Must be read before LastBlockPosition is overwritten below, or the previous and new
        // positions would be equal. Blocking at A and then at B gives a PreviousPosition of A.
        Blocking.PreviousPosition = StateData.LastBlockPosition;
        // Judged by the current state, not by what waits: a first block from idle gives true,
        // moving the block while already blocking gives false, and two requests before the same
        // tick both give true. It has to come before the request, which may make Blocking current.
        Blocking.JustStartedBlock = !IsBlocking;
        StateData.LastBlockPosition = position;
        InternalSetState(Blocking, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetDodgingState(EventPosition position, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Dodging.Position = position;
        // Each dodge request opens the protection again. It counts only once Dodging is current,
        // because IsInvulnerable tests both.
        Dodging.InvulnerableFrames = true;
        StateData.LastDodgePosition = position;
        InternalSetState(Dodging, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// Ends or reopens the protected part of a dodge without leaving the state; outside a dodge it
    /// has no effect on IsInvulnerable, and the next dodge request turns it on again.
    /// </summary>
    public virtual void SetDodgingInvulnerability(bool invulnerableFrames) => Dodging.InvulnerableFrames = invulnerableFrames;

    public virtual void SetFallingDownState(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source,
        bool wasInstantSlamfall = false, bool wasTechnicalSlamfall = false, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // All details are written before the last line, because the state changes inside that call
        // and the fall's hooks then need this attack's values, not those of the previous fall. The
        // source goes to the data as well, where it remains available after the fall state ends.
        StateData.KnockdownDamageSource = source;
        StateData.WasInstantSlamfall = wasInstantSlamfall;
        StateData.WasTechnicalSlamfall = wasTechnicalSlamfall;
        FallingDown.AttackingCharacter = character;
        FallingDown.AttackPosition = position;
        FallingDown.AttackIndex = attackIndex;
        FallingDown.AttackSource = source;
        InternalSetStateInstant(FallingDown, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// Only unpacks the event and calls the virtual overload, so overriding that one covers both
    /// ways of starting a fall.
    /// </summary>
    public void SetFallingDownState(IAttackEvent attackEvent, bool wasInstantSlamfall = false, bool wasTechnicalSlamfall = false, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        SetFallingDownState(attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource,
            wasInstantSlamfall, wasTechnicalSlamfall, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public virtual void SetKnockedDownState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetStateInstant(KnockedDown, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    // Getting up again while getting up keeps the state: only the waiting request is discarded.
    public virtual void SetGettingUpState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetStateInstant(GettingUp, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// The fighter still counts as knocked down afterwards, and so as invulnerable, since
    /// IsKnockedDown includes this state.
    /// </summary>
    public virtual void SetKnockedOutState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetStateInstant(KnockedOut, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>The current state's answer; <see cref="AttackCheckResult.Invalid"/> before the first state.</summary>
    public virtual AttackCheckResult PunchHitCheck(PunchHitCheck gameEvent) =>
        CharacterState is { } state ? state.PunchHitCheck(this, gameEvent) : AttackCheckResult.Invalid;

    /// <summary>
    /// Invalid means that no fighter state is there to ask; a state without a hook for specials
    /// answers Miss by default instead.
    /// </summary>
    public virtual AttackCheckResult SpecialHitCheck(SpecialHitCheck gameEvent) =>
        CharacterState is { } state ? state.SpecialHitCheck(this, gameEvent) : AttackCheckResult.Invalid;

    /// <summary>
    /// False both when there is no fighter state and when the state has no hook for spine events.
    /// </summary>
    public virtual bool SpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) =>
        CharacterState is { } state && state.SpineEventCheck(this, trackEntry, spineEvent);

    /// <summary>Losing or winning once the damage difference passes the fighter's maximum health either way.</summary>
    public virtual CharacterMatchStatus CheckMatchStatus()
    {
        // Positive when the opponent has taken more damage. With a maximum health of 100, 150
        // taken against 40 dealt gives -110, which is Losing; a difference of exactly 100 either
        // way is still Neutral.
        var difference = StateData.OpponentTotalDamageTaken - StateData.TotalDamageTaken;
        var maxHealth = Character.MaxHealth;
        if (difference < -maxHealth) return CharacterMatchStatus.Losing;
        return difference > maxHealth ? CharacterMatchStatus.Winning : CharacterMatchStatus.Neutral;
    }

    /// <summary>
    /// Status is read only once the damage limit is reached. With a maximum health of 100 and 150
    /// damage taken, the fighter escapes only if the opponent has taken more than 250, which makes
    /// it Winning; at 250 it is Neutral and the result is true.
    /// </summary>
    public virtual bool CheckIsUnhealthy() =>
        StateData.IsUnhealthy
        || (StateData.TotalDamageTaken >= UnhealthyDamageShare * Character.MaxHealth && Status != CharacterMatchStatus.Winning);

    /// <summary>
    /// Stores the changed flags and returns them, so the caller gets the new combination without a
    /// second read.
    /// </summary>
    public virtual VulnerabilityStates ModifyVulnerability(VulnerabilityStates type, bool set) =>
        StateData.Vulnerability = StateData.Vulnerability.SetFlag(type, set);

    /// <summary>
    /// Changes the stored position as well as returning it, so it isn't a mere query; the same
    /// holds for the three methods after it.
    /// </summary>
    public virtual EventPosition InvertLastPunchPosition() => StateData.LastPunchPosition = StateData.LastPunchPosition.Invert();

    public virtual EventPosition InvertLastSpecialPosition() => StateData.LastSpecialPosition = StateData.LastSpecialPosition.Invert();

    public virtual EventPosition InvertLastBlockPosition() => StateData.LastBlockPosition = StateData.LastBlockPosition.Invert();

    public virtual EventPosition InvertLastDodgePosition() => StateData.LastDodgePosition = StateData.LastDodgePosition.Invert();

    public virtual EventPosition SetLastDamagedPosition(EventPosition position) => StateData.LastDamagedPosition = position;

    public virtual EventPosition SetOpponentLastAttackPosition(EventPosition position) => StateData.OpponentLastAttackPosition = position;

    /// <summary>
    /// Takes any state, so a hook can test the state it came from or is going to; null gives false.
    /// </summary>
    public virtual bool IsStatePunchState(IState? state) =>
        SameState(state, PunchHit) || SameState(state, PunchMiss) || SameState(state, PunchBlock) || SameState(state, Punching);

    public virtual bool IsStateSpecialState(IState? state) =>
        SameState(state, SpecialHit) || SameState(state, SpecialMiss) || SameState(state, SpecialBlock) || SameState(state, Specialing);

    /// <summary>
    /// Clears both flags whichever attack begins, so a punch also wipes the hit of an earlier
    /// special.
    /// </summary>
    public virtual void ResetAttackHitsChecks()
    {
        StateData.DidSpecialHit = false;
        StateData.DidPunchHit = false;
    }

    /// <summary>Builds the common states for the fighter, then its fresh per-match data; subclass machines add their states after.</summary>
    public virtual void SetupStates(ACharacter character)
    {
        // The overridable SetupStates takes the general fighter type; a subclass overload with a
        // narrower parameter is a separate method and must be called as well.
        Character = character;
        MatchStarting = new MatchStartingState(character);
        RoundStarting = new RoundStartingState(character);
        Idle = new IdleState(character);
        Punching = new PunchingState(character);
        PunchHit = new PunchHitState(character);
        PunchBlock = new PunchBlockState(character);
        PunchMiss = new PunchMissState(character);
        Specialing = new SpecialingState(character);
        SpecialHit = new SpecialHitState(character);
        SpecialBlock = new SpecialBlockState(character);
        SpecialMiss = new SpecialMissState(character);
        Blocking = new BlockingState(character);
        Dodging = new DodgingState(character);
        FallingDown = new FallingDownState(character);
        KnockedDown = new KnockedDownState(character);
        GettingUp = new GettingUpState(character);
        KnockedOut = new KnockedOutState(character);
        // Comes last, so nothing above may read StateData on the first run. Running the method
        // again replaces the totals, flags and latches with what the fighter then supplies.
        StateData = character.GetCharacterStateData();
    }

    /// <summary>Writes the request into the waiting slot; dropped when only a different state was asked for and this one is current.</summary>
    public virtual void InternalSetState(IState state, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Compares with the current state only. If Punching waits while Idle is current, an idle
        // request with this option returns here and the punch still applies at the next tick.
        if (onlySetStateIfDifferent && IsCurrent(state)) return;
        // The only-if-different wish is stored too, because another state may have become current
        // by the time the request is applied.
        _nextFrameState = new NextFrameStateData(state, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        if (IsPaused) InternalSetStateInstant();
    }

    /// <summary>Applies a request at once; the waiting slot is emptied first, so a request the new state's hooks make is kept.</summary>
    public virtual void InternalSetStateInstant(IState state, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        _nextFrameState = default;
        // The by-name test of InternalSetState isn't repeated here; this path leaves the
        // comparison to the base machine.
        if (onlySetStateIfDifferent) SetStateIfDifferent(state, withOnExiting, withOnEntering);
        else SetState(state, withOnExiting, withOnEntering);
    }

    /// <summary>
    /// Applies whatever waits, with the options it was queued with, and does nothing when the slot
    /// is empty.
    /// </summary>
    public virtual void InternalSetStateInstant()
    {
        // Taken into a local because the overload called below empties the slot before it changes
        // the state.
        var next = _nextFrameState;
        if (next.State is null) return;
        InternalSetStateInstant(next.State, next.WithOnExiting, next.WithOnEntering, next.OnlySetStateIfDifferent);
    }

    protected bool IsCurrent(IState? state) => SameState(state, CurrentState);

    /// <summary>
    /// A missing state equals nothing, not even another missing one, so before the first state all
    /// the current-state checks are false. Names must match exactly, including case, and two states
    /// sharing a name would be taken for one.
    /// </summary>
    private static bool SameState(IState? a, IState? b) => a is not null && b is not null && string.Equals(a.Name, b.Name, StringComparison.Ordinal);
}
