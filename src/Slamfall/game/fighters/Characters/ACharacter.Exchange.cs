/*
 * Turns the fighter events that both fighters hear into reactions of one fighter. An attacker's
 * hit check lands in the defender's OnOpponentPunchHitCheck or OnOpponentSpecialHitCheck, which
 * asks the defender's state machine for a result and raises a hit, blocked or missed event. The
 * attacker hears that event as its own, and its OnCharacter... handler moves its machine to the
 * outcome state and then passes the event to ChangeStats. Other opponent events keep flags and
 * totals about the opponent up to date, and OpponentInvulnerableCheck reads the knock-down flag
 * among them. Listening must be switched on first, and it follows the component's enabling and
 * disabling.
 */
using Rodidu.Events;
using Slamfall.Characters.Events;

namespace Slamfall.Characters;

// The hit-check exchange and the fighter events. While enabled a fighter hears every fighter event of both
// fighters through one listener per event class; an event about itself is its own, any other its opponent's.
// A hit check is answered inside its own dispatch: damage, the answer and all of the answer's listeners have run
// before the check's dispatch returns.
public abstract partial class ACharacter
{
    /// <summary>
    /// True between an AddAll and its RemoveAll. It makes repeated enable or disable calls
    /// harmless: a second AddAll in a row could otherwise register the handlers twice and count one
    /// block as 2.
    /// </summary>
    private bool _fighterListenersSet;

    /// <summary>
    /// Built on first use and then kept, so RemoveAll works on the very set whose handlers AddAll
    /// registered. Read it through FighterListeners, not directly.
    /// </summary>
    private GameEventListenerSet? _fighterListeners;

    /// <summary>
    /// Called from OnEnable. The flag is set before AddAll, so a nested call returns at once.
    /// </summary>
    public virtual void SetDisableableEventListeners()
    {
        if (_fighterListenersSet) return;
        _fighterListenersSet = true;
        FighterListeners.AddAll();
    }

    /// <summary>
    /// Called from OnDisable. From here until the next enable the fighter answers no hit checks
    /// through its listeners, and its flags about the opponent keep their last values.
    /// </summary>
    public virtual void ClearDisableableEventListeners()
    {
        if (!_fighterListenersSet) return;
        _fighterListenersSet = false;
        FighterListeners.RemoveAll();
    }

    /// <summary>
    /// The owner test rebuilds the set when the cached one belongs to another fighter, as after a
    /// field-by-field copy of the object. Handlers bound to that other fighter would otherwise
    /// react in its name.
    /// </summary>
    private GameEventListenerSet FighterListeners =>
        _fighterListeners is { } set && ReferenceEquals(set.Owner, this) ? set : _fighterListeners = MakeFighterListeners();

    /// <summary>
    /// The one table of event class to handler: a new fighter event needs a line here or it is not
    /// heard. The delegates bind to virtual methods, so a subclass's override is what runs, with no
    /// need to register it again.
    /// </summary>
    private GameEventListenerSet MakeFighterListeners() =>
        new GameEventListenerSet(this)
            .On<BlockStarted>(OnBlockStarted)
            .On<BlockPositionChanged>(OnBlockPositionChanged)
            .On<BlockEnded>(OnBlockEnded)
            .On<DodgeStarted>(OnDodgeStarted)
            .On<DodgeEnded>(OnDodgeEnded)
            .On<PunchStarted>(OnPunchStarted)
            .On<PunchHitCheck>(OnPunchHitCheck)
            .On<PunchHit>(OnPunchHit)
            .On<PunchBlocked>(OnPunchBlocked)
            .On<PunchMissed>(OnPunchMissed)
            .On<PunchEnded>(OnPunchEnded)
            .On<SpecialStarted>(OnSpecialStarted)
            .On<SpecialHitCheck>(OnSpecialHitCheck)
            .On<SpecialHit>(OnSpecialHit)
            .On<SpecialBlocked>(OnSpecialBlocked)
            .On<SpecialMissed>(OnSpecialMissed)
            .On<SpecialEnded>(OnSpecialEnded)
            .On<OpenStateChanged>(OnOpenChanged)
            .On<DazedStateChanged>(OnDazedChanged)
            .On<ChangeOpponentStats>(OnChangeOpponentStats)
            .On<HealthChanged>(OnHealthChanged)
            .On<FallingDown>(OnFallingDown)
            .On<KnockedDown>(OnKnockedDown)
            .On<GettingBackUp>(OnGettingBackUp)
            .On<GotBackUp>(OnGotBackUp)
            .On<KnockedOut>(OnKnockedOut);

