/*
 * Reports a punch that did not land, with the attack's data and the stat changes the miss brings.
 * Its constructors chain into the one that takes every value, where the name is set and the hit
 * type is fixed to Miss. Raise answers a check through RaiseAnswer, passing the miss defaults and
 * a factory.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the punch missed or was dodged.</summary>
public class PunchMissed : AAttackAnswerEvent<PunchMissed>
{
    private const string EventName = "ACharacterPunchMissed";

    public PunchMissed(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3 statChanges)
        : base(character, track, position, attackIndex, AttackHitType.Miss, statChanges) => Name = EventName;

    /// <summary>
    /// Without a check, the miss defaults apply unchanged.
    /// </summary>
    public PunchMissed(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex)
        : this(character, track, position, attackIndex, CharacterStatConstants.PunchMissStatChanges) { }

    /// <summary>
    /// Adds nothing of its own: attack data comes from the check, whose changes FromCheck combines
    /// with the miss defaults.
    /// </summary>
    public PunchMissed(PunchHitCheck gameEvent)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex,
            FromCheck(CharacterStatConstants.PunchMissStatChanges, gameEvent.StatChanges)) { }

    /// <summary>
    /// Explicit changes bypass FromCheck, so the check's own changes are not counted.
    /// </summary>
    public PunchMissed(PunchHitCheck gameEvent, Vector3 statChanges)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, statChanges) { }

    /// <summary>As <see cref="PunchHit.Raise"/>, for a miss.</summary>
    public static void Raise(PunchHitCheck check, Vector3? statChanges = null) =>
        RaiseAnswer(check, AttackHitType.Miss, CharacterStatConstants.PunchMissStatChanges, statChanges, static (c, changes, _) => new PunchMissed(c, changes));

    public override StatModifySource AttackSource => StatModifySource.Punch;
}
