using Slamfall.GameStory;
using Xunit.Abstractions;

namespace Slamfall.Tests.Support.Bot;

/// <summary>The bot's matches replay alike from their seed, so a bot test's result is the same in every run.</summary>
public sealed class BotMatchReplayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_match_played_twice_from_one_seed_ends_alike()
    {
        var first = BotMatch.Play(CharacterType.Krazelvra, 0, BotSkill.Good, 1500f);
        var second = BotMatch.Play(CharacterType.Krazelvra, 0, BotSkill.Good, 1500f);
        output.WriteLine(first.ToString());
        Assert.Equal(first.ToString(), second.ToString());
        Assert.Equal(first.Controls, second.Controls);
    }
}
