using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Match.Controller;

public sealed class WholeMatchTests
{
    [Fact]
    public void A_match_runs_from_arrival_through_knock_downs_to_a_knock_out_and_its_results()
    {
        using var match = TestRing.Start();
        Assert.True(match.Started);

        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        Assert.Equal(["MatchStarting", "MatchStart", "MatchFight"], match.States.Select(s => s.Replace("State", "")).ToArray());

        Assert.True(match.BrawlUntil(() => match.Results != null, 240f), string.Join(" > ", match.States));
        Assert.Contains("MatchCountdownState", match.States);
        Assert.Equal(MatchEndResult.FirstVictory, match.Results!.Result);
        Assert.DoesNotContain(match.Errors, static l => l.StartsWith("GameController", StringComparison.Ordinal));
    }
}
