/*
 * Turns the state machine's enter and exit calls for the first round's start into controller
 * calls, and keeps no data between them.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: round 1 begins.</summary>
public class MatchStartState : AMatchState
{
    public MatchStartState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchStartState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchStartState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchStartState(nextState);
}
