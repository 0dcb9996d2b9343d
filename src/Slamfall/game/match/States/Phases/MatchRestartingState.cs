using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a retry was asked for; the closing work and the restart wipe run.</summary>
public class MatchRestartingState : AMatchState
{
    public MatchRestartingState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchRestartingState);

    /// <summary>The result kept for the retry; merged with each new one, never reset.</summary>
    public MatchEndResult MatchResult { get; set; } = MatchEndResult.Unknown;

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchRestartingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchRestartingState(nextState);
}
