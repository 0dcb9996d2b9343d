using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the intro label of a later round runs.</summary>
public class RoundStartingState : AMatchState
{
    public RoundStartingState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundStartingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundStartingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundStartingState(nextState);
}
