/*
 * Drives what the boss does on entering or leaving each state, with separate paths for the two
 * brawlers and for the book that takes over later. An entry hook typically starts animations on
 * the right body's track, then hangs the next state request on a track's completion, so the fight
 * advances as animations end. Base hooks run before or after that work, and in a few places are
 * skipped on purpose. The hooks share the combo count, the tentacle states and the per-body
 * timers, which Initialize resets. Hit checks are routed by state to a handful of shared check
 * methods.
 */
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Opponents.States;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents;

/// <summary>The boss's state hooks: what each state starts for the brawlers in the first phase and for the book in the second.</summary>
public partial class CharacterZirovez
{
    // ---- match and round -----------------------------------------------------------------------------------------------

    /// <summary>Dazezu opens 70 % of matches, Rarari the rest.</summary>
    public override void OnEnterMatchStartingState(IState? previousState)
    {
        base.OnEnterMatchStartingState(previousState);
        // The draw is stored before the animations start, because the selectors they can use for
        // tracks and name prefixes follow ActiveCharacter.
        ActiveCharacter = RodiduRandom.RandomChance(70f) ? ActiveCharacter.Dazezu : ActiveCharacter.Rarari;
        PlayRoundStartAnimations();
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        // The base idle runs for the brawlers alone; the book builds its idle below from its own
        // track and its tentacles' tracks.
        if (!IsZelvranomiconActive)
        {
            base.OnEnterIdleState(previousState);
            ResetAttackTimer(IdleDurationFactor * DEFAULT_ATTACK_DELAY);
            return;
        }
        // Without a state machine this is false, so the idle is queued behind the current
        // animation instead of replacing it.
        var play = StateMachine is { SetIdleAnimation: true };
        if (play) PlayZelvranomiconBackIdleAnimation();
        else AddZelvranomiconBackIdleAnimation();
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            // A dazed, knocked-down or recovering tentacle keeps its own animation; an idle here
            // would cut it off.
            if (TentacleState(side) != ZelvranomiconTentacleState.Active) continue;
            if (play) PlayZelvranomiconTentacleIdleAnimation(side);
            else AddZelvranomiconTentacleIdleAnimation(side);
        }
        // The portal layers keep running once started, so the flag lets them start at the book's
        // first idle and not again until Initialize sets it.
        if (PortalTracksNotStarted)
        {
            PortalTracksNotStarted = false;
            PlayZelvranomiconPortalLayers();
        }
        // Coming out of the daze recovery the book waits twice as long: with an IdleDurationFactor
        // of 0.8 the delay is 1.6 instead of 0.8.
        var afterDaze = StateMachine is { } machine && previousState is not null && ReferenceEquals(previousState, machine.DazedRecovery);
        ResetAttackTimer(afterDaze ? ZELVRANOMICON_DAZED_RECOVERY_ATTACK_DELAY * IdleDurationFactor : IdleDurationFactor);
    }

    // ---- punches -------------------------------------------------------------------------------------------------------

    public override void OnEnterPunchingState(IState? previousState)
    {
        var position = PunchingPosition;
        // The mirrored position is where the super that may follow a punch is aimed, so it comes
        // from the side opposite the blow.
        var reply = position.InvertHorizontal();
        switch (PunchingIndex)
        {
            // The index picks the choreography. The winded beatdown indices 4 and 5 match no case,
            // since that attack has its own state and entry hook.
            case DazezuTagInPunchIndex or RarariTagInPunchIndex:
            {
                var hit = PlayTagInWithPunchAnimation();
                AddIdleAnimation();
                WhenComplete(hit, ToIdleWhenDone);
                break;
            }
            case >= ZelvranomiconSwipeIndex and <= ZelvranomiconSlamFollowupIndex:
                EnterTentacleStrike(position);
                break;
            case DazezuCounterPunchIndex or RarariCounterPunchIndex:
            {
                var hit = PlayCounterPunchAnimation(position.horizontalPosition);
                WhenComplete(hit, SuperAfterPunch.For(reply));
                break;
            }
            case DazezuPunchIndex or RarariPunchIndex:
            {
                var n = ComboAttacksThrown;
                // The old count decides the form of this blow and the raised one is what
                // ComboAttackEndCheck finds, so the increment must come before that call.
                ComboAttacksThrown = n + 1;
                TrackEntry? hit;
                // Blows alternate: at counts 0 and 2 a windup plays and the punch is queued behind
                // it, at count 1 the punch plays at once. The completion handlers go on the punch
                // entry, not on the windup.
                if (n % 2 == 1) hit = PlayPunchComboAnimation(position);
                else
                {
                    PlayPunchWindupAnimation(position);
                    hit = AddPunchComboAnimation(position);
                }
                ComboAttackEndCheck(hit);
                WhenComplete(hit, SuperAfterPunch.For(reply));
                break;
            }
        }
        // The base entry comes last, after the animations have been started and the combo count
        // raised.
        base.OnEnterPunchingState(previousState);
    }

    /// <summary>
    /// Starts one tentacle strike: the book telegraphs the side on its own track while the tentacle
    /// slams. How the strike is started and what follows it depend on whether both tentacles are
    /// active.
    /// </summary>
    private void EnterTentacleStrike(EventPosition position)
    {
        var side = position.horizontalPosition;
        PlayZelvranomiconBookTelegraphAnimation(side);
        AddZelvranomiconBackIdleAnimation();
        var both = BothTentaclesActive ? 1 : 0;
        TrackEntry? hit;
        // With both tentacles active, the strikes at counts 0 and 1 play at once and those from
        // count 2 on are queued. With one tentacle, only the strike at count 0 plays at once;
        // later ones wait behind the slam before them.
        if (ComboAttacksThrown <= both) hit = PlayZelvranomiconSlamAnimation(side);
        else hit = AddZelvranomiconSlamAnimation(side);
        WhenStarted(hit, _strikeStarted ??= _ => ComboAttacksThrown += 1);
        // The count is read when the slam ends, not when the handler is attached, so a tentacle
        // goes back to idle only if the combo has reached its length by then.
        WhenComplete(hit, (_strikeEnded ??= new(at =>
            _ =>
            {
                if (ComboAttacksThrown >= ActiveComboAttacksCount) PlayZelvranomiconTentacleIdleAnimation(at.horizontalPosition);
            })).For(side));
        // A lone tentacle passes its slam to the follow-up check. With two, the test looks one
        // strike ahead of the count: for a combo of 2 it holds from count 1, and the end of that
        // slam leads to the taunt.
        if (!BothTentaclesActive) EndPunchComboCheck(ZelvranomiconSwipeFollowupIndex, GetRandomTentacle(), hit);
        else if (ComboAttacksThrown + 1 >= ActiveComboAttacksCount)
            WhenComplete(hit, _tauntAfterStrikes ??= _ =>
            {
                // Checked as the slam ends, because the fight may have changed while it played; a
                // second taunt request would restart a running one.
                if (!OpponentInvulnerableCheck() && !IsTaunting) StateMachine?.SetTauntingState();
            });
    }

    /// <summary>
    /// These handlers are made on first use and kept, so a strike does not allocate new ones. They
    /// may capture the boss but no value of a single strike; the side comes in through
    /// PositionHandlers.
    /// </summary>
    private Action<TrackEntry>? _strikeStarted;
    private PositionHandlers? _strikeEnded;
    private Action<TrackEntry>? _tauntAfterStrikes;

    public override void OnExitPunchingState(IState? nextState)
    {
        // The side is flipped after the base exit, so the base still sees the position of the
        // punch that is ending.
        base.OnExitPunchingState(nextState);
        StateMachine?.InvertLastPunchPosition();
    }

    /// <summary>In the second phase a missed strike lands on the other tentacle, and the combo goes on.</summary>
    public override void OnEnterPunchMissState(IState? previousState)
    {
        base.OnEnterPunchMissState(previousState);
        if (!IsZelvranomiconActive) return;
        var miss = PunchMissPosition;
        int index;
        int track;
        // Left is Dazezu's tentacle and right is Rarari's. The target is the tentacle opposite the
        // miss, and a knocked-down one cannot be struck: then this hook returns with neither
        // friendly fire nor a follow-up. A dazed or recovering one is still struck.
        if (miss.horizontalPosition == HorizontalPosition.LEFT && RarariTentacleState != ZelvranomiconTentacleState.KnockedDown)
            (index, track) = (ZelvranomiconSlamFollowupIndex, DazezuTrackIndex);
        else if (miss.horizontalPosition == HorizontalPosition.RIGHT && DazezuTentacleState != ZelvranomiconTentacleState.KnockedDown)
            (index, track) = (ZelvranomiconSwipeFollowupIndex, RarariTrackIndex);
        else return;
        TentacleFriendlyFire(PunchMissIndex, miss.InvertHorizontal());
        // The follow-up hangs on the striking tentacle's current track entry, which is why the
        // track is chosen together with the index.
        EndPunchComboCheck(index, miss, GetCurrentTrackEntry(track));
    }

    public override void OnEnterPunchBlockState(IState? previousState)
    {
        base.OnEnterPunchBlockState(previousState);
        // Keeps the beatdown going or ends it: a blocked beatdown blow against an opponent no
        // longer dazed sends the boss into its own blocking state, whose end leads to AfterBlock.
        if (!IsOpponentDazed && PunchBlockIndex is DazezuWindedBeatdownIndex or RarariWindedBeatdownIndex)
            StateMachine?.SetBlockingState(OpponentLastAttackPosition);
    }

    public virtual void OnEnterWindedBeatdownState(IState? previousState)
    {
        PlayWindedBeatdownAttackAnimation();
        // Calls the base entry directly, not the override above, so the punch switch is skipped
        // and no second animation is started.
        base.OnEnterPunchingState(previousState);
    }

    /// <summary>
    /// Goes to the base exit as well, so a beatdown leaves the last punch position unflipped.
    /// </summary>
    public virtual void OnExitWindedBeatdownState(IState? nextState) => base.OnExitPunchingState(nextState);

    public virtual AttackCheckResult OnWindedBeatdownStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public virtual AttackCheckResult OnWindedBeatdownStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    // ---- specials ------------------------------------------------------------------------------------------------------

    public override void OnEnterSpecialingState(IState? previousState)
    {
        var side = SpecialingPosition.horizontalPosition;
        var index = SpecialingIndex;
        switch (index)
        {
            case ZiroveZuperSpecialIndex or RarariSuperSpecialIndex:
                WhenComplete(PlaySuperDuperSpecialAttackAnimation(side), ToIdleWhenDone);
                break;
            case DazezuBookApportationSpecialIndex or RarariBookApportationSpecialIndex:
                // The body in front simply returns to idle after the attack. Thrown by the body
                // behind, the attack ends in a tag-in, which is asked to request idle itself.
                if (IsActiveAttack(index)) WhenComplete(PlayBookApportationSpecialAttackAnimation(side), ToIdleWhenDone);
                else WhenComplete(PlayBackBookApportationSpecialAttackAnimation(side), () => BackApportationTagIn(side, requestIdle: true));
                break;
            case DazezuTentacleEruptionSpecialIndex or RarariTentacleEruptionSpecialIndex:
                SayLine("special_telegraph");
                // The line is spoken before the eruption starts, and either body's version ends in
                // idle.
                var eruption = IsActiveAttack(index) ? PlayTentacleEruptionSpecialAttackAnimation(side) : PlayBackTentacleEruptionSpecialAttackAnimation(side, false);
                WhenComplete(eruption, ToIdleWhenDone);
                break;
        }
        base.OnEnterSpecialingState(previousState);
    }

    public override void OnExitSpecialingState(IState? nextState)
    {
        base.OnExitSpecialingState(nextState);
        StateMachine?.InvertLastSpecialPosition();
    }

    public override void OnEnterSpecialHitState(IState? previousState)
    {
        base.OnEnterSpecialHitState(previousState);
        if (SpecialHitIndex is DazezuTentacleEruptionSpecialIndex or RarariTentacleEruptionSpecialIndex) SayLine("special_delivery");
        // The shake answers each special that lands, whereas the spoken line is kept for the
        // eruption.
        ShakeCamera.Raise(0.4f, 25f, 40, 90f, fadeOut: false);
    }

    public override void OnEnterSpecialMissState(IState? previousState) => base.OnEnterSpecialMissState(previousState);

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var block = PlayBlockAnimation(LastBlockPosition);
        // With no block animation there is no track to wait for, so AfterBlock is not attached.
        if (block is not null) block.Complete += _afterBlock ??= _ => AfterBlock();
    }

    private Action<TrackEntry>? _afterBlock;

    /// <summary>
    /// Decides the step after a block: a dazed opponent gets the beatdown of the body in front,
    /// otherwise the next attack is timed with the short, unscaled counter delay of 0.5. The book's
    /// slot holds -1 because it has no beatdown.
    /// </summary>
    private void AfterBlock()
    {
        if (!IsOpponentDazed) ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
        else StateMachine?.SetWindedBeatdownState(EventPosition.neutral, GetActiveValue(DazezuWindedBeatdownIndex, RarariWindedBeatdownIndex, -1));
    }

    // ---- the routed hit checks ---------------------------------------------------------------------------------------------

    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    /// <summary>
    /// The hit and miss states, and the special block below, answer with the same two checks as the
    /// punch itself, so a blow is judged alike when the state changes while the boss's attack is
    /// still playing.
    /// </summary>
    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent);

    /// <summary>
    /// A special still being thrown, a daze and a taunt each have their own pair of checks, because
    /// a blow then counts differently from one during a punch.
    /// </summary>
    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => SpecialingPunchCheck(gameEvent);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => SpecialingSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => TauntingSpecialCheck(gameEvent);

    // ---- falls ------------------------------------------------------------------------------------------------------------

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        // Both windows are closed and the timeouts ended without their handlers, so nothing left
        // over from before the fall can act on the lying boss.
        VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
        VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        if (!IsZelvranomiconActive) return;
        // Clears the tentacles, portals, apportation and daze layers. The book's own track is left
        // out because the fall plays there next, and the buff tracks are not touched.
        foreach (var track in new[] { ZelvranomiconPortalTrackIndex, DazezuPortalTrackIndex, RarariPortalTrackIndex, DazezuTrackIndex, RarariTrackIndex,
                     DazezuApportationTrackIndex, RarariApportationTrackIndex, ZelvranomiconDazedLayerTrackIndex, DazezuDazedLayerTrackIndex, RarariDazedLayerTrackIndex })
            SetEmptyAnimation(track);
        // Lying down must follow even if the fall animation is cut short, hence the variant that
        // covers both ends.
        WhenCompleteOrCut(PlayZelvranomiconFallDownAnimation(), LieDownAfterFall);
    }

    /// <summary>The count of the second phase's knock-down is over: the book rises out of its portal.</summary>
    public override void OnEnterGettingUpState(IState? previousState)
    {
        GettingBackUp.Raise(this);
        // The book must be in front before the intro plays, since health, stats, tracks and name
        // prefixes are looked up through ActiveCharacter.
        ActiveCharacter = ActiveCharacter.Zelvranomicon;
        SetEmptyAnimations();
        var intro = PlayZelvranomiconIntroAnimation();
        // Without an intro nothing would ever complete, so the rise is finished at once to keep
        // the boss from staying in this state.
        if (intro is null) ZelvranomiconGetBackUp(null);
        else WhenComplete(intro, () => ZelvranomiconGetBackUp(intro));
    }

    // ---- the daze --------------------------------------------------------------------------------------------------------

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        // The base entry may leave the boss undazed; then no timer is ended and no zoom is raised.
        if (!IsDazed) return;
        // The daze timeout is spared, because it is the one that must now run.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        if (IsZelvranomiconActive)
        {
            ResetAttackFlags(true);
            // Ended silently so that no tentacle stands up during the book's daze; the recovery
            // hook raises both.
            foreach (var timer in new[] { _dazezuDazedTimer, _dazezuKnockdownTimer, _rarariDazedTimer, _rarariKnockdownTimer }) timer?.FinishEarly(silently: true);
            PlayZelvranomiconStartDazedAnimation();
            AddZelvranomiconDazedAnimation();
        }
        else AddDazedAnimation();
        ZoomCamera.Raise(1.1f, 0.15f, Ease.OutQuad);
    }

    public override void OnEnterDazedRecoveryState(IState? previousState)
    {
        base.OnEnterDazedRecoveryState(previousState);
        if (IsZelvranomiconActive)
        {
            var end = PlayZelvranomiconEndDazedAnimation();
            AddZelvranomiconBackIdleAnimation();
            TentacleGetBackUp(HorizontalPosition.LEFT);
            TentacleGetBackUp(HorizontalPosition.RIGHT);
            WhenComplete(end, ToIdleWhenDone);
            return;
        }
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        // Captured now because another body may be in front by the time the animation completes.
        var body = ActiveCharacter;
        MarkRecovering(body, true);
        WhenComplete(PlayDazedRecoveryToBookAttackAnimation(), () =>
        {
            var partnerRecovering = body == ActiveCharacter.Dazezu ? RarariIsRecovering : DazezuIsRecovering;
            var partnerDaze = body == ActiveCharacter.Dazezu ? _rarariDazedTimer : _dazezuDazedTimer;
            // The partner joins if it is recovering too or its running daze has at most 0.35 left:
            // at 0.3 both erupt together, at 0.5 the recovered body throws its book alone.
            if (partnerRecovering || (partnerDaze is { IsFinished: false } t && t.TimeRemaining <= CLOSE_TO_RECOVERY_TIMER_THRESHOLD))
            {
                partnerDaze?.FinishEarly(silently: true);
                TentacleEruptionSpecial(HorizontalPosition.LEFT, addAnimation: false, useActiveWindupStat: true);
                TentacleEruptionSpecial(HorizontalPosition.RIGHT, addAnimation: false, useActiveWindupStat: true);
                // The partner's daze was ended silently, so its dazed layer is cleared here by
                // hand.
                SetEmptyAnimation(InactiveDazedLayerAnimationTrackIndex);
            }
            else BookApportationSpecial(SideOf(body), addAnimation: false);
            // Cleared last, so the body counts as recovering until its counterattack has been
            // requested.
            if (body == ActiveCharacter.Dazezu) DazezuIsRecovering = false;
            else RarariIsRecovering = false;
        });
    }

    public override void OnExitDazedRecoveryState(IState? nextState)
    {
        base.OnExitDazedRecoveryState(nextState);
        // Undoes the zoom to 1.1 raised when the daze began.
        ZoomCamera.Raise(1f, 0.15f, Ease.OutQuad);
    }

    public override void OnEnterDazedRetaliationState(IState? previousState) => OnEnterDazedRecoveryState(previousState);

    public override void OnExitDazedRetaliationState(IState? nextState) => OnExitDazedRecoveryState(nextState);

    public override bool OnDazedRetaliationStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        // The base's answer is discarded and false returned in each case; the event is handled by
        // the follow-up code with the retaliation's own position and index.
        base.OnDazedRetaliationStateSpineEventCheck(trackEntry, spineEvent);
        HandleFollowupSpineEvent(trackEntry, spineEvent, DazedRetaliationPosition, DazedRetaliationIndex);
        return false;
    }

    // ---- taunts and gloats -----------------------------------------------------------------------------------------------

    public override void OnEnterTauntingState(IState? previousState)
    {
        base.OnEnterTauntingState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        ResetAttackFlags(true);
        var position = GetRandomTentacle();
        // A neutral position means no tentacle was picked, so no taunt is played and no return to
        // idle is attached here.
        if (position.ExactlyEquals(EventPosition.neutral)) return;
        var side = position.horizontalPosition;
        var taunt = PlayZelvranomiconTauntAnimation(side);
        PlayZelvranomiconTentacleTauntAnimation(side);
        AddZelvranomiconTentacleIdleAnimation(side);
        WhenComplete(taunt, ToIdleWhenDone);
    }

    public override void OnEnterGloatingState(IState? previousState)
    {
        // A gloat borrows the taunt's base entry, then ends the taunt timeout as well, which the
        // taunting hook leaves running.
        base.OnEnterTauntingState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        if (IsZelvranomiconActive)
        {
            PlayZelvranomiconTauntAnimation(GetRandomTentacle().horizontalPosition);
            AddZelvranomiconBackIdleAnimation();
            GloatTentacle(HorizontalPosition.LEFT, _dazezuDazedTimer, _dazezuKnockdownTimer);
            GloatTentacle(HorizontalPosition.RIGHT, _rarariDazedTimer, _rarariKnockdownTimer);
            return;
        }
        PlayGloatAnimation();
        // A partner lying down does not gloat. One still dazed has the gloat queued behind its
        // daze animation, while one on its feet plays it at once.
        if (InactiveKnockdownResult != KnockdownCheckResult.Standing) return;
        var backDaze = IsDazezuActive ? _rarariDazedTimer : _dazezuDazedTimer;
        if (backDaze is null || backDaze.IsFinished) PlayBackGloatAnimation();
        else AddBackGloatAnimation();
    }

    /// <summary>
    /// Makes a standing tentacle taunt. One that is down has its running timer ended with its
    /// handler, daze before knock-down, so it gets up through the usual path.
    /// </summary>
    private void GloatTentacle(HorizontalPosition side, Rodidu.Utils.TimeManagement.RodiduTimer? daze, Rodidu.Utils.TimeManagement.RodiduTimer? knockdown)
    {
        if (TentacleState(side) is ZelvranomiconTentacleState.Active or ZelvranomiconTentacleState.Recovering)
        {
            PlayZelvranomiconTentacleTauntAnimation(side);
            AddZelvranomiconTentacleIdleAnimation(side);
        }
        else if (IsRunning(daze)) daze!.FinishEarly(silently: false);
        else if (IsRunning(knockdown)) knockdown!.FinishEarly(silently: false);
    }
}
