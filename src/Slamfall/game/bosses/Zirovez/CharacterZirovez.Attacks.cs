/*
 * Chooses and launches the boss's attacks for whichever body is in front, and turns fight events
 * into state changes. Attack starts a strike through StateMachine; for Zelvranomicon, handlers on
 * the strike's animation then chain more strikes until ComboAttacksThrown reaches
 * ActiveComboAttacksCount and a taunt follows. Dazezu and Rarari change places through tag-ins,
 * and the one behind can throw specials as plain animations. ActiveCharacter, the tentacle states,
 * the recovering flags and the daze and knockdown timers are shared by these paths and decide who
 * may act.
 */
using Engine.Skeleton;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Opponents.States;
using Slamfall.Match.Events;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents;

/// <summary>What the boss throws and who throws it: combos, tentacle strikes, tag-ins, the two specials from the front or from behind.</summary>
public partial class CharacterZirovez
{
    /// <summary>
    /// Ownership rests on the index alone: even numbers 0 to 6 here, odd 1 to 7 for Rarari, 10 to
    /// 13 for Zelvranomicon. The sets do not overlap, and an index outside them, such as 8, belongs
    /// to no body, so IsActiveAttack rejects it.
    /// </summary>
    public static bool IsDazezuAttack(int attackIndex) => attackIndex is 0 or 2 or 4 or 6;

    public static bool IsRarariAttack(int attackIndex) => attackIndex is 1 or 3 or 5 or 7;

    public static bool IsZelvranomiconAttack(int attackIndex) => attackIndex is >= 10 and <= 13;

    /// <summary>The attack belongs to the body in front.</summary>
    public bool IsActiveAttack(int attackIndex) =>
        attackIndex >= 0 && GetActiveValue(IsDazezuAttack(attackIndex), IsRarariAttack(attackIndex), IsZelvranomiconAttack(attackIndex));

    /// <summary>
    /// Dazezu means left and Rarari right, for the bodies as for the tentacles named after them;
    /// Zelvranomicon has no side.
    /// </summary>
    public static HorizontalPosition SideOf(ActiveCharacter body) => body switch
    {
        ActiveCharacter.Dazezu => HorizontalPosition.LEFT,
        ActiveCharacter.Rarari => HorizontalPosition.RIGHT,
        _ => HorizontalPosition.NEUTRAL,
    };

    public HorizontalPosition ActiveSide => SideOf(ActiveCharacter);

    // ---- the attack choice ------------------------------------------------------------------------------------------------

    public override void Attack()
    {
        if (OpponentInvulnerableCheck() || StateMachine is not { } machine) return;
        EventPosition position;
        int index;
        if (IsZelvranomiconActive)
        {
            position = GetRandomTentacle();
            // Without an Active tentacle nothing happens, not even the taunt below, and the combo
            // counter is kept.
            if (position.ExactlyEquals(EventPosition.neutral)) return;
            // A completed combo leads to a taunt instead of a new strike. With a count of 3, a
            // counter of 3 or 4 taunts, while 0 to 2 goes on to a strike. This path does not reset
            // the counter.
            if (ComboAttacksThrown >= ActiveComboAttacksCount)
            {
                machine.SetTauntingState();
                return;
            }
            index = RodiduRandom.RandomChance(50f) ? ZelvranomiconSwipeIndex : ZelvranomiconSlamIndex;
        }
        else
        {
            // Either body can punch to either side; only the attack index depends on who is in
            // front.
            position = RodiduRandom.RandomChance(50f) ? EventPosition.upperLeft : EventPosition.upperRight;
            index = IsDazezuActive ? DazezuPunchIndex : RarariPunchIndex;
        }
        // Reset before the state change, so the punching state is entered with the new combo's
        // count at zero.
        ComboAttacksThrown = 0;
        machine.SetPunchingState(position, index);
    }

    /// <summary>The position of a tentacle that can strike (either, when both can), NEUTRAL when none can.</summary>
    public EventPosition GetRandomTentacle()
    {
        var left = DazezuTentacleState == ZelvranomiconTentacleState.Active;
        var right = RarariTentacleState == ZelvranomiconTentacleState.Active;
        if (left && right) return RodiduRandom.RandomChance(50f) ? EventPosition.upperLeft : EventPosition.upperRight;
        if (right) return EventPosition.upperRight;
        if (left) return EventPosition.upperLeft;
        return EventPosition.neutral;
    }

