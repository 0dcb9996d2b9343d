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
// retaliation, the gator swing, the taunt after it, the retaliation's counters with the gator's bite, and which
// check answers the player in each common and opponent state (in the jug phase the Dazed and Open states use the
// jug checks).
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
            if (reaction is not null) reaction.Complete += _ => ResetAttackTimer(SHORT_ATTACK_DELAY * IdleDurationFactor);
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
            punch.Complete += _ =>
            {
                if (secondOfPair) StateMachine?.SetIdleState();
                else StateMachine?.SetPunchingState(GetBrawlPunchPosition(), DefaultPunchIndex);
            };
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
        if (_isJugPhase) AfterBodyClip(() => StateMachine?.SetJugIdleState(false));
    }

    /// <summary>Runs <paramref name="then"/> when the clip now on his body's track completes; at once without one.</summary>
    private void AfterBodyClip(Action then)
    {
        var current = GetCurrentTrackEntry(DereverUdaAnimationTrack);
        if (current is not null) current.Complete += _ => then();
        else then();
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
            SayDialogue("counter_specialed");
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
        if (block is not null) block.Complete += _ => ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
    }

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
        DazedHit(gameEvent, () => PlayDazedDamagedAnimation(OpponentLastAttackPosition), AddDazedAnimation, DEFAULT_PLAYER_DAZED_DAMAGE);

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent) =>
        DazedHit(gameEvent, PlayDazedSpecialedAnimation, AddDazedAnimation, PLAYER_SPECIAL_DAZED_DAMAGE);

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
        if (blowout is not null) blowout.Complete += _ => StateMachine?.SetJugCenterSlamState(JugCenterSlamIndex);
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
        OpenHit(gameEvent, () => PlayOpenDamagedAnimation(gameEvent.Position), jug: false, DEFAULT_PLAYER_OPEN_DAMAGE);

    public virtual AttackCheckResult OpenSpecialCheck(SpecialHitCheck gameEvent) =>
        OpenHit(gameEvent, PlayOpenSpecialedAnimation, jug: false, PLAYER_SPECIAL_OPEN_DAMAGE);

    public override void OnEnterOpenRecoveryState(IState? previousState)
    {
        base.OnEnterOpenRecoveryState(previousState);
        if (_isJugPhase)
        {
            var back = PlayJugOpenToIdleAnimation();
            if (back is not null) back.Complete += _ => RequestJugIdle(true, JUG_PHASE_ATTACK_DELAY);
            return;
        }
        var recover = PlayOpenToIdleAnimation();
        if (recover is not null)
            recover.Complete += _ =>
            {
                StateMachine?.SetIdleState();
                ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
            };
    }

    // ---- the retaliation and the gator's bite --------------------------------------------------------------------

    public override void OnEnterDazedRetaliationState(IState? previousState)
    {
        base.OnEnterDazedRetaliationState(previousState);
        var settle = PlayDazedBlowoutAnimation();
        if (settle is not null) settle.Complete += _ => StateMachine?.SetIdleState();
    }

    public override AttackCheckResult OnDazedRetaliationStatePunchHitCheck(PunchHitCheck gameEvent) => DazedRetaliationPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnDazedRetaliationStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        DazedRetaliationSpecialCheck(gameEvent, EXTRA_LONG_DAZE_TIMER);

    /// <summary>
    /// A punch in the retaliation's tell: he strikes straight back, or, with the drunk gator up, the gator bites him
    /// (and eats him when the bite finishes him). The vulnerable window blocks everything.
    /// </summary>
    public virtual AttackCheckResult DazedRetaliationPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        if (InVulnerableState) return AttackCheckResult.Blocked;
        if (!IsGatorDrunk() || _gatorIsSunk)
        {
            CounterRetaliate();
            SayCounterPunchedDialogue();
            TakeDamage(DEFAULT_PLAYER_COUNTER_PUNCH_TELEGRAPH_DAMAGE, gameEvent);
            return AttackCheckResult.CounterHit;
        }
        SetEmptyAnimation(GatorAnimationTrack);
        _gatorIsSunk = true;
        var bite = PlayPunchCounteredGatorBiteAnimation(new EventPosition(_gatorSide));
        if (bite is not null)
            bite.Complete += _ =>
            {
                StateMachine?.SetDazedState(dazeDuration);
                ResetGatorCooldown();
            };
        if (Health <= -CalculateDamage(DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE, gameEvent))
        {
            _gatorEatPosition = _gatorSide;
            FinishGatorCooldown();
            SetEmptyAnimation(GatorAnimationTrack);
        }
        else SayDialogue("daze_retaliate_counter_punched");
        TakeDamage(DEFAULT_PLAYER_COUNTER_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special in the retaliation's tell: with the drunk gator up the gator eats him at once; otherwise he strikes straight back.</summary>
    public virtual AttackCheckResult DazedRetaliationSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        if (InVulnerableState) return AttackCheckResult.Blocked;
        var machine = StateMachine!;
        if (IsGatorDrunk() && !_gatorIsSunk && DoesAllowInstantKnockdowns)
        {
            if (TotalKnockdowns + 1 >= MaxKnockdowns) machine.WasInstantSlamfall = true;
            _gatorIsSunk = true;
            _gatorEatPosition = _gatorSide;
            FinishGatorCooldown();
            SetEmptyAnimation(GatorAnimationTrack);
            TakeDamage(GetDamageForInstantKD(true), gameEvent);
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_11");
            return AttackCheckResult.CounterHit;
        }
        CounterRetaliate();
        SayCounterPunchedDialogue();
        TakeDamage(PLAYER_SPECIAL_COUNTER_PUNCH_TELEGRAPH_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    // Countered out of a retaliation, he throws the harder one at once.
    private void CounterRetaliate()
    {
        StateMachine!.DazedRetaliation.AttackIndex = DazedBeerCanRetaliateIndex;
        var strike = PlayDazedRetaliateCounterRetaliate();
        if (strike is not null) strike.Complete += _ => StateMachine?.SetIdleState();
    }

    /// <summary>Perfect-blocking the harder retaliation completes his challenge 2.</summary>
    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        base.OnCharacterPunchBlocked(gameEvent);
        if (IsDazeRetaliating && DazedRetaliationIndex == DazedBeerCanRetaliateIndex && gameEvent.PerfectBlocked)
            CharacterChallengeController.Instance.SetChallengeCompleted(Type, 2, PrestigeLevel);
    }

    // ---- the gator swing and the taunt after it ------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        _gatorIsSunk = true;
        var swing = PlayGatorSwingAnimation(_gatorSide);
        _hasSwungGator = true;
        base.OnEnterSpecialingState(previousState);
        if (swing is null) return;
        swing.Complete += _ =>
        {
            ResetGatorCooldown();
            StateMachine?.SetTauntingState();
        };
    }

    public override void OnExitSpecialingState(IState? nextState)
    {
        base.OnExitSpecialingState(nextState);
        StateMachine?.InvertLastSpecialPosition();
    }

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        AttackingSpecialCheck(gameEvent, LONG_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    public override bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => HandleHideGatorSpineEvent(trackEntry, spineEvent);

    /// <summary>"hide_gator": the gator leaves its pool for his hands. Never handled here, so the swing's events go on.</summary>
    public virtual bool HandleHideGatorSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck()) return false;
        if (spineEvent.Name == "hide_gator") SetEmptyAnimation(GatorAnimationTrack);
        return false;
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        SayDialogue("special_delivery", playSound: true, playMatchingSfx: true);
        new ShakeCamera(0.4f, 25f, 40, 90f, fadeOut: false).Dispatch();
        _opponentDidDodgeEachGatorSwing = false;
    }

    public override void OnEnterSpecialMissState(IState? previousState)
    {
        base.OnEnterSpecialMissState(previousState);
        AfterBodyClip(() => StateMachine?.SetIdleState());
    }

    public override AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    /// <summary>After every swing he taunts; then he idles.</summary>
    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        var taunt = PlayTauntAnimation();
        if (taunt is not null) taunt.Complete += _ => StateMachine?.SetIdleState();
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
    }

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER);

    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow) return AttackCheckResult.Miss;
        PlayPunchCounteredAnimation(OpponentLastAttackPosition);
        StateMachine!.SetDazedState(dazeDuration);
        SayCounterPunchedDialogue();
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A special catches him mid-taunt, window or not.</summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        SayDialogue("taunt_counter_specialed");
        PlayDazedSpecialedAnimation();
        StateMachine!.SetDazedState(dazeDuration);
        SayCounterPunchedDialogue();
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>The player is down: he taunts (no gloat line, no taunt sound here) and gloats in the clip of his phase.</summary>
    public override void OnEnterGloatingState(IState? previousState)
    {
        Taunt();
        PlayGloatAnimation();
    }

    /// <summary>Outside his windows nothing lands while he recovers or strikes back out of a daze.</summary>
    public override bool InvulnerableCheck() => base.InvulnerableCheck() || (!InWindow && IsRecovering);
}
