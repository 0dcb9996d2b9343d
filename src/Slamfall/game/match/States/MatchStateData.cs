using Slamfall.Match.Constants;

namespace Slamfall.Match.States;

/// <summary>The numbers of one match; a restart resets them, the phases' stored results survive.</summary>
public class MatchStateData
{
    public MatchStateData(IMatchStateHooks controller)
    {
        Controller = controller;
        ResetState();
    }

    public IMatchStateHooks Controller { get; }

    public bool Paused { get; set; }

    /// <summary>Seconds between count numbers while the opponent is down.</summary>
    public float CharacterCountdownFactor { get; set; }

    /// <summary>Seconds between count numbers while the player is down.</summary>
    public float PlayerCountdownFactor { get; set; }

    /// <summary>Clock seconds left in the round.</summary>
    public float MatchTime { get; set; }

    /// <summary>Clock seconds per real second.</summary>
    public float MatchTimeFactor { get; set; }

    /// <summary>Real seconds the match has run, pauses and counts included.</summary>
    public float TotalMatchTime { get; set; }

    public int RoundCount { get; set; }

    public int MaxRoundCount { get; set; }

    /// <summary>The count number last shown.</summary>
    public byte CountdownTime { get; set; }

    public bool HasMatchStarted { get; set; }

    public bool HasRoundStarted { get; set; }

    /// <summary>The fighter who is down is the player.</summary>
    public bool IsPlayerKnockedDown { get; set; }

    public virtual void ResetState()
    {
        Paused = false;
        CharacterCountdownFactor = MatchConstants.CharacterCountdownTimeSpeedFactor;
        PlayerCountdownFactor = MatchConstants.PlayerCountdownTimeSpeedFactor;
        MatchTime = MatchConstants.DefaultRoundTime;
        MatchTimeFactor = MatchConstants.DefaultRoundTimeSpeedFactor;
        TotalMatchTime = 0f;
        RoundCount = 1;
        MaxRoundCount = MatchConstants.DefaultRoundCount;
        CountdownTime = 0;
        HasMatchStarted = false;
        HasRoundStarted = false;
        IsPlayerKnockedDown = false;
    }
}
