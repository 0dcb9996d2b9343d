/*
 * Plays whole matches with bots of two skills and checks who wins at several prestiges, so a
 * change to his timing, damage or meter that upsets the difficulty can show up here.
 */
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>Whole matches against DazuDevo, the player's side played by the bot through the control events.</summary>
public sealed class DazuDevoBotTests(ITestOutputHelper output)
{
    /// <summary>
    /// A series is judged as a whole and leaves room for a loss, while the tests below play one
    /// match per case and demand a knockout.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_wins_nearly_every_seeded_match(int prestige) =>
        BotAssert.PlayerWonNearlyEvery(BotSeries.Play(CharacterType.Dazudevo, prestige, BotSkill.Good), output);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_knocks_him_out(int prestige) =>
        BotAssert.PlayerWonByKnockout(BotMatch.Play(CharacterType.Dazudevo, prestige, BotSkill.Good), output);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_only_jabs_is_knocked_out(int prestige) =>
        BotAssert.OpponentWonByKnockout(BotMatch.Play(CharacterType.Dazudevo, prestige, BotSkill.JabMasher), output);
}
