using Xunit.Abstractions;

namespace Slamfall.Tests.Support.Bot;

/// <summary>The checks every bot-played match ends with; the match's summary and the bot's controls go to the test output.</summary>
public static class BotAssert
{
    public static void Clean(BotMatchResult result, ITestOutputHelper? output = null)
    {
        Report(result, output);
        Assert.Empty(result.MissingClips);
        Assert.Empty(result.UnknownEvents);
        Assert.Empty(result.MissingSounds);
    }

    /// <summary>The player won by knock-out, and no clip, sound or event was missing on the way.</summary>
    public static void PlayerWonByKnockout(BotMatchResult result, ITestOutputHelper? output = null)
    {
        Clean(result, output);
        Assert.True(result.Outcome == BotOutcome.PlayerWon, result.ToString());
    }

    /// <summary>The opponent knocked the player out, and nothing was missing on the way.</summary>
    public static void OpponentWonByKnockout(BotMatchResult result, ITestOutputHelper? output = null)
    {
        Clean(result, output);
        Assert.True(result.Outcome == BotOutcome.OpponentWon, result.ToString());
    }

    /// <summary>The player won at least <paramref name="atLeast"/> of the series by knock-out, each match clean.</summary>
    public static void PlayerWonNearlyEvery(IReadOnlyList<BotMatchResult> series, ITestOutputHelper? output = null, int atLeast = BotSeries.Matches - 1)
    {
        foreach (var result in series) output?.WriteLine(result.ToString());
        foreach (var result in series)
        {
            Assert.Empty(result.MissingClips);
            Assert.Empty(result.UnknownEvents);
            Assert.Empty(result.MissingSounds);
        }
        var won = series.Count(r => r.PlayerWonByKnockout);
        output?.WriteLine($"won {won} of {series.Count}");
        Assert.True(won >= atLeast, $"won {won} of {series.Count}: " + string.Join("; ", series.Where(r => !r.PlayerWonByKnockout)));
    }

    private static void Report(BotMatchResult result, ITestOutputHelper? output)
    {
        if (output is null) return;
        output.WriteLine(result.ToString());
        foreach (var control in result.Controls) output.WriteLine(control);
    }
}
