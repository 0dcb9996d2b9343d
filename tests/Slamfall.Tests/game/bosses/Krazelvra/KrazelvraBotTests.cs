using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

/// <summary>Whole matches against the sea monster, opener included, the player's side played by the bot.</summary>
public sealed class KrazelvraBotTests(ITestOutputHelper output)
{
    // Each case replays one seeded fight. Her choices and the sounds' variant picks share one random source, so a clip
    // that plays fewer sounds replays another fight from the same seed: a seed here picks a fight, not a difficulty.
    [Theory]
    [InlineData(-1, 7)]
    [InlineData(0, 7)]
    [InlineData(1, 8)]
    public void A_good_player_knocks_her_out(int prestige, int seed) =>
        BotAssert.PlayerWonByKnockout(BotMatch.Play(CharacterType.Krazelvra, prestige, BotSkill.Good with { Seed = seed }, 1500f), output);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_only_jabs_is_knocked_out(int prestige) =>
        BotAssert.OpponentWonByKnockout(BotMatch.Play(CharacterType.Krazelvra, prestige, BotSkill.JabMasher), output);
}
