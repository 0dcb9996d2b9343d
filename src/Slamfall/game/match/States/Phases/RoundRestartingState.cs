/*
 * Routes entry and exit of the intro that follows a get-up to the controller's hooks; the state
 * itself neither shows the label nor times it.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the "ready" intro after a get-up runs.</summary>
public class RoundRestartingState : AMatchState
{
    public RoundRestartingState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundRestartingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundRestartingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundRestartingState(nextState);
}
