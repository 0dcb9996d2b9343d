/*
 * Relays the beginning and end of the between-rounds rest to the controller's hooks, which get the
 * adjoining state, null where there is none.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the fighters rest between rounds.</summary>
public class MatchRestState : AMatchState
{
    public MatchRestState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchRestState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchRestState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchRestState(nextState);
}
