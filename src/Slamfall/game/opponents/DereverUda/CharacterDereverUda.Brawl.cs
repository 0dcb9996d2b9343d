using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The brawl: mirrored punch pairs, the guard that blocks every punch outside a window and answers a special with a
// retaliation, the dazes and openings (in the jug phase the Dazed and Open states use the jug checks), and which
// check answers the player in the common states.
public partial class CharacterDereverUda
{
    private void BrawlAttack()
    {
        var machine = StateMachine;
        if (machine is null) return;
        if (_gatorIsSunk || _isWorried)
        {
            machine.SetPunchingState(GetBrawlPunchPosition(), DefaultPunchIndex);
            return;
        }
        if (IsGatorDrunk() && PrestigeLevel <= 0)
        {
            // A drunk gator is no weapon: from now on he only throws punches.
            _isWorried = true;
            var reaction = PlayWorriedToIdleAnimation();
            AddIdleAnimation();
            if (reaction is not null) reaction.Complete += _afterWorried ??= _ => ResetAttackTimer(SHORT_ATTACK_DELAY * IdleDurationFactor);
            return;
        }
        machine.SetSpecialingState(new EventPosition(_gatorSide), GatorSwingSpecialIndex);
    }

    /// <summary>A drawn punch (side at even odds, high 60 %) whose full mirror is kept for the second of the pair; or that kept mirror.</summary>
    public virtual EventPosition GetBrawlPunchPosition()
    {
        if (!_nextPunchPosition.ExactlyEquals(EventPosition.neutral))
        {
            var second = _nextPunchPosition;
            _nextPunchPosition = EventPosition.neutral;
            return second;
        }
        var side = RodiduRandom.RandomChance(50f) ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT;
        var height = RodiduRandom.RandomChance(60f) ? VerticalPosition.UPPER : VerticalPosition.LOWER;
        var first = new EventPosition(height, side);
        _nextPunchPosition = first.Invert();
        return first;
    }

    // ---- idle, punches, the guard -------------------------------------------------------------------------------

    /// <summary>Idle in the brawl; in the jug phase (a rising player, a round start) he goes back behind the jug.</summary>
    public override void OnEnterIdleState(IState? previousState)
    {
        if (_isJugPhase)
        {
            RequestJugIdle(false, JUG_PHASE_ATTACK_DELAY);
            return;
        }
        ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
        AddIdleAnimation();
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        var secondOfPair = _nextPunchPosition.ExactlyEquals(EventPosition.neutral);
        var punch = PlayPunchAnimation(LastPunchPosition);
        if (punch is not null)
            punch.Complete += secondOfPair
                ? ToIdleWhenDone
                : _nextOfPair ??= _ => StateMachine?.SetPunchingState(GetBrawlPunchPosition(), DefaultPunchIndex);
        base.OnEnterPunchingState(previousState);
    }

    /// <summary>The outcome states after a punch see its mirror, so the side that counters flips.</summary>
    public override void OnExitPunchingState(IState? nextState)
    {
        base.OnExitPunchingState(nextState);
        StateMachine?.InvertLastPunchPosition();
    }

    public override void OnEnterPunchBlockState(IState? previousState)
    {
        base.OnEnterPunchBlockState(previousState);
        BackToJugAfterSlam();
    }

    public override void OnEnterPunchMissState(IState? previousState)
    {
        base.OnEnterPunchMissState(previousState);
        BackToJugAfterSlam();
    }

    private void BackToJugAfterSlam()
    {
        if (_isJugPhase) AfterBodyClip(ToJugIdle);
    }

