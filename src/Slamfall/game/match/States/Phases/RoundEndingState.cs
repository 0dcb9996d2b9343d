using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the clock ran out in a round that is not the last.</summary>
public class RoundEndingState : AMatchState
{
    public RoundEndingState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundEndingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundEndingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundEndingState(nextState);
}
