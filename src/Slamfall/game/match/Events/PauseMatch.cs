namespace Slamfall.Match.Events;

/// <summary>Asks the running match to pause and show its pause menu (true), or to close the menu and resume (false).</summary>
public sealed class PauseMatch : MatchEvent<PauseMatch>
{
    public PauseMatch(bool pause)
    {
        Name = "PauseMatch";
        Pause = pause;
    }

    public bool Pause { get; }
}
