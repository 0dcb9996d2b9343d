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

    private static void Report(BotMatchResult result, ITestOutputHelper? output)
    {
        if (output is null) return;
        output.WriteLine(result.ToString());
        foreach (var control in result.Controls) output.WriteLine(control);
    }
}
