using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the rest scene loads over the game scene.</summary>
public class MatchRestStartingState : AMatchState
{
    public MatchRestStartingState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchRestStartingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchRestStartingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchRestStartingState(nextState);
}
