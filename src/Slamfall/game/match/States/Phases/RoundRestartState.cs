/*
 * Notifies the controller when the resumed-fight phase is entered and left, passing the state it
 * came from or goes to, which may be null.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: fighting resumes after a get-up.</summary>
public class RoundRestartState : AMatchState
{
    public RoundRestartState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundRestartState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundRestartState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundRestartState(nextState);
}
