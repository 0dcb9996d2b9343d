namespace Slamfall.Match.States;

public static class MatchEndResultExtensions
{
    public static bool IsVictory(this MatchEndResult currentResult) =>
        currentResult is MatchEndResult.FirstVictory or MatchEndResult.RepeatedVictory;

    /// <summary>A lost fight; quits are not losses here.</summary>
    public static bool IsLossNotQuit(this MatchEndResult currentResult) =>
        currentResult is MatchEndResult.FirstLoss or MatchEndResult.RepeatedLoss or MatchEndResult.LossAfterVictory;

    /// <summary>
    /// The result to report once a new one comes in: a first loss stays until a victory replaces it, a first victory
    /// is never replaced, and a value outside the known ones is kept as it is.
    /// </summary>
    public static MatchEndResult GetModifiedMatchResult(this MatchEndResult currentResult, MatchEndResult matchResult) => currentResult switch
    {
        MatchEndResult.Unknown or MatchEndResult.QuitEarlyLoss or MatchEndResult.RepeatedVictory or MatchEndResult.LossAfterVictory
            or MatchEndResult.QuitEarly => matchResult,
        MatchEndResult.FirstLoss or MatchEndResult.RepeatedLoss => matchResult.IsVictory() ? matchResult : currentResult,
        _ => currentResult,
    };
}
