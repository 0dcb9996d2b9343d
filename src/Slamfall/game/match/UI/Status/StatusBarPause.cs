using Rodidu.GUI.Status;
using Slamfall.Match.Events;

namespace Slamfall.GUI.Status;

/// <summary>The bars' pause rule: a pause freezes them; an unpause resumes them, except the one sent at the match end.</summary>
public static class StatusBarPause
{
    public static void Apply(RodiduStatusBar bar, OnMatchPauseChanged gameEvent)
    {
        if (gameEvent.Paused) bar.Pause();
        else if (!gameEvent.FromMatchEnd) bar.Resume();
    }
}
