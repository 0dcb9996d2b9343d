/*
 * Plays whole matches against this opponent through MatchHarness, with a PlayerBot in the player's
 * place. One test runs a series at good skill for prestige 0 and 1 and leaves the verdict to
 * BotAssert. The other plays a single match per row: it waits for the fight to begin, steps until
 * results appear, then checks who was knocked out and that no clip or event went missing.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>Whole matches against him through the real game controller, his registered scenes and the real player, played by the bot.</summary>
public sealed class DereverUdaMatchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_wins_nearly_every_seeded_match(int prestige) =>
        BotAssert.PlayerWonNearlyEvery(BotSeries.Play(CharacterType.DereverUda, prestige, BotSkill.Good), output);

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_good_player_knocks_him_out_and_one_who_only_jabs_is_knocked_out(int prestige, bool jabOnly)
    {
        using var match = new MatchHarness(CharacterType.DereverUda, prestige);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var du = Assert.IsType<CharacterDereverUda>(match.Opponent);
        Assert.True(du.IsJugPhase);
        var bot = new PlayerBot((CharacterPlayer)match.Player!, du, jabOnly ? BotSkill.JabMasher : BotSkill.Good);

        // The bot acts only while there are no results, so it sends no input into the finished
        // match. The 900 second limit turns a match that never ends into a failed assertion.
        var ended = match.RunUntil(() =>
        {
            if (match.Results != null) return true;
            bot.Tick(MatchHarness.Step);
            return false;
        }, 900f);
        // The states and the bot's controls are written before the outcome is asserted, so a
        // failed run still shows how it went.
        output.WriteLine(string.Join(" > ", match.States));
        foreach (var control in bot.Controls) output.WriteLine(control);

        Assert.True(ended);
        var result = match.Results!.Result;
        if (jabOnly) Assert.True(result.IsLossNotQuit() && match.Player!.IsKnockedOut, result.ToString());
        else Assert.True(result.IsVictory() && du.IsKnockedOut, result.ToString());
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
