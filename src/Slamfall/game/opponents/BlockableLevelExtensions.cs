using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Characters.Opponents;

/// <summary>What a block level means for the player's block of an opponent attack, the same for punches and specials.</summary>
public static class BlockableLevelExtensions
{
    /// <summary>A directional level is blocked only at the attack's height.</summary>
    public static bool IsDirectional(this BlockableLevel level) =>
        level is BlockableLevel.DirectionBlockable or BlockableLevel.DirectionalPerfectBlockable;

    /// <summary>
    /// The outcome of a block that started <paramref name="elapsed"/> seconds before the blow: within the perfect
    /// window every level but Unblockable is perfectly blocked; later, only Blockable and DirectionBlockable are
    /// blocked at all. Anything else breaks the block and hits.
    /// </summary>
    public static AttackCheckResult ResolveBlock(this BlockableLevel level, float elapsed, float perfectWindow)
    {
        if (elapsed <= perfectWindow) return level == BlockableLevel.Unblockable ? AttackCheckResult.Hit : AttackCheckResult.PerfectBlocked;
        return level is BlockableLevel.Blockable or BlockableLevel.DirectionBlockable ? AttackCheckResult.Blocked : AttackCheckResult.Hit;
    }
}