    /// <summary>The next strike of a book combo at once, redirected to the other tentacle when the aimed one cannot strike.</summary>
    public bool FollowUpAttack(int attackIndex, EventPosition position)
    {
        // A neutral aim matches neither test and is refused below. Aiming right while only
        // Dazezu's tentacle is Active gives upperLeft, with the same attackIndex.
        var side = position.horizontalPosition;
        if ((side == HorizontalPosition.RIGHT && RarariTentacleState != ZelvranomiconTentacleState.Active)
            || (side == HorizontalPosition.LEFT && DazezuTentacleState != ZelvranomiconTentacleState.Active))
            position = GetRandomTentacle();
        if (position.ExactlyEquals(EventPosition.neutral) || StateMachine is not { } machine) return false;
        machine.SetPunchingStateInstant(position, attackIndex);
        return true;
    }

    /// <summary>After the punch that completes the combo the boss goes back to idle when <paramref name="track"/> completes.</summary>
    public bool ComboAttackEndCheck(TrackEntry? track)
    {
        // Below the count no handler is attached: with a count of 3, two thrown gives false and
        // three gives true.
        if (ComboAttacksThrown < ActiveComboAttacksCount) return false;
        // The handler is made once and reused; it looks up StateMachine when it runs, so it holds
        // no particular machine.
        WhenComplete(track, _idleAfterCombo ??= _ => StateMachine?.SetIdleState(setAnimation: false));
        return true;
    }

    /// <summary>After a strike's animation: the book's next strike, or its taunt once the combo is thrown.</summary>
    public virtual bool EndPunchComboCheck(int attackIndex, EventPosition position, TrackEntry? track)
    {
        // False tells the caller that no handler was attached and nothing will follow from here.
        if (track is null || (DazezuTentacleState != ZelvranomiconTentacleState.Active && RarariTentacleState != ZelvranomiconTentacleState.Active))
            return false;
        // Strike or taunt is decided only when the track completes, from the counter and tentacles
        // as they are then.
        WhenComplete(track, ComboFollowUp(attackIndex).For(position));
        return true;
    }

    // One set per strike index (made when first needed), each with a handler per position.
    private readonly PositionHandlers?[] _comboFollowUps = new PositionHandlers?[ZelvranomiconSlamFollowupIndex + 1];

    /// <summary>
    /// The attack index is the slot number. A negative index, or one above
    /// ZelvranomiconSlamFollowupIndex, still works but gets a new set on each call.
    /// </summary>
    private PositionHandlers ComboFollowUp(int attackIndex)
    {
        if (attackIndex < 0 || attackIndex >= _comboFollowUps.Length) return NewComboFollowUp(attackIndex);
        return _comboFollowUps[attackIndex] ??= NewComboFollowUp(attackIndex);
    }

    /// <summary>
    /// The outer function takes the position and the inner one is the track callback. Both hold on
    /// to attackIndex, so a set may be reused only for the index it was made with.
    /// </summary>
    private PositionHandlers NewComboFollowUp(int attackIndex) => new(position => _ =>
    {
        // The fight can change while the animation runs, so the conditions are checked again
        // before the chain goes on.
        if (OpponentInvulnerableCheck() || IsTaunting) return;
        if (ComboAttacksThrown < ActiveComboAttacksCount) FollowUpAttack(attackIndex, position);
        else StateMachine?.SetTauntingState();
    });

    private Action<TrackEntry>? _idleAfterCombo;

    // ---- guard and counter ---------------------------------------------------------------------------------------------

    public void Block(EventPosition position)
    {
        // The open and dazed timeouts are ended before the blocking state is set, so neither runs
        // on into it. A taunt timeout is left alone, unlike in OnRoundStart.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        StateMachine?.SetBlockingState(position);
    }

    public void CounterPunch(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        // Zelvranomicon has no counter punch of its own, which the -1 expresses.
        StateMachine?.SetPunchingState(position, GetActiveValue(DazezuCounterPunchIndex, RarariCounterPunchIndex, -1));
    }

    // ---- tag-in ------------------------------------------------------------------------------------------------------