    /// <summary>Whether the event is about this fighter.</summary>
    public bool CheckWasSelfEvent<T>(ACharacterEvent<T> gameEvent) where T : class => gameEvent.Character == this;

    /// <summary>True when an exchange must not count for this fighter: it is down, the round is over, or its opponent is down.</summary>
    public virtual bool OpponentInvulnerableCheck() => IsKnockedDown || RoundEnded || IsOpponentKnockedDown;

    /// <summary>The answer of the states in which the fighter can be hit; a miss until a fighter says otherwise.</summary>
    public virtual AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    /// <summary>
    /// The special's counterpart of BasePunchCheck. The hooks of the standing states ask it, while
    /// those of a falling, downed, rising or knocked-out fighter answer Miss without it.
    /// </summary>
    public virtual AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    // ---- the listeners: own event or the opponent's ---------------------------------------------------

    public virtual void OnBlockStarted(BlockStarted gameEvent)
    {
        // Counted from the event, which OnEnterBlockingState raises only for a newly started
        // block. Starting one block and moving its height twice therefore adds 1, not 3.
        if (CheckWasSelfEvent(gameEvent)) TotalBlocksDone += 1;
        else OnOpponentBlockStarted(gameEvent);
    }

    public virtual void OnBlockPositionChanged(BlockPositionChanged gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentBlockPositionChanged(gameEvent);
    }

    public virtual void OnBlockEnded(BlockEnded gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentBlockEnded(gameEvent);
    }

    public virtual void OnDodgeStarted(DodgeStarted gameEvent)
    {
        // OnEnterDodgingState raises this on each entry, so each dodge the fighter hears itself
        // start adds 1.
        if (CheckWasSelfEvent(gameEvent)) TotalDodgesDone += 1;
        else OnOpponentDodgeStarted(gameEvent);
    }

    public virtual void OnDodgeEnded(DodgeEnded gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentDodgeEnded(gameEvent);
    }

    public virtual void OnPunchStarted(PunchStarted gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentPunchStarted(gameEvent);
    }

    public virtual void OnPunchHitCheck(PunchHitCheck gameEvent)
    {
        // The attacker hears its own check too. Without this test it would answer its own punch,
        // and one check would bring two answers.
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentPunchHitCheck(gameEvent);
    }

    public virtual void OnPunchHit(PunchHit gameEvent)
    {
        // The event's character is the attacker, although the defender raised it. So the attacker
        // takes the first branch and the fighter that was hit takes the second.
        if (CheckWasSelfEvent(gameEvent)) OnCharacterPunchHit(gameEvent);
        else OnOpponentPunchHit(gameEvent);
    }

    public virtual void OnPunchBlocked(PunchBlocked gameEvent)
    {
        if (CheckWasSelfEvent(gameEvent)) OnCharacterPunchBlocked(gameEvent);
        else OnOpponentPunchBlocked(gameEvent);
    }

    public virtual void OnPunchMissed(PunchMissed gameEvent)
    {
        // A miss is split like a hit, because the attacker has to leave its punch for the miss
        // state even though nothing landed.
        if (CheckWasSelfEvent(gameEvent)) OnCharacterPunchMissed(gameEvent);
        else OnOpponentPunchMissed(gameEvent);
    }

