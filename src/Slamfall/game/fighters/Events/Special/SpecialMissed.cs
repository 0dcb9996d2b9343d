/*
 * Reports a special that did not land, with the attack's data and the stat changes of the miss.
 * All constructors run into the one taking every value, which sets the name and passes Miss as the
 * hit type, so no caller can choose another. Raise hands the check, the miss defaults and a
 * factory to RaiseAnswer.
 */
using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the special missed or was dodged.</summary>
public class SpecialMissed : AAttackAnswerEvent<SpecialMissed>
{
    private const string EventName = "ACharacterSpecialMissed";

    public SpecialMissed(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3 statChanges)
        : base(character, track, position, attackIndex, AttackHitType.Miss, statChanges) => Name = EventName;

    /// <summary>
    /// Applies the special's miss defaults as they are, for a miss built without a check.
    /// </summary>
    public SpecialMissed(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex)
        : this(character, track, position, attackIndex, CharacterStatConstants.SpecialMissStatChanges) { }

    /// <summary>
    /// Reads the attack's data from the check and lets FromCheck combine its changes with the
    /// defaults.
    /// </summary>
    public SpecialMissed(SpecialHitCheck gameEvent)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex,
            FromCheck(CharacterStatConstants.SpecialMissStatChanges, gameEvent.StatChanges)) { }

    /// <summary>
    /// Takes the changes as final; the factory in Raise relies on this and ignores the hit type it
    /// is handed.
    /// </summary>
    public SpecialMissed(SpecialHitCheck gameEvent, Vector3 statChanges)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, statChanges) { }

    /// <summary>As <see cref="SpecialHit.Raise"/>, for a miss.</summary>
    public static void Raise(SpecialHitCheck check, Vector3? statChanges = null) =>
        RaiseAnswer(check, AttackHitType.Miss, CharacterStatConstants.SpecialMissStatChanges, statChanges, static (c, changes, _) => new SpecialMissed(c, changes));

    public override StatModifySource AttackSource => StatModifySource.Special;
}
