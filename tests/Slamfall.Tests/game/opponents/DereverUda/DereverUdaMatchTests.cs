using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>Whole matches against him through the real game controller, his registered scene and the real player.</summary>
public sealed class DereverUdaMatchTests
{
    private static readonly EventPosition[] s_corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    [Fact]
    public void A_player_who_only_jabs_loses_to_him_and_his_clips_and_events_are_all_known()
    {
        using var match = new MatchHarness(CharacterType.DereverUda);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var du = Assert.IsType<CharacterDereverUda>(match.Opponent);
        Assert.True(du.IsJugPhase);

        var frame = 0;
        Assert.True(match.RunUntil(() =>
        {
            if (match.Results != null) return true;
            if (++frame % 20 == 0 && match.Controller!.IsFighting) new ControlPunch(s_corners[frame / 20 % 4]).Dispatch();
            return false;
        }, 600f), string.Join(" > ", match.States));

        Assert.True(match.Results!.Result.IsLossNotQuit(), match.Results.Result.ToString());
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