    public virtual void OnPunchEnded(PunchEnded gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentPunchEnded(gameEvent);
    }

    public virtual void OnSpecialStarted(SpecialStarted gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentSpecialStarted(gameEvent);
    }

    public virtual void OnSpecialHitCheck(SpecialHitCheck gameEvent)
    {
        // The same rule as for punches: only the fighter being attacked answers.
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentSpecialHitCheck(gameEvent);
    }

    public virtual void OnSpecialHit(SpecialHit gameEvent)
    {
        if (CheckWasSelfEvent(gameEvent)) OnCharacterSpecialHit(gameEvent);
        else OnOpponentSpecialHit(gameEvent);
    }

    public virtual void OnSpecialBlocked(SpecialBlocked gameEvent)
    {
        if (CheckWasSelfEvent(gameEvent)) OnCharacterSpecialBlocked(gameEvent);
        else OnOpponentSpecialBlocked(gameEvent);
    }

    public virtual void OnSpecialMissed(SpecialMissed gameEvent)
    {
        if (CheckWasSelfEvent(gameEvent)) OnCharacterSpecialMissed(gameEvent);
        else OnOpponentSpecialMissed(gameEvent);
    }

    public virtual void OnSpecialEnded(SpecialEnded gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentSpecialEnded(gameEvent);
    }

    public virtual void OnDazedChanged(DazedStateChanged gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentDazedChanged(gameEvent);
    }

    public virtual void OnOpenChanged(OpenStateChanged gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentOpenChanged(gameEvent);
    }

    public virtual void OnChangeOpponentStats(ChangeOpponentStats gameEvent)
    {
        // The event is addressed to the other fighter, so the sender ignores its own. Without the
        // test the sender would apply to itself the changes meant for its opponent.
        if (!CheckWasSelfEvent(gameEvent)) OnStatsChangedByOpponent(gameEvent);
    }

    public virtual void OnHealthChanged(HealthChanged gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentHealthChanged(gameEvent);
    }

    public virtual void OnFallingDown(FallingDown gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentFallingDown(gameEvent);
    }

    public virtual void OnKnockedDown(KnockedDown gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentKnockedDown(gameEvent);
    }

    public virtual void OnGettingBackUp(GettingBackUp gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentGettingBackUp(gameEvent);
    }

    public virtual void OnGotBackUp(GotBackUp gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentGotBackUp(gameEvent);
    }

    /// <summary>
    /// Not virtual, unlike the handlers above. A subclass reacts to the opponent's knock-out by
    /// overriding OnOpponentKnockedOut.
    /// </summary>
    public void OnKnockedOut(KnockedOut gameEvent)
    {
        if (!CheckWasSelfEvent(gameEvent)) OnOpponentKnockedOut(gameEvent);
    }

    // ---- the opponent's events ----------------------------------------------------------------------------

    /// <summary>Answers the opponent's punch through the current state and dispatches the answer at once.</summary>
    public virtual void OnOpponentPunchHitCheck(PunchHitCheck gameEvent)
    {
        // Without a state machine the result is Invalid, which is answered as a miss below, so the
        // attacker still gets an outcome event.
        var answer = StateMachine is { } machine ? machine.PunchHitCheck(gameEvent) : AttackCheckResult.Invalid;
        switch (answer)
        {
            case AttackCheckResult.Miss or AttackCheckResult.Invalid: PunchMissed.Raise(gameEvent); break;
            case AttackCheckResult.Hit: PunchHit.Raise(gameEvent, AttackHitType.Normal); break;
            // A counter hit raises the same event as a normal one and differs only in its hit
            // type. Both add 1 to the attacker's TotalPunchesDealt.
            case AttackCheckResult.CounterHit: PunchHit.Raise(gameEvent, AttackHitType.Counter); break;
            case AttackCheckResult.Blocked or AttackCheckResult.PerfectBlocked:
                // The position is the defender's own block height, not the height of the attack.
                // Blocked sends false as the last argument and PerfectBlocked sends true.
                PunchBlocked.Raise(gameEvent, LastBlockPosition, answer == AttackCheckResult.PerfectBlocked);
                break;
        }
    }

