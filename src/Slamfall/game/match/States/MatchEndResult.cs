namespace Slamfall.Match.States;

/// <summary>
/// How a match ended for the player. "First" and "Repeated" follow the fight's attempts (losses) or whether it was
/// beaten before (victories). Saves and data tables hold the names.
/// </summary>
public enum MatchEndResult
{
    Unknown = 0,
    FirstLoss = 10,
    RepeatedLoss = 11,
    QuitEarlyLoss = 12,
    FirstVictory = 13,
    RepeatedVictory = 14,
    LossAfterVictory = 15,
    QuitEarly = 20,
}
