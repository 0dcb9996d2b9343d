namespace Slamfall.Match.Constants;

public static class MatchConstants
{
    /// <summary>Rounds of a match unless the opponent's stats say otherwise.</summary>
    public const int DefaultRoundCount = 5;
}
