using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the match starts over after the restart wipe.</summary>
public class MatchRestartState : AMatchState
{
    public MatchRestartState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchRestartState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchRestartState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchRestartState(nextState);
}
