/*
 * Delegates both ends of the rest scene's closing phase to the controller, which receives the
 * previous state on entry and the next on exit.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the rest scene closes.</summary>
public class MatchRestEndingState : AMatchState
{
    public MatchRestEndingState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchRestEndingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchRestEndingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchRestEndingState(nextState);
}
