using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the match is decided; the knock-out or decision label runs.</summary>
public class MatchEndingState : AMatchState
{
    public MatchEndingState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchEndingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchEndingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchEndingState(nextState);
}
