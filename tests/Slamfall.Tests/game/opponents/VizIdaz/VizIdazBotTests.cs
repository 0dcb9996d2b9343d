/*
 * Lets a PlayerBot of a chosen skill fight VizIdaz, either in a seeded series or in single matches
 * whose result and knock-out are checked. The single matches share Fight, which plays to the
 * results, and Clean, which then checks for missing clips and events.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>Whole matches against him through the real game controller, the player's side played by the bot.</summary>
public sealed class VizIdazBotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_wins_nearly_every_seeded_match(int prestige) =>
        BotAssert.PlayerWonNearlyEvery(BotSeries.Play(CharacterType.VizIdaz, prestige, BotSkill.Good), output);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_knocks_him_out(int prestige)
    {
        using var match = new MatchHarness(CharacterType.VizIdaz, prestige);
        var vizIdaz = Fight(match, BotSkill.Good);
        Assert.Equal(MatchEndResult.FirstVictory, match.Results!.Result);
        Assert.True(vizIdaz.IsKnockedOut, string.Join(" > ", match.States));
        Clean(match);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_only_jabs_is_knocked_out(int prestige)
    {
        using var match = new MatchHarness(CharacterType.VizIdaz, prestige);
        Fight(match, BotSkill.JabMasher);
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        Assert.True(match.Player!.IsKnockedOut, string.Join(" > ", match.States));
        Clean(match);
    }

    // The bot plays first in every frame, as input comes before the fighters; between rounds it presses Ready.
    private CharacterVizIdaz Fight(MatchHarness match, BotSkill skill)
    {
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var vizIdaz = (CharacterVizIdaz)match.Opponent!;
        var bot = new PlayerBot((CharacterPlayer)match.Player!, vizIdaz, skill);
        // Each pass checks for results first, so the bot is not ticked once the match is over.
        // During a rest the scene is ended before the tick; otherwise the fight would have to wait
        // there.
        var finished = match.RunUntil(() =>
        {
            if (match.Results != null) return true;
            if (match.StateName == "MatchRestState") match.Controller!.EndRestScene();
            bot.Tick(MatchHarness.Step);
            return false;
        }, 1200f);
        // The states and up to 400 controls are written before the assertion, so a match that runs
        // out of time still leaves its log.
        output.WriteLine(string.Join(" > ", match.States));
        foreach (var control in bot.Controls.Take(400)) output.WriteLine(control);
        Assert.True(finished, string.Join(" > ", match.States));
        return vizIdaz;
    }

    private static void Clean(MatchHarness match)
    {
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