    /// <summary>
    /// Follows the same mapping as the punch check, with the special's events. A change to how one
    /// of them treats a result usually belongs in both.
    /// </summary>
    public virtual void OnOpponentSpecialHitCheck(SpecialHitCheck gameEvent)
    {
        var answer = StateMachine is { } machine ? machine.SpecialHitCheck(gameEvent) : AttackCheckResult.Invalid;
        switch (answer)
        {
            case AttackCheckResult.Miss or AttackCheckResult.Invalid: SpecialMissed.Raise(gameEvent); break;
            case AttackCheckResult.Hit: SpecialHit.Raise(gameEvent, AttackHitType.Normal); break;
            case AttackCheckResult.CounterHit: SpecialHit.Raise(gameEvent, AttackHitType.Counter); break;
            case AttackCheckResult.Blocked or AttackCheckResult.PerfectBlocked:
                SpecialBlocked.Raise(gameEvent, LastBlockPosition, answer == AttackCheckResult.PerfectBlocked);
                break;
        }
    }

    public virtual void OnOpponentBlockStarted(BlockStarted gameEvent) { }

    public virtual void OnOpponentBlockPositionChanged(BlockPositionChanged gameEvent) { }

    public virtual void OnOpponentBlockEnded(BlockEnded gameEvent) { }

    public virtual void OnOpponentDodgeStarted(DodgeStarted gameEvent) { }

    public virtual void OnOpponentDodgeEnded(DodgeEnded gameEvent) { }

    /// <summary>
    /// The position is stored when the attack starts rather than when its hit check arrives, so the
    /// machine already has it while the attack is still under way.
    /// </summary>
    public virtual void OnOpponentPunchStarted(PunchStarted gameEvent) => StateMachine?.SetOpponentLastAttackPosition(gameEvent.Position);

    public virtual void OnOpponentPunchHit(PunchHit gameEvent) { }

    public virtual void OnOpponentPunchBlocked(PunchBlocked gameEvent) { }

    public virtual void OnOpponentPunchMissed(PunchMissed gameEvent) { }

    public virtual void OnOpponentPunchEnded(PunchEnded gameEvent) { }

    public virtual void OnOpponentSpecialStarted(SpecialStarted gameEvent) => StateMachine?.SetOpponentLastAttackPosition(gameEvent.Position);

    public virtual void OnOpponentSpecialHit(SpecialHit gameEvent) { }

    public virtual void OnOpponentSpecialBlocked(SpecialBlocked gameEvent) { }

    public virtual void OnOpponentSpecialMissed(SpecialMissed gameEvent) { }

    public virtual void OnOpponentSpecialEnded(SpecialEnded gameEvent) { }

    /// <summary>
    /// Copies the state carried by the event, so the same handler both sets and clears the flag.
    /// </summary>
    public virtual void OnOpponentDazedChanged(DazedStateChanged gameEvent) => IsOpponentDazed = gameEvent.Enabled;

    public virtual void OnOpponentOpenChanged(OpenStateChanged gameEvent) => IsOpponentOpen = gameEvent.Enabled;

    /// <summary>
    /// Reached for the opponent's events, so the character handed on is the opponent as the cause
    /// of the change, while the stats changed are this fighter's.
    /// </summary>
    public virtual void OnStatsChangedByOpponent(ChangeOpponentStats gameEvent) =>
        ChangeStats(gameEvent.StatChanges, gameEvent.Character, gameEvent.Position, gameEvent.AttackIndex, gameEvent.Source, gameEvent.IgnoreFactors);

