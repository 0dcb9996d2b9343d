using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the results pass, then the closing pass of the match.</summary>
public class MatchEndState : AMatchState
{
    public MatchEndState(IMatchStateHooks controller) : base(controller) => Name = nameof(MatchEndState);

    /// <summary>The results pass follows the knock-out cutscene rather than the end label.</summary>
    public bool FromCutscene { get; set; }

    /// <summary>True for the results pass, false for the closing pass.</summary>
    public bool ShowMatchResults { get; set; } = true;

    /// <summary>The result kept for this scene's matches; merged with each new one, never reset.</summary>
    public MatchEndResult MatchResult { get; set; } = MatchEndResult.Unknown;

    protected override void OnEnter(IState? previousState) => Controller.OnEnterMatchEndState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitMatchEndState(nextState);
}
