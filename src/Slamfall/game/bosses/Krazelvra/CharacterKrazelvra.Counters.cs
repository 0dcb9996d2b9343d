/*
 * Resolves the player's blows against her tentacles and carries the fight through what follows.
 * The combo checks find a tentacle with an open window, CounterTentacle dazes it and sets its
 * attack index to -1, and CheckLastComboAttackCountered decides whether the combo ends or turns
 * into a self-hit. That -1 and _lastTentaclePosition are the shared memory of the combo: the
 * self-hit and tangle tests read both. Clip events and Complete callbacks then move her on to a
 * scream, a slap or a recovery. The remaining hooks choose clips and timers for healing, idle,
 * gloating and knock-downs, often from the state she came from.
 */
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.States.CharacterKrazelvraStates;
using C = Slamfall.Characters.Opponents.Krazelvra.KrazelvraClips;

namespace Slamfall.Characters.Opponents;

// How she is hurt: counters on her tentacles (protected damage that never takes her below 1 health), the self-hit of a
// high tentacle on the dazed one below it, the tangle of a missed low tentacle with the dazed one across, the healing
// retreat, and her idle, taunt, gloat and knock-down hooks.
public partial class CharacterKrazelvra
{
    // ---- protected damage -------------------------------------------------------------------------------------------

    public void TakeProtectedDamage(float damage, IAttackEvent attackEvent) =>
        TakeProtectedDamage(damage, attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource);

    /// <summary>Damage that never takes her below 1 health, and nothing at all once she is at 1 % or below.</summary>
    public void TakeProtectedDamage(float damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (IsLowHealth(KRAZELVRA_DAMAGE_PROTECTED_HEALTH_FACTOR)) return;
        // Damage is a negative change, so the lower bound is the loss that leaves exactly 1
        // health. At health 5 a change of -8 is clamped to -4; the upper bound of 0 keeps a
        // positive result from healing her.
        var change = Math.Clamp(CalculateDamage(damage, character, source), 1f - Health, 0f);
        // A change of zero is dropped here, so it causes no health modification.
        if (change != 0f) ModifyHealth(change, character, position, attackIndex, source);
    }

