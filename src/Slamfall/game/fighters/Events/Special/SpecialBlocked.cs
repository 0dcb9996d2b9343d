/*
 * Reports a blocked special, keeping the attack's position apart from the block's and noting
 * whether the block was perfect. Its constructors take the stat changes from the caller, from the
 * block defaults, or from the defaults combined with a check, and all end in the one that sets the
 * name. Raise leaves the choice of changes and the dispatch to RaiseBlocked.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the special was blocked, perfectly or not.</summary>
public class SpecialBlocked : ABlockedAnswerEvent<SpecialBlocked>
{
    private const string EventName = "ACharacterSpecialBlocked";

    /// <summary>
    /// The two positions share a type, so swapped arguments would still compile: the attack's comes
    /// first, the block's after the index.
    /// </summary>
    public SpecialBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked, Vector3 statChanges)
        : base(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, statChanges) => Name = EventName;

    /// <summary>
    /// For callers without a check: the special's block defaults are used unaltered.
    /// </summary>
    public SpecialBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked)
        : this(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, CharacterStatConstants.SpecialBlockStatChanges) { }

    /// <summary>
    /// The check's Position becomes the attack position; the block's must be passed in, since it is
    /// not read from the check.
    /// </summary>
    public SpecialBlocked(SpecialHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked,
            FromCheck(CharacterStatConstants.SpecialBlockStatChanges, gameEvent.StatChanges)) { }

    /// <summary>
    /// The factory in Raise calls this overload, so the changes it receives are stored without a
    /// second pass through FromCheck.
    /// </summary>
    public SpecialBlocked(SpecialHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked, Vector3 statChanges)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked, statChanges) { }

    /// <summary>As <see cref="SpecialHit.Raise"/>, for a block.</summary>
    public static void Raise(SpecialHitCheck check, EventPosition blockPosition, bool perfectBlocked, Vector3? statChanges = null) =>
        RaiseBlocked(check, blockPosition, perfectBlocked, CharacterStatConstants.SpecialBlockStatChanges, statChanges,
            static (c, at, perfect, changes) => new SpecialBlocked(c, at, perfect, changes));

    public override StatModifySource AttackSource => StatModifySource.Special;
}