    /// <summary>Runs <paramref name="then"/> when the clip now on his body's track completes; at once (with no entry) without one.</summary>
    private void AfterBodyClip(Action<TrackEntry?> then)
    {
        var current = GetCurrentTrackEntry(DereverUdaAnimationTrack);
        if (current is not null) current.Complete += then;
        else then(null);
    }

    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, OutcomeSpecialDaze);

    public override bool OnPunchHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => HandleHideGatorSpineEvent(trackEntry, spineEvent);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, OutcomeSpecialDaze);

    public override AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, OutcomeSpecialDaze);

    // A special into a punch's outcome dazes for the short daze plus the special bonus.
    private const float OutcomeSpecialDaze = SHORT_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT;

    /// <summary>Countering one of his attacks: inside a window, at his punch's position with the height inverted (a neutral part matches).</summary>
    public virtual AttackCheckResult AttackingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        if (!LastPunchPosition.InvertVertical().Equals(OpponentLastAttackPosition)) return AttackCheckResult.Miss;
        var machine = StateMachine!;
        float damage;
        if (InTellState)
        {
            PlayPunchCounteredAnimation(LastPunchPosition);
            machine.SetDazedState(dazeDuration);
            damage = DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE;
        }
        else
        {
            PlayPunchTelegraphCounteredAnimation(LastPunchPosition);
            machine.SetOpenState(dazeDuration);
            damage = DEFAULT_PLAYER_COUNTER_PUNCH_TELEGRAPH_DAMAGE;
        }
        SayCounterPunchedDialogue();
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special into one of his attacks: a counter inside a window whatever its side, else the guard's answer.</summary>
    public virtual AttackCheckResult AttackingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (!InWindow) return BaseSpecialCheck(gameEvent);
        var machine = StateMachine!;
        float damage;
        if (InTellState)
        {
            SayDialogue(CounterSpecialedLine);
            PlayPunchCounteredAnimation(LastPunchPosition);
            machine.SetDazedState(dazeDuration);
            damage = PLAYER_SPECIAL_COUNTER_PUNCH_DAMAGE;
        }
        else
        {
            PlayPunchTelegraphCounteredAnimation(LastPunchPosition);
            machine.SetOpenState(dazeDuration);
            SayCounterPunchedDialogue();
            damage = PLAYER_SPECIAL_COUNTER_PUNCH_TELEGRAPH_DAMAGE;
        }
        TakeDamage(damage, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>The brawl guard: a punch inside a window dazes him; any other punch he blocks.</summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (InWindow)
        {
            PlayPunchCounteredAnimation(LastPunchPosition);
            StateMachine!.SetDazedState(LONG_DAZE_TIMER);
            SayCounterPunchedDialogue();
            TakeDamage(DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE, gameEvent);
            return AttackCheckResult.CounterHit;
        }
        Block(OpponentLastAttackPosition);
        return AttackCheckResult.Blocked;
    }

    /// <summary>The brawl guard: a special inside a window hurts him; outside one he blocks it and strikes back high right.</summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var machine = StateMachine!;
        if (InWindow)
        {
            machine.SetIdleState();
            PlayOpenSpecialedAnimation();
            AddIdleAnimation();
            TakeDamage(PLAYER_SPECIAL_OPEN_DAMAGE, gameEvent);
            ResetAttackTimer(JUG_PHASE_ATTACK_DELAY * IdleDurationFactor);
            return AttackCheckResult.Hit;
        }
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        machine.SetDazedRetaliationState(EventPosition.upperRight, DazedFollowupPunchIndex);
        return AttackCheckResult.Blocked;
    }

    public virtual void Block(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        StateMachine?.SetBlockingState(position);
    }

    /// <summary>He holds the block until his next attack, which comes soon after the block clip.</summary>
    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var block = PlayBlockAnimation();
        AddIdleAnimation();
        if (block is not null) block.Complete += _afterBlock ??= _ => ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
    }

    private Action<TrackEntry>? _afterBlock;

    // ---- dazes and openings ------------------------------------------------------------------------------------------

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        if (!IsDazed || StateMachine!.Dazed.Duration <= 0f) return;
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: false);
        if (_isJugPhase)
        {
            AddJugDazedAnimation();
            return;
        }
        _nextPunchPosition = EventPosition.neutral;
        AddDazedAnimation();
    }

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) =>
        _isJugPhase ? JugDazedPunchCheck(gameEvent) : DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        _isJugPhase ? JugDazedSpecialCheck(gameEvent) : DazedSpecialCheck(gameEvent);

    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent) =>
        DazedHit(gameEvent, static (self, _) => self.PlayDazedDamagedAnimation(self.OpponentLastAttackPosition), static self => self.AddDazedAnimation(),
            DEFAULT_PLAYER_DAZED_DAMAGE);

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent) =>
        DazedHit(gameEvent, static (self, _) => self.PlayDazedSpecialedAnimation(), static self => self.AddDazedAnimation(), PLAYER_SPECIAL_DAZED_DAMAGE);

    /// <summary>The daze ran out: in the jug phase he shakes it off, in the brawl he strikes back high right.</summary>
    public override void OnDazedTimeout()
    {
        if (!IsDazed || IsHealthZero) return;
        if (_isJugPhase) StateMachine?.SetDazedRecoveryState();
        else StateMachine?.SetDazedRetaliationState(EventPosition.upperRight, DazedFollowupPunchIndex);
    }

    public override void OnEnterDazedRecoveryState(IState? previousState)
    {
        base.OnEnterDazedRecoveryState(previousState);
        var blowout = PlayJugDazedBlowoutAnimation();
        if (blowout is not null) blowout.Complete += _centerSlam ??= _ => StateMachine?.SetJugCenterSlamState(JugCenterSlamIndex);
    }

    public override AttackCheckResult OnDazedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => JugDazedRecoveryPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnDazedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => JugDazedRecoverySpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override void OnEnterOpenState(IState? previousState)
    {
        base.OnEnterOpenState(previousState);
        if (!IsOpen || StateMachine!.Open.Duration <= 0f) return;
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: false, finishDazed: true);
        if (_isJugPhase)
        {
            AddJugOpenAnimation();
            return;
        }
        _nextPunchPosition = EventPosition.neutral;
        AddOpenAnimation();
    }

    public override AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) =>
        _isJugPhase ? JugOpenPunchCheck(gameEvent) : OpenPunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        _isJugPhase ? JugOpenSpecialCheck(gameEvent) : OpenSpecialCheck(gameEvent);

    public virtual AttackCheckResult OpenPunchCheck(PunchHitCheck gameEvent) =>
        OpenHit(gameEvent, static (self, blow) => self.PlayOpenDamagedAnimation(blow.Position), jug: false, DEFAULT_PLAYER_OPEN_DAMAGE);

    public virtual AttackCheckResult OpenSpecialCheck(SpecialHitCheck gameEvent) =>
        OpenHit(gameEvent, static (self, _) => self.PlayOpenSpecialedAnimation(), jug: false, PLAYER_SPECIAL_OPEN_DAMAGE);

    public override void OnEnterOpenRecoveryState(IState? previousState)
    {
        base.OnEnterOpenRecoveryState(previousState);
        if (_isJugPhase)
        {
            var back = PlayJugOpenToIdleAnimation();
            if (back is not null) back.Complete += _backToJugSwitching ??= _ => RequestJugIdle(true, JUG_PHASE_ATTACK_DELAY);
            return;
        }
        var recover = PlayOpenToIdleAnimation();
        if (recover is not null)
            recover.Complete += _afterOpenRecovery ??= _ =>
            {
                StateMachine?.SetIdleState();
                ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
            };
    }
}
