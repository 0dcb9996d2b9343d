/*
 * Lets the controller run the first round's intro phase by forwarding entry and exit to it, each
 * with the state on the other side.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the round-1 intro label runs.</summary>
public class MatchStartingState : AMatchState
{
    public MatchStartingState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchStartingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchStartingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchStartingState(nextState);
}
