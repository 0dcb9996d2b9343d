/*
 * Turns each state hook the machine calls into a line of text, so that tests can compare whole
 * transition sequences. Every hook passes its state argument to Record, which appends to Calls and
 * then runs the optional During callback. Create wires one component into a new MatchStateMachine
 * and returns both, since the component itself keeps no reference to the machine.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Rodidu.States;
using Slamfall.Match.States;

namespace Slamfall.Tests.Game.Match.States;

/// <summary>The game controller's stand-in: owns the machine and writes down every hook called, with the state it names.</summary>
public sealed class RecordingMatchHooks : Behaviour, IMatchStateHooks
{
    /// <summary>
    /// Grows in call order and is never cleared here, so a test sees everything since Create,
    /// including the hooks of its own setup steps.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Runs inside every hook, after it is written down, with the hook's name.</summary>
    public Action<string>? During { get; set; }

    /// <summary>
    /// The same component is passed for both constructor arguments. Callers should create their
    /// GameWorld first, as the state machine tests do, because this adds a GameObject.
    /// </summary>
    public static (RecordingMatchHooks Hooks, MatchStateMachine Machine) Create()
    {
        var hooks = new GameObject("GameController").AddComponent<RecordingMatchHooks>();
        return (hooks, new MatchStateMachine(hooks, hooks));
    }

    /// <summary>
    /// The compiler fills in hook with the name of the calling member, so a hook must call this
    /// directly and leave the second argument out. A helper placed in between would have its own
    /// name logged instead.
    /// </summary>
    private void Record(IState? other, [CallerMemberName] string hook = "")
    {
        // Gives, for example, "OnExitMatchStartState(RoundStartState)". A null state leaves the
        // brackets empty, as in "OnEnterMatchOpeningState()" for the first state entered.
        Calls.Add(hook + "(" + (other is null ? "" : other.Name) + ")");
        // Runs synchronously after the line is added, so the callback finds the current hook last
        // in Calls and sees the machine in the middle of its transition. An exception thrown by
        // the callback passes out through the hook to its caller.
        During?.Invoke(hook);
    }

    /// <summary>
    /// In these pairs the argument is always the other state: an enter hook logs the one being
    /// left, an exit hook the one being entered. The hook's own phase shows only in the method
    /// name, so renaming a hook changes the text that tests expect.
    /// </summary>
    public void OnEnterPreFightDialogueState(IState? previousState) => Record(previousState);
    public void OnExitPreFightDialogueState(IState? nextState) => Record(nextState);
    public void OnEnterMatchOpeningState(IState? previousState) => Record(previousState);
    public void OnExitMatchOpeningState(IState? nextState) => Record(nextState);
    public void OnEnterMatchStartingState(IState? previousState) => Record(previousState);
    public void OnExitMatchStartingState(IState? nextState) => Record(nextState);
    public void OnEnterMatchStartState(IState? previousState) => Record(previousState);
    public void OnExitMatchStartState(IState? nextState) => Record(nextState);
    public void OnEnterRoundStartingState(IState? previousState) => Record(previousState);
    public void OnExitRoundStartingState(IState? nextState) => Record(nextState);
    public void OnEnterRoundStartState(IState? previousState) => Record(previousState);
    public void OnExitRoundStartState(IState? nextState) => Record(nextState);
    public void OnEnterMatchRestartingState(IState? previousState) => Record(previousState);
    public void OnExitMatchRestartingState(IState? nextState) => Record(nextState);
    public void OnEnterMatchRestartState(IState? previousState) => Record(previousState);
    public void OnExitMatchRestartState(IState? nextState) => Record(nextState);
    public void OnEnterRoundRestartingState(IState? previousState) => Record(previousState);
    public void OnExitRoundRestartingState(IState? nextState) => Record(nextState);
    public void OnEnterRoundRestartState(IState? previousState) => Record(previousState);
    public void OnExitRoundRestartState(IState? nextState) => Record(nextState);
    public void OnEnterMatchEndingState(IState? previousState) => Record(previousState);
    public void OnExitMatchEndingState(IState? nextState) => Record(nextState);
    public void OnEnterMatchEndState(IState? previousState) => Record(previousState);
    public void OnExitMatchEndState(IState? nextState) => Record(nextState);
    public void OnEnterRoundEndingState(IState? previousState) => Record(previousState);
    public void OnExitRoundEndingState(IState? nextState) => Record(nextState);
    public void OnEnterRoundEndState(IState? previousState) => Record(previousState);
    public void OnExitRoundEndState(IState? nextState) => Record(nextState);
    public void OnEnterMatchFightState(IState? previousState) => Record(previousState);
    public void OnExitMatchFightState(IState? nextState) => Record(nextState);
    public void OnEnterMatchCountdownState(IState? previousState) => Record(previousState);
    public void OnExitMatchCountdownState(IState? nextState) => Record(nextState);
    public void OnEnterCharacterFallingState(IState? previousState) => Record(previousState);
    public void OnExitCharacterFallingState(IState? nextState) => Record(nextState);
    public void OnEnterCharacterGettingUpState(IState? previousState) => Record(previousState);
    public void OnExitCharacterGettingUpState(IState? nextState) => Record(nextState);
    public void OnEnterCharacterGotUpState(IState? previousState) => Record(previousState);
    public void OnExitCharacterGotUpState(IState? nextState) => Record(nextState);
    public void OnEnterCharacterCutsceneState(IState? previousState) => Record(previousState);
    public void OnExitCharacterCutsceneState(IState? nextState) => Record(nextState);
    public void OnEnterMatchRestStartingState(IState? previousState) => Record(previousState);
    public void OnExitMatchRestStartingState(IState? nextState) => Record(nextState);
    public void OnEnterMatchRestEndingState(IState? previousState) => Record(previousState);
    public void OnExitMatchRestEndingState(IState? nextState) => Record(nextState);
    public void OnEnterMatchRestState(IState? previousState) => Record(previousState);
    public void OnExitMatchRestState(IState? nextState) => Record(nextState);
}
