using Slamfall.GameStory;

namespace Slamfall.Tests.Support.Bot;

/// <summary>The same fight played again with the bot's dice seeded 1, 2, 3 ... so a win rate replays alike.</summary>
public static class BotSeries
{
    public const int Matches = 12;

    public static IReadOnlyList<BotMatchResult> Play(CharacterType opponentType, int prestige, BotSkill skill) =>
        Enumerable.Range(1, Matches).Select(seed => BotMatch.Play(opponentType, prestige, skill with { Seed = seed })).ToList();
}
