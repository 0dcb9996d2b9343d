/*
 * Forwards the round-over phase's entry and exit to the controller with the adjoining state, and
 * holds no round data of its own.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the round is over.</summary>
public class RoundEndState : AMatchState
{
    public RoundEndState(IMatchStateHooks controller) : base(controller) => Name = nameof(RoundEndState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterRoundEndState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitRoundEndState(nextState);
}
