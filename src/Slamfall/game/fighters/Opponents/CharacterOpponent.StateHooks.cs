/*
 * Answers for the opponent in its own states, through overridable hooks for entry, exit, punch
 * check, special check and Spine event, and exposes the machine's state as flags. A daze or an
 * open window takes its length from the state object, so Duration must be set before the state is
 * entered. Entry then starts the timer through SetDazed or SetOpen, the timeout handlers move on
 * to the matching recovery state, and the exit hooks close the window however it ended. Most other
 * hooks are empty or neutral defaults for concrete opponents to override.
 */
using Engine.Skeleton;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;

namespace Slamfall.Characters.Opponents;

// The opponent states' hooks, five per state. The base opens and closes the open and dazed windows with their
// timers, postpones the taunt around them, taunts on entering Taunting and gloats while the player is down; its
// checks answer with the fighter base's checks (a miss), and the opener misses every blow.
public abstract partial class CharacterOpponent
{
    /// <summary>
    /// The two recoveries are not interchangeable: InvulnerableCheck turns blows away for a daze
    /// recovery, but does not look at an open recovery.
    /// </summary>
    public virtual bool IsRecovering => IsDazeRecovering || IsOpenRecovering;

    /// <summary>
    /// False without a state machine, like the flags below. OnOpenTimeout tests it so that a window
    /// already closed is not sent into recovery.
    /// </summary>
    public virtual bool IsOpen => StateMachine is { } machine && machine.IsOpen;

    /// <summary>
    /// Also feeds OpponentInvulnerableCheck, so no tell or vulnerable window can open during a
    /// daze.
    /// </summary>
    public virtual bool IsDazed => StateMachine is { } machine && machine.IsDazed;

    public virtual bool IsDazeRecovering => StateMachine is { } machine && machine.IsDazeRecovering;

    public virtual bool IsOpenRecovering => StateMachine is { } machine && machine.IsOpenRecovering;

    public virtual bool IsTaunting => StateMachine is { } machine && machine.IsTaunting;

    public virtual bool IsGloating => StateMachine is { } machine && machine.IsGloating;

    /// <summary>
    /// Counts as down in IsDownForTheCount, yet is not tested by OnCountdownTick, which is why
    /// count numbers pass by during a fake.
    /// </summary>
    public virtual bool IsFakeGettingUp => StateMachine is { } machine && machine.IsFakeGettingUp;

    public virtual void OnEnterOpenerState(IState? previousState) { }

    public virtual void OnExitOpenerState(IState? nextState) { }

    /// <summary>
    /// Returns the miss directly instead of asking BasePunchCheck, so changes to that check do not
    /// reach the opener.
    /// </summary>
    public virtual AttackCheckResult OnOpenerStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnOpenerStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnOpenerStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>A daze of no length leaves the opponent idle; otherwise the daze sound, its timer and layer, no attack, no open window, the taunt after it.</summary>
    public virtual void OnEnterDazedState(IState? previousState)
    {
        // Unlike the flags, this needs a state machine to exist.
        var duration = StateMachine!.Dazed.Duration;
        if (duration <= 0f)
        {
            // Returning here matters: going on would call SetDazed with 0, which announces an
            // ended daze, and would then cut off the open timer.
            StateMachine.SetIdleState();
            return;
        }
        PlayGenericSound("Generic/dazed_start", RodiduRandom.SubtleVolume(), RodiduRandom.Pitch());
        // The timer runs for the duration times DazedDurationFactor: 2 seconds at a factor of 1.5
        // last 3.
        SetDazed(duration);
        // Must spare the daze timer, which the line above has just started; the taunt is spared
        // too, because it is only postponed next.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        PostponeTaunt(duration);
    }

    /// <summary>
    /// Zero takes SetDazed's closing branch: the timer ends silently, listeners hear that the daze
    /// is over and the layer's track is emptied. This also cleans up when something else cuts the
    /// daze short.
    /// </summary>
    public virtual void OnExitDazedState(IState? nextState) => SetDazed(0f);

    public virtual AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnDazedStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// OnDazedTimeout leads here, only with health left and the opponent not knocked down.
    /// </summary>
    public virtual void OnEnterDazedRecoveryState(IState? previousState) { }

    public virtual void OnExitDazedRecoveryState(IState? nextState) { }

    public virtual AttackCheckResult OnDazedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnDazedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnDazedRecoveryStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// Starts no attack itself; the blow's index and side are kept on the state and read through
    /// DazedRetaliationIndex and DazedRetaliationPosition.
    /// </summary>
    public virtual void OnEnterDazedRetaliationState(IState? previousState) { }

    public virtual void OnExitDazedRetaliationState(IState? nextState) { }

    public virtual AttackCheckResult OnDazedRetaliationStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnDazedRetaliationStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnDazedRetaliationStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>An open window of no length leaves the opponent idle; otherwise its timer, no attack, no daze, the taunt after it.</summary>
    public virtual void OnEnterOpenState(IState? previousState)
    {
        var duration = StateMachine!.Open.Duration;
        if (duration <= 0f)
        {
            StateMachine.SetIdleState();
            return;
        }
        SetOpen(duration);
        // The mirror of the daze's entry: the open timer just started is kept and a running daze
        // timer is ended, so the two windows do not overlap.
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: false, finishDazed: true);
        PostponeTaunt(duration);
    }

    public virtual void OnExitOpenState(IState? nextState) => SetOpen(0f);

    public virtual AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnOpenStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterOpenRecoveryState(IState? previousState) { }

    public virtual void OnExitOpenRecoveryState(IState? nextState) { }

    public virtual AttackCheckResult OnOpenRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnOpenRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnOpenRecoveryStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterTauntingState(IState? previousState) => Taunt();

    public virtual void OnExitTauntingState(IState? nextState) { }

    public virtual AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnTauntingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>The player is down: everything stops, the opponent gloats silently and plays its taunt sound.</summary>
    public virtual void OnEnterGloatingState(IState? previousState)
    {
        // Here the taunt timer is ended rather than postponed, unlike on entering a daze or an
        // open window.
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        // The line's own sound stays off because the taunt sound follows.
        SayGloatDialogue(playSound: false, playMatchingSfx: false);
        PlayTauntSound();
    }

    public virtual void OnExitGloatingState(IState? nextState) { }

    public virtual AttackCheckResult OnGloatingStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnGloatingStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnGloatingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;
}
