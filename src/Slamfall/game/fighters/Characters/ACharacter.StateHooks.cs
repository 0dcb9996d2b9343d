/*
 * Gives each state of the fighter's state machine its default behaviour. Entering and leaving
 * hooks raise the events that both fighters hear, and the hit-check hooks return the result that
 * the defender's listener turns into a hit, blocked or missed event. Match start passes through
 * round start into Idle, and a knock-down runs from falling through lying, where the knock-out is
 * decided, to rising. The hooks read details such as attack index and block height from the
 * machine, so these must be in place before a state is entered. An override that drops the base
 * call of an entering or leaving hook also drops its event, and the opponent's view of this
 * fighter goes stale.
 */
using Engine.Skeleton;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;

namespace Slamfall.Characters;

// The hooks the fighter states hand their events to, five per state: entering, leaving, the opponent's punch and
// special hit checks, and an animation timeline event. The base starts and ends attacks, blocks, dodges and
// falls with their events, counts attacks, plays the hit sounds and shakes the camera, and takes the knock-out
// decision; a fighter that is down is never hit. A timeline event is left unhandled in the base.
public abstract partial class ACharacter
{
    /// <summary>
    /// Only a stop on the way: it moves straight on to the round start, whose own hook moves on to
    /// Idle. State changes therefore happen inside this hook.
    /// </summary>
    public virtual void OnEnterMatchStartingState(IState? previousState) => Machine.SetRoundStartingState();

    public virtual void OnExitMatchStartingState(IState? nextState) { }

    public virtual AttackCheckResult OnMatchStartingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnMatchStartingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnMatchStartingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// Asks for Idle without setting its clip, so OnEnterIdleState queues the idle behind what is
    /// playing instead of cutting it off.
    /// </summary>
    public virtual void OnEnterRoundStartingState(IState? previousState) => Machine.SetIdleState(setAnimation: false);

    public virtual void OnExitRoundStartingState(IState? nextState) { }

    public virtual AttackCheckResult OnRoundStartingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnRoundStartingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnRoundStartingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterIdleState(IState? previousState)
    {
        // Setting replaces the current clip at once, while adding lets it play out first. The
        // machine's flag holds the choice made by whoever asked for Idle.
        if (Machine.SetIdleAnimation) PlayIdleAnimation();
        else AddIdleAnimation();
    }

    public virtual void OnExitIdleState(IState? nextState) { }

