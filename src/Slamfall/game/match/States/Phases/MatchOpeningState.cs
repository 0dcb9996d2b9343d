/*
 * Reports entering and leaving the opener phase to the controller, along with the state before or
 * after it, and does no phase work itself.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the opponent's opener plays.</summary>
public class MatchOpeningState : AMatchState
{
    public MatchOpeningState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchOpeningState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchOpeningState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchOpeningState(nextState);
}