    /// <summary>Makes <paramref name="activeCharacter"/> the body in front and throws its tag-in punch (once it has recovered).</summary>
    public void TagInDazezu(ActiveCharacter activeCharacter)
    {
        VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
        VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
        // Read this before ActiveCharacter changes. With Dazezu in front the incoming body is
        // Rarari; after the assignment the same test would pick the outgoing body's flag.
        var incomingRecovering = IsDazezuActive ? RarariIsRecovering : DazezuIsRecovering;
        ActiveCharacter = activeCharacter;
        var position = new EventPosition(VerticalPosition.UPPER, SideOf(activeCharacter));
        var index = activeCharacter switch
        {
            ActiveCharacter.Dazezu => DazezuTagInPunchIndex,
            ActiveCharacter.Rarari => RarariTagInPunchIndex,
            _ => -1,
        };
        // A body still recovering lets the current animation complete before it punches, but it
        // already counts as the front body while it waits. Without a current track the punch is
        // thrown at once.
        if (incomingRecovering && CurrentTrackEntry is { } current)
            WhenComplete(current, () => StateMachine?.SetPunchingStateInstant(position, index));
        else StateMachine?.SetPunchingStateInstant(position, index);
    }

    public void TagInOtherDazezu() => TagInDazezu(IsDazezuActive ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu);

    // ---- the specials --------------------------------------------------------------------------------------------------

    public void BookApportationSpecial(HorizontalPosition position, bool addAnimation)
    {
        // The position names the thrower's side, so LEFT with Dazezu in front is an attack by the
        // front body. It goes through the state machine and is aimed at the opposite side, here
        // RIGHT.
        if ((position == HorizontalPosition.LEFT && IsDazezuActive) || (position == HorizontalPosition.RIGHT && IsRarariActive))
        {
            StateMachine?.SetSpecialingState(new EventPosition(position == HorizontalPosition.LEFT ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT), GetActiveValue(DazezuBookApportationSpecialIndex, RarariBookApportationSpecialIndex, -1));
            return;
        }
        var attack = addAnimation ? AddBackBookApportationSpecialAttackAnimation(position) : PlayBackBookApportationSpecialAttackAnimation(position);
        AddBackIdleAnimation();
        // The check for a held-down partner waits for the throw to complete, so a front body that
        // has recovered meanwhile is not replaced.
        WhenComplete(attack, () => BackApportationTagIn(position, requestIdle: false));
    }

    public void TentacleEruptionSpecial(HorizontalPosition position, bool addAnimation, bool useActiveWindupStat)
    {
        // Unlike the book, the eruption keeps the thrower's own side as its position, and from
        // behind it leads to no tag-in.
        if ((position == HorizontalPosition.RIGHT && IsRarariActive) || (position == HorizontalPosition.LEFT && IsDazezuActive))
        {
            StateMachine?.SetSpecialingState(new EventPosition(position), GetActiveValue(DazezuTentacleEruptionSpecialIndex, RarariTentacleEruptionSpecialIndex, -1));
            return;
        }
        if (addAnimation) AddBackTentacleEruptionSpecialAttackAnimation(position, useActiveWindupStat);
        else PlayBackTentacleEruptionSpecialAttackAnimation(position, useActiveWindupStat);
        AddBackIdleAnimation();
    }

    /// <summary>A body held down (lying, or dazed without recovering) can be relieved by its partner's book.</summary>
    private bool IsHeldDown(ActiveCharacter body) => body == ActiveCharacter.Dazezu
        ? IsRunning(_dazezuKnockdownTimer) || (!DazezuIsRecovering && IsRunning(_dazezuDazedTimer))
        : IsRunning(_rarariKnockdownTimer) || (!RarariIsRecovering && IsRunning(_rarariDazedTimer));

    /// <summary>After a book from behind: its thrower tags in when the front body is held down, else (when asked) idle.</summary>
    private void BackApportationTagIn(HorizontalPosition side, bool requestIdle)
    {
        // The side names the thrower, and the other body is the one checked: a book from LEFT
        // brings in Dazezu when Rarari is held down. Idle is only the last choice, so it cannot
        // replace the tag-in punch.
        if (side == HorizontalPosition.LEFT && IsHeldDown(ActiveCharacter.Rarari)) TagInDazezu(ActiveCharacter.Dazezu);
        else if (side == HorizontalPosition.RIGHT && IsHeldDown(ActiveCharacter.Dazezu)) TagInDazezu(ActiveCharacter.Rarari);
        else if (requestIdle) StateMachine?.SetIdleState();
    }

    // ---- the back body's recovery ----------------------------------------------------------------------------------------

    public void EndDazezuDaze() => EndBodyDaze(ActiveCharacter.Dazezu);

