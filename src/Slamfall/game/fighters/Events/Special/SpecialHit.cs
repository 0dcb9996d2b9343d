/*
 * Reports a special that landed, with the attack's data, the kind of hit and the stat changes.
 * Each constructor leads to the one taking every value, which sets the name; the others fill in
 * defaults or read a check. Raise supplies RaiseAnswer with the check, the hit defaults and a
 * factory for a new instance.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the special landed. Built from the check, it is about the attacker.</summary>
public class SpecialHit : AAttackAnswerEvent<SpecialHit>
{
    private const string EventName = "ACharacterSpecialHit";

    public SpecialHit(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3 statChanges,
        AttackHitType hitType = AttackHitType.Normal)
        : base(character, track, position, attackIndex, hitType, statChanges) => Name = EventName;

    /// <summary>
    /// Uses the hit defaults alone, as there is no check whose changes could be combined with them.
    /// </summary>
    public SpecialHit(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, AttackHitType hitType = AttackHitType.Normal)
        : this(character, track, position, attackIndex, CharacterStatConstants.SpecialHitStatChanges, hitType) { }

    /// <summary>
    /// Chosen when no vector is given: the changes come from FromCheck, and the hit type is Normal
    /// unless stated.
    /// </summary>
    public SpecialHit(SpecialHitCheck gameEvent, AttackHitType hitType = AttackHitType.Normal)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex,
            FromCheck(CharacterStatConstants.SpecialHitStatChanges, gameEvent.StatChanges), hitType) { }

    /// <summary>
    /// A vector as second argument selects this overload, which takes it as final and leaves out
    /// the defaults and the check's changes.
    /// </summary>
    public SpecialHit(SpecialHitCheck gameEvent, Vector3 statChanges, AttackHitType hitType = AttackHitType.Normal)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, statChanges, hitType) { }

    /// <summary>As <see cref="PunchHit.Raise"/>, for a special.</summary>
    public static void Raise(SpecialHitCheck check, AttackHitType hitType, Vector3? statChanges = null) =>
        RaiseAnswer(check, hitType, CharacterStatConstants.SpecialHitStatChanges, statChanges, static (c, changes, type) => new SpecialHit(c, changes, type));

    public override StatModifySource AttackSource => StatModifySource.Special;
}
