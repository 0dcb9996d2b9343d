/*
 * Passes entry into and exit from the count phase to the controller's hooks, with the neighbouring
 * state, so the phase's work happens in the controller.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a fighter is down and counted.</summary>
public class MatchCountdownState : AMatchState
{
    public MatchCountdownState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchCountdownState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchCountdownState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchCountdownState(nextState);
}
