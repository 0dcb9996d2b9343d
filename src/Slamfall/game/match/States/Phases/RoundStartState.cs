/*
 * Calls the controller's hooks when a round after the first is entered and left; this class does
 * not store the round number.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a later round begins.</summary>
public class RoundStartState : AMatchState
{
    public RoundStartState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundStartState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundStartState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundStartState(nextState);
}