    /// <summary>
    /// Override this to change the answer in Idle alone, or BasePunchCheck to change it in every
    /// state that defers to it. The base result is Miss.
    /// </summary>
    public virtual AttackCheckResult OnIdleStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnIdleStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    /// <summary>
    /// False tells the caller that the timeline event was not handled here.
    /// </summary>
    public virtual bool OnIdleStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchingState(IState? previousState)
    {
        // Counts attempts, whatever comes of them. Punches that land are counted separately in
        // TotalPunchesDealt, when the answer comes back.
        TotalPunchesThrown += 1;
        PlayRandomGenericSound("Generic/windup_punch", 3, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
        var t = GetTimeToEventMatching("jab*");
        // Sends the time until the clip's matching event. A result of -1 or less is sent as 0, so
        // listeners do not get it as a time: -1 becomes 0, while 0.35 stays 0.35.
        PunchStarted.Raise(this, PunchingPosition, PunchingIndex, t <= -1f ? 0f : t);
    }

    /// <summary>
    /// Raised on leaving the state by whatever way, be it hit, miss, block or interruption, so each
    /// PunchStarted gets its PunchEnded.
    /// </summary>
    public virtual void OnExitPunchingState(IState? nextState) => PunchEnded.Raise(this, LastPunchPosition);

    /// <summary>
    /// Throwing a punch gives no protection by itself: the opponent's check gets the same base
    /// answer as in Idle.
    /// </summary>
    public virtual AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnPunchingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchHitState(IState? previousState)
    {
        // The index comes from the machine's hit state, which OnCharacterPunchHit fills through
        // SetPunchHitState, so the sound fits the punch that landed.
        PlayPunchHitSound(Machine.PunchHit.AttackIndex);
        ShakeCamera.Raise(0.25f, 15f, 15, 90f, fadeOut: false);
    }

    public virtual void OnExitPunchHitState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnPunchHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchMissState(IState? previousState) => PlayWhiff();

    public virtual void OnExitPunchMissState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnPunchMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchBlockState(IState? previousState)
    {
        // A perfect block gives no shake. An ordinary one uses the same values as a landed punch
        // except the third, 5 here against 15 there.
        if (!Machine.PunchBlock.PerfectBlocked) ShakeCamera.Raise(0.25f, 15f, 5, 90f, fadeOut: false);
    }

    public virtual void OnExitPunchBlockState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnPunchBlockStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialingState(IState? previousState)
    {
        // Counted on entry like a punch, but the base plays no wind-up sound for a special.
        TotalSpecialsThrown += 1;
        var t = GetTimeToEventMatching("special*");
        // The same rule as for punches: a result of -1 or less is sent as 0, and larger values go
        // out unchanged.
        SpecialStarted.Raise(this, SpecialingPosition, SpecialingIndex, t <= -1f ? 0f : t);
    }

    public virtual void OnExitSpecialingState(IState? nextState) => SpecialEnded.Raise(this);

    public virtual AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// Only the sound is played. Unlike a landed punch, a landed special does not shake the camera
    /// in the base.
    /// </summary>
    public virtual void OnEnterSpecialHitState(IState? previousState) => PlaySpecialHitSound(Machine.SpecialHit.AttackIndex);

    public virtual void OnExitSpecialHitState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnSpecialHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialMissState(IState? previousState) => PlayWhiff();

    public virtual void OnExitSpecialMissState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnSpecialMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// The base adds neither sound nor shake to a blocked special, so a fighter that wants one
    /// overrides this.
    /// </summary>
    public virtual void OnEnterSpecialBlockState(IState? previousState) { }

    public virtual void OnExitSpecialBlockState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnSpecialBlockStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>A block from another state starts; a new height while blocking moves it; the same height (or a neutral one) says nothing.</summary>
    public virtual void OnEnterBlockingState(IState? previousState)
    {
        var blocking = Machine.Blocking;
        // The order of the tests matters. A new block can also differ in height from the previous
        // position, and testing that first would announce it as a move, leaving it out of
        // TotalBlocksDone.
        if (blocking.JustStartedBlock) BlockStarted.Raise(this, LastBlockPosition);
        else if (blocking.PreviousPosition != LastBlockPosition) BlockPositionChanged.Raise(this, LastBlockPosition);
    }

    public virtual void OnExitBlockingState(IState? nextState) => BlockEnded.Raise(this, LastBlockPosition);

    public virtual AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnBlockingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnBlockingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// The fighter hears this event itself, and OnDodgeStarted adds to its dodge total there, so
    /// the hook does not count.
    /// </summary>
    public virtual void OnEnterDodgingState(IState? previousState) => DodgeStarted.Raise(this);

    public virtual void OnExitDodgingState(IState? nextState) => DodgeEnded.Raise(this);

    /// <summary>
    /// Dodging is not an automatic miss: it defers to BasePunchCheck. Once a fighter overrides that
    /// to be hittable, it must also decide here what its dodge avoids.
    /// </summary>
    public virtual AttackCheckResult OnDodgingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnDodgingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnDodgingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// On hearing this the opponent sets IsOpponentKnockedDown and from then on ignores the
    /// outcomes of its own attacks.
    /// </summary>
    public virtual void OnEnterFallingDownState(IState? previousState) => FallingDown.Raise(this);

    public virtual void OnExitFallingDownState(IState? nextState) { }

    /// <summary>
    /// A fixed Miss instead of BasePunchCheck, so a fighter that overrides the base check to be
    /// hittable still cannot be hit while falling.
    /// </summary>
    public virtual AttackCheckResult OnFallingDownStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnFallingDownStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnFallingDownStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterKnockedDownState(IState? previousState)
    {
        // Announced before the decision, so listeners have dealt with the knock-down by the time
        // DecideKnockout runs and may end the fight.
        KnockedDown.Raise(this);
        DecideKnockout();
    }

    public virtual void OnExitKnockedDownState(IState? nextState) { }

    public virtual AttackCheckResult OnKnockedDownStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnKnockedDownStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnKnockedDownStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// The opponent answers this event by going back to Idle, while this fighter is still rising
    /// and cannot be hit.
    /// </summary>
    public virtual void OnEnterGettingUpState(IState? previousState) => GettingBackUp.Raise(this);

    /// <summary>
    /// Tied to leaving the state, not entering it: only now does the opponent clear its knock-down
    /// flag and have its attacks count again.
    /// </summary>
    public virtual void OnExitGettingUpState(IState? nextState) => GotBackUp.Raise(this);

    public virtual AttackCheckResult OnGettingUpStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnGettingUpStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnGettingUpStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// Looks like a real rise to the opponent, which returns to Idle in the same way.
    /// </summary>
    public virtual void OnEnterFakeGetUpState(IState? previousState) => GettingBackUp.Raise(this);

    /// <summary>
    /// No GotBackUp here, unlike the real rise. The opponent's flag stays set, and this fighter
    /// still counts as down after the failed attempt.
    /// </summary>
    public virtual void OnExitFakeGetUpState(IState? nextState) { }

    public virtual AttackCheckResult OnFakeGetUpStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnFakeGetUpStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnFakeGetUpStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>Announces an instant or technical knock-out; one by the count is announced by the concrete fighter.</summary>
    public virtual void OnEnterKnockedOutState(IState? previousState)
    {
        // Either flag triggers the event, but its argument tells only whether the knock-out was
        // technical: an instant one alone sends false, a technical one sends true.
        if (WasInstantSlamfall || WasTechnicalSlamfall) new KnockedOut(this, Machine.WasTechnicalSlamfall).Dispatch();
    }

    public virtual void OnExitKnockedOutState(IState? nextState) { }

    public virtual AttackCheckResult OnKnockedOutStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnKnockedOutStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnKnockedOutStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// Shared by missed punches and specials. The random volume is scaled by 0.8, so a factor of 1
    /// plays at 0.8, and volume and pitch are drawn anew for each miss.
    /// </summary>
    private void PlayWhiff() => PlayGenericSound("Generic/punch_whiff", 0.8f * RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
}