    public void EndRarariDaze() => EndBodyDaze(ActiveCharacter.Rarari);

    /// <summary>
    /// The outcome depends on who is in front. Under Zelvranomicon the body's tentacle recovers; a
    /// body behind recovers and then gloats or throws a special; a body in front only has its dazed
    /// layer emptied.
    /// </summary>
    private void EndBodyDaze(ActiveCharacter body)
    {
        var side = SideOf(body);
        var layerTrack = body == ActiveCharacter.Dazezu ? DazezuDazedLayerTrackIndex : RarariDazedLayerTrackIndex;
        if (IsZelvranomiconActive)
        {
            // GetRandomTentacle accepts only Active, so this state keeps the tentacle from
            // striking until its recovery animation completes.
            SetTentacleState(side, ZelvranomiconTentacleState.Recovering);
            var recovery = PlayZelvranomiconTentacleDazedRecoveryAnimation(side);
            AddZelvranomiconTentacleIdleAnimation(side);
            WhenComplete(recovery, () =>
            {
                SetTentacleState(side, ZelvranomiconTentacleState.Active);
                // A punch or daze in progress is left to run its course; otherwise the next attack
                // is brought close.
                if (!IsPunching && !IsDazed) ResetAttackTimer(SHORT_ATTACK_DELAY);
            });
        }
        else if (ActiveCharacter != body)
        {
            MarkRecovering(body, true);
            var partnerRecovering = body == ActiveCharacter.Dazezu ? RarariIsRecovering : DazezuIsRecovering;
            var frontDaze = DazedTimeout;
            // The book can relieve a front body, so it is held back when that body is recovering
            // or its daze has no more than the threshold left. An absent or finished daze allows
            // it.
            var mayThrowBook = !partnerRecovering && (frontDaze is null || frontDaze.IsFinished || frontDaze.TimeRemaining > CLOSE_TO_RECOVERY_TIMER_THRESHOLD);
            var recovery = PlayBackDazedRecoveryAnimation();
            // The follow-up is added behind the recovery animation; playing it directly would cut
            // the recovery short.
            if (IsGloating) AddBackGloatAnimation();
            else if (mayThrowBook) BookApportationSpecial(side, addAnimation: true);
            else TentacleEruptionSpecial(side, addAnimation: true, useActiveWindupStat: true);
            WhenEnd(recovery, () => MarkRecovering(body, false));
        }
        SetEmptyAnimation(layerTrack);
    }

    public void MarkDazezuRecovering(bool recovering) => MarkRecovering(ActiveCharacter.Dazezu, recovering);

    public void MarkRarariRecovering(bool recovering) => MarkRecovering(ActiveCharacter.Rarari, recovering);

    /// <summary>
    /// True raises the flag and ends the timer. False does not lower the flag: it only restarts the
    /// timer, and does nothing when there is none.
    /// </summary>
    private void MarkRecovering(ActiveCharacter body, bool recovering)
    {
        var timer = body == ActiveCharacter.Dazezu ? _dazezuDazedRecoveryTimer : _rarariDazedRecoveryTimer;
        if (recovering)
        {
            if (body == ActiveCharacter.Dazezu) DazezuIsRecovering = true;
            else RarariIsRecovering = true;
            timer?.FinishEarly(silently: true);
            return;
        }
        if (timer is null) return;
        timer.IsPaused = false;
        // A faster body gets a shorter wait: a factor of 2 halves the threshold. The floor of 0.01
        // prevents division by zero and caps the wait at 100 times the threshold.
        timer.Reset(CLOSE_TO_RECOVERY_TIMER_THRESHOLD / Math.Max(BodyValue((int)body, Slamfall.Characters.Stats.ZirovezBodyStat.AnimationSpeedFactor), 0.01f));
    }

    // ---- the boss's own attack results -----------------------------------------------------------------------------------

