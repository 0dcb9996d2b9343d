namespace Slamfall.Match.Events;

/// <summary>
/// The running match paused or resumed. Sent once more at the close of a match with <see cref="FromMatchEnd"/> set;
/// components that must stay frozen after the match ignore that one.
/// </summary>
public sealed class OnMatchPauseChanged : MatchEvent<OnMatchPauseChanged>
{
    public OnMatchPauseChanged(bool paused, bool fromMatchEnd = false)
    {
        Name = "MatchPausedChanged";
        Paused = paused;
        FromMatchEnd = fromMatchEnd;
    }

    public bool Paused { get; }

    public bool FromMatchEnd { get; }
}
