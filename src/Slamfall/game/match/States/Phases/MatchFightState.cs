/*
 * Hands the start and end of the fighting phase to the controller's matching hooks; the class adds
 * only its own name as the state's Name.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the fighters fight and the clock runs.</summary>
public class MatchFightState : AMatchState
{
    public MatchFightState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchFightState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchFightState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchFightState(nextState);
}
