/*
 * Reports a blocked punch with both the attack's and the block's position, whether the block was
 * perfect, and the stat changes. The constructors differ only in where those values come from and
 * chain into the one that takes them all, which sets the name. Raise passes the check, the block
 * defaults and a factory to RaiseBlocked.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the punch was blocked, perfectly or not.</summary>
public class PunchBlocked : ABlockedAnswerEvent<PunchBlocked>
{
    private const string EventName = "ACharacterPunchBlocked";

    public PunchBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked, Vector3 statChanges)
        : base(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, statChanges) => Name = EventName;

    /// <summary>
    /// With no check to draw on, the block defaults are used as they stand.
    /// </summary>
    public PunchBlocked(ACharacter character, TrackEntry? track, EventPosition attackPosition, int attackIndex, EventPosition blockPosition,
        bool perfectBlocked)
        : this(character, track, attackPosition, attackIndex, blockPosition, perfectBlocked, CharacterStatConstants.PunchBlockStatChanges) { }

    /// <summary>
    /// The check supplies fighter, track, attack position and index, and FromCheck combines its
    /// changes with the block defaults.
    /// </summary>
    public PunchBlocked(PunchHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked,
            FromCheck(CharacterStatConstants.PunchBlockStatChanges, gameEvent.StatChanges)) { }

    /// <summary>
    /// The given changes stand alone: neither the defaults nor the check's changes are added, so a
    /// zero vector stays zero.
    /// </summary>
    public PunchBlocked(PunchHitCheck gameEvent, EventPosition blockPosition, bool perfectBlocked, Vector3 statChanges)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, blockPosition, perfectBlocked, statChanges) { }

    /// <summary>As <see cref="PunchHit.Raise"/>, for a block.</summary>
    public static void Raise(PunchHitCheck check, EventPosition blockPosition, bool perfectBlocked, Vector3? statChanges = null) =>
        RaiseBlocked(check, blockPosition, perfectBlocked, CharacterStatConstants.PunchBlockStatChanges, statChanges,
            static (c, at, perfect, changes) => new PunchBlocked(c, at, perfect, changes));

    /// <summary>
    /// Punch (2) satisfies IsThrowHit, whereas the check's Punched (0) satisfies IsTakeHit.
    /// </summary>
    public override StatModifySource AttackSource => StatModifySource.Punch;
}
