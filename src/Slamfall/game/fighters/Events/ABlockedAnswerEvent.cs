/*
 * Reports a blocked attack about the attacker, adding the block position and a perfect-block flag
 * to the general attack answer. RaiseBlocked settles the value changes, takes a spare instance or
 * creates one, refills it and dispatches it. Because instances are reused, a listener must copy
 * what it needs during the dispatch.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The answer that the attack was blocked; a perfect block reports <see cref="AttackHitType.Block"/> too.</summary>
public abstract class ABlockedAnswerEvent<T> : AAttackAnswerEvent<T>, IBlockEvent where T : ABlockedAnswerEvent<T>
{
    protected ABlockedAnswerEvent(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex,
        EventPosition blockPosition, bool perfectBlocked, Vector3 statChanges)
        : base(character, track, attackPosition, attackIndex, AttackHitType.Block, statChanges)
    {
        BlockPosition = blockPosition;
        PerfectBlocked = perfectBlocked;
    }

    /// <summary>The defender's block position.</summary>
    public EventPosition BlockPosition { get; private set; }

    public bool PerfectBlocked { get; private set; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked, Vector3 statChanges)
    {
        // Six arguments select the base overload for the shared values; the block's own two
        // follow, or a reused instance would keep those of its previous block.
        Fill(character, track, attackPosition, attackIndex, AttackHitType.Block, statChanges);
        BlockPosition = blockPosition;
        PerfectBlocked = perfectBlocked;
    }

    /// <summary>As <see cref="AAttackAnswerEvent{T}.RaiseAnswer{TCheck}"/>, for a block.</summary>
    protected static void RaiseBlocked<TCheck>(TCheck check, EventPosition blockPosition, bool perfectBlocked, Vector3 defaults,
        Vector3? statChanges, Func<TCheck, EventPosition, bool, Vector3, T> create) where TCheck : AHitCheckEvent<TCheck>
    {
        // A given statChanges replaces the sum, even when zero: defaults (0, -5, 0) and check
        // changes (0, 2, 0) yield (0, -3, 0) only when it is null.
        var changes = statChanges ?? FromCheck(defaults, check.StatChanges);
        var e = TakeSpare() ?? create(check, blockPosition, perfectBlocked, changes);
        // Overwrites what a spare still holds from its last dispatch, so this must precede
        // dispatching.
        e.Fill(check.Character, check.Track, check.Position, check.AttackIndex, blockPosition, perfectBlocked, changes);
        e.DispatchAsSpare();
    }
}