    public override void OnCharacterPunchHit(PunchHit gameEvent)
    {
        // While this check holds, the whole event is dropped: no total, no state change and no
        // health change. The other result handlers begin the same way.
        if (OpponentInvulnerableCheck()) return;
        if (Counts(gameEvent.HitType)) TotalPunchesDealt += 1;
        // An attack from behind must not drive the front body's state. With Rarari in front,
        // attack 4 skips this step but is still counted and still reaches ModifyHealth.
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetPunchHitState(gameEvent.Position, gameEvent.AttackIndex);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetPunchBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterPunchMissed(PunchMissed gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetPunchMissState(gameEvent.Position, gameEvent.AttackIndex);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        if (Counts(gameEvent.HitType)) TotalSpecialsDealt += 1;
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetSpecialHitState(gameEvent.Position, gameEvent.AttackIndex);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetSpecialBlockState(gameEvent.Position, gameEvent.AttackIndex, gameEvent.PerfectBlocked);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterSpecialMissed(SpecialMissed gameEvent)
    {
        if (OpponentInvulnerableCheck()) return;
        if (IsActiveAttack(gameEvent.AttackIndex)) StateMachine?.SetSpecialMissState(gameEvent.Position, gameEvent.AttackIndex);
        ModifyHealth(gameEvent);
    }

    public override void OnCharacterDamaged() { }

    // ---- the player's events ------------------------------------------------------------------------------------------------

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        HideSharedOpponentBar();
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        StateMachine?.SetIdleState(setAnimation: false);
        // The first attack's delay scales with the idle factor: 0.5 halves it.
        ResetAttackTimer(IsZelvranomiconActive ? ZELVRANOMICON_ATTACK_DELAY * IdleDurationFactor : DEFAULT_ATTACK_DELAY * IdleDurationFactor);
    }

    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        // One past the count marks the combo as complete. With a count of 3 this gives 4, so a
        // pending follow-up taunts instead of striking again.
        ComboAttacksThrown = ActiveComboAttacksCount + 1;
        if (IsZelvranomiconActive)
        {
            foreach (var timer in new[] { _dazezuKnockdownTimer, _dazezuDazedTimer, _rarariKnockdownTimer, _rarariDazedTimer }) timer?.FinishEarly(silently: false);
            // Set after the timers are finished, so Active replaces any state their completion may
            // have set.
            DazezuTentacleState = RarariTentacleState = ZelvranomiconTentacleState.Active;
            return;
        }
        // Only the body behind is freed from knockdown and daze; the front body's timers are not
        // touched.
        var partnerIsRarari = IsDazezuActive;
        (partnerIsRarari ? _rarariKnockdownTimer : _dazezuKnockdownTimer)?.FinishEarly(silently: false);
        (partnerIsRarari ? _rarariDazedTimer : _dazezuDazedTimer)?.FinishEarly(silently: false);
        if (partnerIsRarari) RarariIsRecovering = false;
        else DazezuIsRecovering = false;
        AddBackGloatAnimation();
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        ResetAttackFlags(true);
        if (IsZelvranomiconActive) return;
        PlayGloatToIdleAnimation();
        AddIdleAnimation();
        var back = GetCurrentAnimationName(InactiveTrackIndex);
        // Only a back body in its win animation is led back to idle; any other animation on that
        // track goes on undisturbed.
        if (!back.EndsWith("_back_win_loop", StringComparison.Ordinal) && !back.EndsWith("_back_win", StringComparison.Ordinal)) return;
        PlayBackGloatToIdleAnimation();
        AddBackIdleIntroAnimation();
        AddBackIdleAnimation();
    }

    public override void OnOpponentDazedChanged(DazedStateChanged gameEvent)
    {
        base.OnOpponentDazedChanged(gameEvent);
        // When the opponent's daze ends, the boss guards the side last attacked, unless it is
        // dazed itself or Zelvranomicon is in front.
        if (!IsZelvranomiconActive && !IsDazed && !gameEvent.Enabled) StateMachine?.SetBlockingState(OpponentLastAttackPosition);
    }

    private static bool Counts(AttackHitType hitType) => hitType is not (AttackHitType.Miss or AttackHitType.Numbers);

    /// <summary>
    /// A missing timer counts as not running, while a paused one that has not finished counts as
    /// running.
    /// </summary>
    private static bool IsRunning(Rodidu.Utils.TimeManagement.RodiduTimer? timer) => timer is { IsFinished: false };

    /// <summary>
    /// Any side but LEFT means Rarari's tentacle, NEUTRAL included; TentacleState reads by the same
    /// rule.
    /// </summary>
    private void SetTentacleState(HorizontalPosition side, ZelvranomiconTentacleState state)
    {
        if (side == HorizontalPosition.LEFT) DazezuTentacleState = state;
        else RarariTentacleState = state;
    }

    private ZelvranomiconTentacleState TentacleState(HorizontalPosition side) => side == HorizontalPosition.LEFT ? DazezuTentacleState : RarariTentacleState;
}