    /// <summary>
    /// Copies the opponent's running total instead of adding up changes, so an event missed while
    /// disabled leaves no lasting error. If the total goes from 30 to 38 unheard and then to 45,
    /// the next event still sets 45.
    /// </summary>
    public virtual void OnOpponentHealthChanged(HealthChanged gameEvent) => OpponentTotalDamageTaken = gameEvent.Character.TotalDamageTaken;

    /// <summary>
    /// Set as soon as the fall begins, not at the later KnockedDown, so outcomes of this fighter's
    /// attacks are already ignored while the opponent is falling.
    /// </summary>
    public virtual void OnOpponentFallingDown(FallingDown gameEvent) => IsOpponentKnockedDown = true;

    public virtual void OnOpponentKnockedDown(KnockedDown gameEvent) { }

    /// <summary>The opponent rises: back to Idle without Idle's own hook, so no idle clip is set or queued here.</summary>
    public virtual void OnOpponentGettingBackUp(GettingBackUp gameEvent) => StateMachine?.SetIdleState(true, true, false);

    /// <summary>
    /// Cleared only when the rise is over. The opponent thus counts as down through falling, lying
    /// and rising.
    /// </summary>
    public virtual void OnOpponentGotBackUp(GotBackUp gameEvent) => IsOpponentKnockedDown = false;

    public virtual void OnOpponentKnockedOut(KnockedOut gameEvent) { }

    // ---- the outcomes of the fighter's own attacks --------------------------------------------------------

    public virtual void OnCharacterPunchHit(PunchHit gameEvent)
    {
        // Drops the whole outcome: no count, no state change and no stat change. The test comes
        // first because the answer can arrive after the round has ended or a fighter has gone
        // down.
        if (OpponentInvulnerableCheck()) return;
        if (Counts(gameEvent.HitType)) TotalPunchesDealt += 1;
        // Needs the machine built by Initialize. The state is set before the stats change, so
        // whatever ChangeStats sets off finds the fighter already in its hit state.
        StateMachine!.SetPunchHitState(gameEvent.Position, gameEvent.AttackIndex);
        ChangeStats(gameEvent);
    }

    public virtual void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        // A blocked punch is not added to TotalPunchesDealt. The perfect flag goes along because
        // OnEnterPunchBlockState leaves out the camera shake for a perfect block.
        StateMachine!.SetPunchBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        ChangeStats(gameEvent);
    }

    public virtual void OnCharacterPunchMissed(PunchMissed gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        StateMachine!.SetPunchMissState(gameEvent.Position, gameEvent.AttackIndex);
        // A miss is passed to ChangeStats as well, so an attack that failed can still have its
        // effect on the stats.
        ChangeStats(gameEvent);
    }

    public virtual void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        // Uses the same filter as punches but its own total, so the two kinds of attack can be
        // told apart afterwards.
        if (Counts(gameEvent.HitType)) TotalSpecialsDealt += 1;
        StateMachine!.SetSpecialHitState(gameEvent.Position, gameEvent.AttackIndex);
        ChangeStats(gameEvent);
    }

    public virtual void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        StateMachine!.SetSpecialBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        ChangeStats(gameEvent);
    }

    public virtual void OnCharacterSpecialMissed(SpecialMissed gameEvent)
    {
        // Tested for misses too: a check answered with Miss because the opponent is down must not
        // push this fighter into its miss state.
        if (OpponentInvulnerableCheck()) return;
        StateMachine!.SetSpecialMissState(gameEvent.Position, gameEvent.AttackIndex);
        ChangeStats(gameEvent);
    }

    /// <summary>
    /// The brackets matter. Without them the pattern reads as "not Miss, or Numbers", and Numbers
    /// would count. As written, Normal and Counter give true, Miss and Numbers give false.
    /// </summary>
    private static bool Counts(AttackHitType hitType) => hitType is not (AttackHitType.Miss or AttackHitType.Numbers);
}