    /// <summary>Records where a taken hit landed and announces the change; unlike the base, zero health does not knock her down.</summary>
    public override void OnHealthChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        if (RodiduDebug.IsHeard)
            RodiduDebug.Log(string.Format(nameof(CharacterKrazelvra) + ".OnHealthChanged({0}, {1}, {2}, {3}, {4}, {5}): HERE! Health Changed!",
                previousValue, currentValue, character, position, attackIndex, source));
        // Healing and losses whose source is not a taken hit leave the recorded position as it
        // was.
        if (previousValue > currentValue && source.IsTakeHit()) StateMachine?.SetLastDamagedPosition(position);
        HealthChanged.Raise(this, previousValue, currentValue, source);
    }

    // ---- counters during a combo -----------------------------------------------------------------------------------------

    /// <summary>A punch counters the tentacle at its corner while that one has a window open (in a swipe, the swiping one across takes it).</summary>
    public virtual AttackCheckResult ComboAttackingPunchCheck(PunchHitCheck gameEvent, bool isSwipeCombo)
    {
        var punched = gameEvent.Position;
        var punchedState = GetTentacleState(punched);
        // Two tentacles are tracked from here on: the punched one, which may take a jolt if dazed,
        // and the target, which may be countered. They differ only in a swipe.
        var target = punched;
        if (isSwipeCombo)
        {
            var across = punched.InvertHorizontal();
            // A swipe is countered from the opposite side. If the lower left tentacle is swiping
            // and the punch lands lower right, the target becomes lower left.
            if (GetTentacleState(across).AttackIndex == TentacleSwipeAttackIndex) target = across;
        }
        var targetState = GetTentacleState(target);
        // A negative index means the tentacle was already countered, so an open window alone is
        // not enough.
        if (InvulnerableCheck() || !(targetState.IsVulnerable || targetState.IsTell) || targetState.AttackIndex < 0)
        {
            // No counter is possible, so the blow counts only if the tentacle at the punched
            // corner itself is dazed, whatever the target was.
            if (!punchedState.IsDazed) return AttackCheckResult.Miss;
            var jolt = PlayTentacleDazedDamagedAnimation(punched);
            AddTentacleDazedAnimation(punched);
            TakeProtectedDamage(PLAYER_TENTACLE_DAZED_PUNCHED_DAMAGE, gameEvent);
            // The jolt is now the clip on that tentacle. If this is the combo's last attacker, the
            // combo's end has to wait for the jolt, so its entry is passed on.
            CheckLastComboAttackCountered(punched, jolt, isSwipeCombo);
            return AttackCheckResult.Hit;
        }
        // Must come before the last-attack check, which relies on the -1 it writes and on the clip
        // it returns to time the end of the combo.
        var countered = CounterTentacle(target, isSwipeCombo);
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".ComboAttackingPunchCheck(PunchHitCheck, {0}): HERE! counterPosition: {1}    _lastTentaclePosition:  {2}   ",
            isSwipeCombo, target, _lastTentaclePosition));
        CheckLastComboAttackCountered(target, countered, isSwipeCombo);
        CloseWindowsWithoutTentacles();
        TakeProtectedDamage(PLAYER_TENTACLE_COUNTER_PUNCHED_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special counters the first tentacle with a window open; with none open it jolts the first dazed one.</summary>
    public virtual AttackCheckResult ComboAttackingSpecialCheck(SpecialHitCheck gameEvent, bool isSwipeCombo)
    {
        CharacterKrazelvraTentacleState? counter = null, dazed = null;
        // A special is not aimed: the order of _tentacleStates decides between several candidates,
        // and the position of the event plays no part in the choice.
        foreach (var t in _tentacleStates)
        {
            if (counter is null && (t.IsVulnerable || t.IsTell)) counter = t;
            if (dazed is null && t.IsDazed) dazed = t;
        }
        if (counter is not null)
        {
            if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".ComboAttackingPunchCheck({0}, {1}): CHECK FOR TENTACLE COUNTER counterPosition: {2}    tentacleAttackIndex: {3}   ",
                gameEvent, isSwipeCombo, counter.Position, counter.AttackIndex));
            // Once an open window is found, the result is a counter or a miss. The dazed tentacle
            // is not tried as a second choice.
            if (InvulnerableCheck() || counter.AttackIndex < 0) return AttackCheckResult.Miss;
            if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".ComboAttackingPunchCheck({0}, {1}): TENTACLE COUNTERED", gameEvent, isSwipeCombo));
            var countered = CounterTentacle(counter.Position, isSwipeCombo);
            CheckLastComboAttackCountered(counter.Position, countered, isSwipeCombo);
            CloseWindowsWithoutTentacles();
            TakeProtectedDamage(PLAYER_TENTACLE_COUNTER_SPECIALED_DAMAGE, gameEvent);
            return AttackCheckResult.CounterHit;
        }
        if (dazed is null) return AttackCheckResult.Miss;
        var jolt = PlayTentacleDazedDamagedAnimation(dazed.Position);
        AddTentacleDazedAnimation(dazed.Position);
        TakeProtectedDamage(PLAYER_TENTACLE_DAZED_SPECIALED_DAMAGE, gameEvent);
        // As with a punch, the end of the combo is tied to the jolt when the dazed tentacle is the
        // one that threw the last attack.
        CheckLastComboAttackCountered(dazed.Position, jolt, isSwipeCombo);
        return AttackCheckResult.Hit;
    }

    /// <summary>The tentacle reels and droops, dazed, and cannot be countered again in this combo; answers its countered clip.</summary>
    private TrackEntry? CounterTentacle(EventPosition position, bool isSwipeCombo)
    {
        var t = GetTentacleState(position);
        // Both windows close first, so a second blow cannot counter the same attack.
        t.IsVulnerable = false;
        t.IsTell = false;
        var combo = isSwipeCombo ? (TentacleComboState)StateMachine!.TentacleSwipeCombo : StateMachine!.TentacleSlamCombo;
        combo.AttacksCountered++;
        // The index picks the matching countered clip, so it has to be read before it is
        // overwritten with -1 below.
        var entry = t.AttackIndex switch
        {
            TentacleSwipeAttackIndex => PlayTentacleSwipeCounteredAnimation(position),
            TentaclePunchAttackIndex => PlayTentaclePunchCounteredAnimation(position),
            _ => PlayTentacleSlamCounteredAnimation(position),
        };
        AddTentacleDazedAnimation(position);
        t.IsDazed = true;
        // Marks the tentacle as countered until its next attack sets a new index. A later miss or
        // counter on another tentacle reads this to detect a tangle or a self-hit.
        t.AttackIndex = -1;
        return entry;
    }

    /// <summary>The combo's last attack was countered: maybe a line, the self-hit when the tentacle below is countered too, else the combo's end.</summary>
    public virtual bool CheckLastComboAttackCountered(EventPosition counterPosition, TrackEntry? track, bool isSwipeCombo)
    {
        // A neutral position means no last attack is on record. Otherwise only a counter on that
        // very corner matters; countering an earlier attack leaves the combo running.
        if (_lastTentaclePosition.ExactlyEquals(EventPosition.neutral) || counterPosition != _lastTentaclePosition) return false;
        SayCounterPunchedDialogue(true, false, 12.5f);
        // The self-hit takes precedence over the normal ending. In a three-attack slam combo from
        // the upper left, the last slam is upper right, so it applies if the lower right punch was
        // countered before.
        if (IsTentacleMasochism(counterPosition))
        {
            TentacleMasochism(counterPosition);
            return true;
        }
        return isSwipeCombo ? SwipeComboEndCheck(track) : SlamComboEndCheck(track);
    }

    // ---- the self-hit -------------------------------------------------------------------------------------------------------

    /// <summary>An upper tentacle whose lower neighbour was countered in this combo.</summary>
    public bool IsTentacleMasochism(EventPosition position) =>
        position.ExactlyEquals(VerticalPosition.UPPER) && GetTentacleAttackIndex(position.InvertVertical()) < 0;

    /// <summary>
    /// Only starts the clips. The damage and the way out of the combo come later, from the two
    /// events handled in HandleTentacleMasochismSpineEvent.
    /// </summary>
    public virtual void TentacleMasochism(EventPosition position)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".ComboAttackingPunchCheck(): TENTACLE MASOCHISM (TENTACLE DAMAGES THE OTHER BY ACCIDENT)");
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(nameof(CharacterKrazelvra) + ".ComboAttackingPunchCheck(): TENTACLE MASOCHISM Position: {0}   eventPosition: {0}", position));
        BackgroundTentacles();
        // Her body reacts toward the opposite side of the striking tentacle.
        var other = position.InvertHorizontal().horizontalPosition;
        PlayZelvraTentacleTangleStart(other);
        AddZelvraTentacleTangleIdle(other);
        PlayTentacleMasochismAnimation(position);
        AddTentacleMasochismRecoverAnimation(position);
        SetTentacleBackgroundState(position, TentacleBackgroundState.Background);
        SetTentacleBackgroundState(position.InvertVertical(), TentacleBackgroundState.Background);
    }

    /// <summary>
    /// HandleComboFollowup calls this before it looks for follow-ups, so these events are handled
    /// while a combo state is still current. True means the event is used up.
    /// </summary>
    public virtual bool HandleTentacleMasochismSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        switch (spineEvent?.Name)
        {
            case C.MasochismEvent:
                RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnSpineEvent(trackEntry, spineEvent): Masochism Here!");
                CharacterChallengeController.Instance.SetChallengeCompleted(Type, TentacleMasochismChallenge, PrestigeLevel);
                // Goes through the protected path, so her own blow cannot take her below 1 health
                // either. It is booked as recoil, and the -1 stands in for an attack index because
                // no attack of the player caused it.
                TakeProtectedDamage(TENTACLE_MASOCHISM_SELF_DAMAGE, Opponent, LastDamagedPosition, -1, StatModifySource.Recoil);
                return true;
            case C.MasochismEndEvent:
                RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnSpineEvent(trackEntry, spineEvent): End Masochism Here!");
                // This is how a self-hit leaves the combo: the scream replaces the usual change to
                // Idle or Taunting, on the side opposite the last tentacle.
                StateMachine?.SetSpecialingState(_lastTentaclePosition.InvertHorizontal(), ZelvraScreamSpecialIndex);
                return true;
            default:
                return false;
        }
    }

    // ---- the tangle ------------------------------------------------------------------------------------------------------------

    /// <summary>A missed low last attack whose diagonal partner was countered in this combo.</summary>
    public bool IsTentacleTangle(EventPosition position) =>
        position.ExactlyEquals(VerticalPosition.LOWER) && GetTentacleAttackIndex(position.Invert()) < 0 && position.ExactlyEquals(_lastTentaclePosition);

    /// <summary>
    /// Reached from a miss, the last tentacle and the missed position are the same corner, because
    /// IsTentacleTangle required it. Her body and the tentacles therefore use the same side.
    /// </summary>
    public virtual void OnEnterTentacleTangleState(IState? previousState)
    {
        var side = _lastTentaclePosition.horizontalPosition;
        PlayZelvraTentacleTangleStart(side);
        AddZelvraTentacleTangleIdle(side);
        TentacleTangle();
    }

    public virtual void OnExitTentacleTangleState(IState? nextState) { }

    public virtual void TentacleTangle()
    {
        var position = StateMachine!.PunchMiss.Position;
        _lastTentaclePosition = position;
        BackgroundNonTangledTentacles(position.horizontalPosition);
        var start = PlayTentacleTangleStartAnimation(position);
        AddTentacleTangleIdleAnimation(position);
        // The length of the start clip is added on top, so the full tangle time remains after the
        // tentacles have become entangled. The daze factor scales only the tangle time, not the
        // clip.
        _tentacleTangleTimer?.Reset(DazedDurationFactor * TENTACLE_TANGLE_TIMER + GetRealTimeTrackDuration(start));
    }

    /// <summary>
    /// While tangled there is no window to time: unless she is invulnerable, a punch at any
    /// position lands. It is a plain hit that leaves the attack indices and combo counters alone.
    /// </summary>
    public virtual AttackCheckResult TentacleTanglePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayTentacleTanglePunchedAnimation(gameEvent.Position);
        TakeProtectedDamage(PLAYER_TENTACLE_TANGLE_PUNCHED_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult TentacleTangleSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayTentacleTangleSpecialedAnimation(gameEvent.Position);
        TakeProtectedDamage(PLAYER_TENTACLE_TANGLE_SPECIALED_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>The tangle's time is up: she tugs free, and slaps from the other side when that is done.</summary>
    public virtual void EndTentacleTangle()
    {
        var end = PlayZelvraTentacleTangleEnd(_lastTentaclePosition.horizontalPosition);
        // The slap is always high and on the other side: a tangle at the lower left gives a slap
        // from the upper right.
        var slap = new EventPosition(VerticalPosition.UPPER, _lastTentaclePosition.horizontalPosition).InvertHorizontal();
        // Without a clip there is no Complete to wait for, so the slap starts at once and she does
        // not stay stuck in the tangle.
        if (end is null) StateMachine?.SetSpecialingState(slap, ZelvraSlapSpecialIndex);
        else end.Complete += _ => StateMachine?.SetSpecialingState(slap, ZelvraSlapSpecialIndex);
    }

    public virtual bool HandleTentacleTangleEndSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleTentacleTangleEndSpineEvent(trackEntry, spineEvent): Here!");
        // Unlike a follow-up in a combo, an event that arrives during an exchange that does not
        // count is reported as not handled.
        if (trackEntry is null || OpponentInvulnerableCheck() || spineEvent?.Name != C.TangledEndEvent) return false;
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleTentacleTangleEndSpineEvent(trackEntry, spineEvent): End Tangle Detected!");
        StateMachine?.SetTentacleTangleRecoveryState();
        return true;
    }

    public virtual void OnEnterTentacleTangleRecoveryState(IState? previousState)
    {
        PlayTentacleTangleRecoverAnimation(_lastTentaclePosition);
        // Only the side is compared, since a tangled last tentacle is a low one. The two corners
        // set in each branch are the diagonal pair that was entangled, such as lower left with
        // upper right.
        if (_lastTentaclePosition == HorizontalPosition.LEFT)
        {
            SetTentacleBackgroundState(EventPosition.lowerLeft, TentacleBackgroundState.Background);
            SetTentacleBackgroundState(EventPosition.upperRight, TentacleBackgroundState.Background);
        }
        else
        {
            SetTentacleBackgroundState(EventPosition.lowerRight, TentacleBackgroundState.Background);
            SetTentacleBackgroundState(EventPosition.upperLeft, TentacleBackgroundState.Background);
        }
    }

    public virtual void OnExitTentacleTangleRecoveryState(IState? nextState) { }

    // ---- the healing retreat ---------------------------------------------------------------------------------------------------

    public System.Numerics.Vector3 GetHealStatChanges() => RetreatHealStatChange;

    /// <summary>
    /// The retreat clip only leads on to the slap. The healing itself hangs on an event inside the
    /// clip, so a retreat cut short before that event restores nothing.
    /// </summary>
    public virtual void OnEnterHealingRetreatState(IState? previousState)
    {
        var retreat = PlayZelvraHealingRetreatAnimation(LastSpecialPosition.horizontalPosition);
        // Shared by both outcomes, so a missing clip still leads to the slap. The side is rolled
        // when the slap starts, not when the retreat does.
        void Slap() => StateMachine?.SetSpecialingState(EventPosition.upper.RandomHorizontal(), ZelvraSlapSpecialIndex);
        if (retreat is null) Slap();
        else retreat.Complete += _ => Slap();
    }

    public virtual void OnExitHealingRetreatState(IState? nextState) { }

    public virtual bool HandleHealingRetreatSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleHealingRetreatSpineEvent(trackEntry, spineEvent): Here!");
        if (trackEntry is null || OpponentInvulnerableCheck() || spineEvent?.Name != C.HealEvent) return false;
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".HandleSwipeFollowupSpineEvent(trackEntry, spineEvent): Heal Detected!");
        ChangeStats(RetreatHealStatChange, this, EventPosition.neutral, -1, StatModifySource.Healing);
        // A delay of zero brings the tentacles back at the moment of healing, ahead of the slap
        // that follows the clip.
        EmergeTentacles(0f);
        return true;
    }

    // ---- idle, taunt, gloat -----------------------------------------------------------------------------------------------------

    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        // Both conditions are needed: the special index alone could be left from an earlier
        // special. A scream is followed by its own attack delay instead of the default one.
        var afterScream = previousState is not null && previousState.Equals(StateMachine!.Specialing) && SpecialingIndex == ZelvraScreamSpecialIndex;
        // Set after the base call, so the delay chosen here is the one in force when the method
        // ends.
        ResetAttackTimer(IdleDurationFactor * (afterScream ? FOLLOWUP_ATTACK_DELAY : DEFAULT_ATTACK_DELAY));
        ResetTentacles();
    }

    public override void OnEnterTauntingState(IState? previousState)
    {
        var taunt = PlayZelvraTauntAnimation();
        // Idle follows the end of the taunt clip; without a clip nothing is subscribed here.
        if (taunt is not null) taunt.Complete += ToIdleWhenDone;
        base.OnEnterTauntingState(previousState);
    }

    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterGloatingState(previousState);
        BackgroundTentacles();
        // Remembered in a field because it is needed again when the opponent gets back up, and by
        // then the previous state is no longer at hand. The way out of the win pose must match the
        // way in.
        _gloatFromDesperation = previousState is not null && previousState.Equals(StateMachine!.SpecialHit) && IsAttackIndexFinalDesperation(SpecialHitIndex);
        if (_gloatFromDesperation) PlayWinFromDesperationAnimation();
        else PlayWinAnimation();
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        // Undoes the move to the background made on entering the gloat, before her body returns to
        // idle.
        ForegroundTentacles();
        if (_gloatFromDesperation) PlayWinFromDesperationToIdleAnimation();
        else PlayWinToIdleAnimation();
        AddIdleAnimation();
    }

    /// <summary>
    /// An inclusive range test, so the final desperation indices must stay consecutive, with no
    /// unrelated special numbered between the two ends.
    /// </summary>
    public static bool IsAttackIndexFinalDesperation(int index) => index is >= FinalDesperationSpecialIndex and <= FinalDesperationTimeoutSpecialIndex;

    public static bool IsAttackIndexBitchSlap(int index) => index == ZelvraSlapSpecialIndex;

    public void TentacleDazeRecover() { }

    // ---- knock-downs ---------------------------------------------------------------------------------------------------------------

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        FinishTimeoutsEarly(true, true, true, true);
        SubmergeTentacles();
        // Here only the final desperation index itself counts, not the whole range used for
        // gloating, and only when she arrives straight from missing that special.
        var fromDesperation = previousState is not null && previousState.Equals(StateMachine!.SpecialMiss) && SpecialMissIndex == FinalDesperationSpecialIndex;
        var fall = fromDesperation ? PlayZelvraFinalDesperationKnockdownAnimation() : PlayZelvraKnockdownAnimation();
        AddZelvraKnockdownIdleAnimation();
        // The callback belongs to the fall and not to the looping pose queued behind it, so she
        // counts as down once the fall has played out.
        if (fall is not null) fall.Complete += DownWhenFallen;
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        // The delay is divided by the animation speed to keep the tentacles in step with her
        // get-up clip: at factor 2 they emerge after half the time. The 0.01 floor prevents a
        // division by zero.
        EmergeTentacles(GetBackUpTentacleEmergeDelay / Math.Max(AnimationSpeedFactor, 0.01f));
        var rise = PlayZelvraGetUpAnimation();
        AddZelvraIdleFromOpenerAnimation();
        // Getting up is complete when the rise ends; the idle queued after it plays no part in the
        // timing.
        if (rise is not null) rise.Complete += GetBackUp;
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        // Set on entry, so the fake counts as used even if its clip is interrupted.
        HasDoneGetUpFakeOut = true;
        var fake = PlayZelvraFakeGetUpAnimation();
        // The pose queued behind the fake is the knocked-down one, unlike a real get-up, because
        // she drops back to the floor.
        AddZelvraKnockdownIdleAnimation();
        if (fake is not null) fake.Complete += OnFakeGetBackUp;
    }
}
