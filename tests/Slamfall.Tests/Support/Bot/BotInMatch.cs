using Engine.Hosting;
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

    /// <summary>
    /// The same in a whole game's world, whose frames are drawn: the fight is no test of its picture, so it is drawn
    /// sparsely (<see cref="SparseDrawing"/>). <paramref name="afterTick"/> gets the frames fought so far.
    /// </summary>
    public static bool PlayUntil(this HeadlessHost host, PlayerBot bot, Func<bool> condition, float maxSeconds, Action<int>? afterTick = null)
    {
        var fought = 0;
        return host.RunUntilSparselyDrawn(() =>
        {
            bot.Tick(MatchHarness.Step);
            afterTick?.Invoke(++fought);
            return condition();
        }, maxSeconds);
    }
}
