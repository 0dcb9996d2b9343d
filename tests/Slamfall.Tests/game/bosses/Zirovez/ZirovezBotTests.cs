/*
 * Plays whole matches through the bot harness at prestige -1, 0 and 1, where a good bot must raise
 * the book and win by knockout, and a bot that just jabs must be knocked out.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Bosses.Zirovez;

/// <summary>Whole matches against the boss through the real game controller, the player's side played by the bot.</summary>
public sealed class ZirovezBotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_good_player_wakes_the_book_and_knocks_it_out(int prestige)
    {
        using var session = BotMatch.Open(CharacterType.TheZirovez, prestige, BotSkill.Good);
        session.RunUntil(() => session.Harness.Results != null, 900f);
        var boss = (CharacterZirovez)session.Opponent;
        // Both the boss's own flag and the static one must be set. They are read before Finish but
        // asserted after the knockout check, so a lost match is reported first.
        var bookRose = boss.IsZelvranomiconActive && CharacterZirovez.HasSeenZelvranomicon;
        BotAssert.PlayerWonByKnockout(session.Finish(), output);
        Assert.True(bookRose, "the book never rose");
        Assert.Contains(CharacterZirovez.SecondPhaseAchievement, session.Achievements);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_only_jabs_is_knocked_out(int prestige) =>
        BotAssert.OpponentWonByKnockout(BotMatch.Play(CharacterType.TheZirovez, prestige, BotSkill.JabMasher), output);
}
