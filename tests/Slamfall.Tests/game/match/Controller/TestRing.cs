using Engine.Core;
using Rodidu.Scenes;
using Slamfall.GameStory;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>
/// A match against the ring boxer with the scripted ring player, in the real game scene. The player counters the
/// boxer's tell and punches it while it is dazed; the boxer's jab lands on a player who stands still.
/// </summary>
public static class TestRing
{
    public const string OpponentScene = "TestRingBoxer";

    public static MatchHarness Start(int prestigeLevel = 0, Action? prepare = null, Action<RingBoxer>? boxer = null, string? savesFolder = null) =>
        new(Opponents.RingBoxer.OpponentType, prestigeLevel, savesFolder, prepare, () => Register(boxer),
            new SceneCollection { "GameScene", FighterSceneBuilder.PlayerSceneName, OpponentScene });

    private static void Register(Action<RingBoxer>? setUp)
    {
        SceneManager.Register(FighterSceneBuilder.PlayerSceneName, _ => Opponents.RingPlayer.Create(FighterSceneBuilder.PlayerPosition));
        SceneManager.Register(OpponentScene, _ =>
        {
            var boxer = Opponents.RingBoxer.Create("RingBoxer", FighterSceneBuilder.OpponentPosition);
            setUp?.Invoke(boxer);
        });
    }

    public static RingPlayer Ringside(this MatchHarness match) => (RingPlayer)match.Player!;

    public static RingBoxer Boxer(this MatchHarness match) => (RingBoxer)match.Opponent!;

    /// <summary>One frame of the player's script: a counter in the tell, a blow every few frames while the boxer is dazed.</summary>
    public static void Brawl(this MatchHarness match, ref int cooldown)
    {
        var controller = match.Controller!;
        var boxer = match.Boxer();
        if (--cooldown > 0 || !controller.IsFighting || boxer.IsKnockedDown) return;
        if (boxer.InTellState || boxer.IsDazed)
        {
            match.Ringside().Punch(EventPosition.upperLeft);
            cooldown = 12;
        }
    }

    /// <summary>Steps with the player brawling until the condition holds.</summary>
    public static bool BrawlUntil(this MatchHarness match, Func<bool> condition, float maxSeconds)
    {
        var cooldown = 0;
        return match.RunUntil(() =>
        {
            if (condition()) return true;
            match.Brawl(ref cooldown);
            return false;
        }, maxSeconds);
    }
}
