using Engine.Core;
using Rodidu.Scenes;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Tests.Support.Match;
using Slamfall.Inputs.Events;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>
/// A match against the ring boxer in the real game scene, with the real player driven by control events: it counters
/// the boxer's tell and punches it while it is dazed; the boxer's jab lands on a player who stands still.
/// </summary>
public static class TestRing
{
    public const string OpponentScene = "TestRingBoxer";

    /// <param name="rules">The boxer's stats (<see cref="Rules"/>); none: the defaults.</param>
    /// <param name="attackDelay">Seconds between the boxer's attacks.</param>
    /// <param name="prepare">More set-up before the fight loads.</param>
    /// <param name="allSounds">Every clip made up front (see <see cref="MatchHarness"/>).</param>
    public static MatchHarness Start(Action? rules = null, float attackDelay = 0.8f, int prestigeLevel = 0, Action? prepare = null, string? savesFolder = null,
        bool printLogs = true, bool allSounds = false) =>
        new(Opponents.RingBoxer.OpponentType, prestigeLevel, savesFolder, () =>
            {
                (rules ?? Rules())();
                prepare?.Invoke();
            }, () => Register(attackDelay),
            new SceneCollection { "GameScene", FighterSceneBuilder.PlayerSceneName, OpponentScene }, printLogs, allSounds: allSounds);

    private static void Register(float attackDelay) =>
        SceneManager.Register(OpponentScene, _ =>
        {
            // The rules above set the fight's stats; the boxer keeps them.
            var boxer = Opponents.RingBoxer.Create("RingBoxer", FighterSceneBuilder.OpponentPosition);
            boxer.AttackDelay = attackDelay;
            boxer.KnockdownLimit = null;
        });

    public static RingBoxer Boxer(this MatchHarness match) => (RingBoxer)match.Opponent!;

    /// <summary>
    /// The boxer's rules, set before the fight loads: rounds, knock-downs to a knock-out, knock-downs in a round to a
    /// technical one (0: none); of the given opponent type, the boxer's by default.
    /// </summary>
    public static Action Rules(int rounds = 3, int knockdowns = 5, int technical = 3, CharacterType? opponent = null) => () =>
    {
        var stats = CharacterStatsController.Instance;
        var type = opponent ?? Opponents.RingBoxer.OpponentType;
        (string Key, int Value)[] rows =
        [
            (CharacterStatConstants.StatNames.MaxRounds, rounds), (CharacterStatConstants.StatNames.MaxKnockdowns, knockdowns),
            (CharacterStatConstants.StatNames.MaxKnockdownsTQX, technical),
        ];
        foreach (var (key, value) in rows)
        {
            stats.GetCharacterStat(type, key, value);
            stats.TrySetCharacterStatBase(type, key, value);
        }
    };

    /// <summary>Steps through the rest of the round and the rest between rounds, to the next round's fight.</summary>
    public static bool SitOutRound(this MatchHarness match)
    {
        var round = match.Controller!.RoundCount;
        return match.RunUntil(() => match.Controller!.RoundCount > round && match.Controller.IsFighting, 90f);
    }

    /// <summary>One frame of the player's script: a counter in the tell, a blow every few frames while the boxer is dazed.</summary>
    public static void Brawl(this MatchHarness match, ref int cooldown)
    {
        var controller = match.Controller!;
        var boxer = match.Boxer();
        if (--cooldown > 0 || !controller.IsFighting || boxer.IsKnockedDown) return;
        if (boxer.InTellState || boxer.IsDazed)
        {
            new ControlPunch(EventPosition.upperLeft).Dispatch();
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
