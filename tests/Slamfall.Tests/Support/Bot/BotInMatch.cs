using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Support.Bot;

/// <summary>The bot on the player's side of a whole match through the real game controller.</summary>
public static class BotInMatch
{
    /// <summary>Steps the match with the bot playing after every frame until the condition holds; false when the time runs out first.</summary>
    public static bool PlayUntil(this MatchHarness match, PlayerBot bot, Func<bool> condition, float maxSeconds) =>
        match.RunUntil(() =>
        {
            bot.Tick(MatchHarness.Step);
            return condition();
        }, maxSeconds);
}
