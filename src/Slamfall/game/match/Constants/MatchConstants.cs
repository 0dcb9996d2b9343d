namespace Slamfall.Match.Constants;

/// <summary>The fixed numbers of a match.</summary>
public static class MatchConstants
{
    /// <summary>Rounds of a match unless the opponent's stats say otherwise.</summary>
    public const int DefaultRoundCount = 5;

    /// <summary>Seconds between count numbers while the opponent is down; also the count label's speed factor.</summary>
    public static readonly float CharacterCountdownTimeSpeedFactor = 0.75f;

    /// <summary>Seconds between count numbers while the player is down.</summary>
    public static readonly float PlayerCountdownTimeSpeedFactor = 1f;

    /// <summary>Clock seconds per real second while fighting.</summary>
    public static readonly float DefaultRoundTimeSpeedFactor = 3f;

    /// <summary>Clock seconds per real second during the dazed slowdown.</summary>
    public static readonly float DazedRoundTimeSpeedFactor = 1f;

    /// <summary>Seconds one dazed slowdown lasts.</summary>
    public static readonly float DazedRoundTimeSpeedDuration = 0.55f;

    /// <summary>Clock seconds of a round: 60 s of real fighting at the default speed.</summary>
    public static readonly float DefaultRoundTime = 180f;
}
