/*
 * Announces the start of a punch with its position, index and time to event, all handed to the
 * base class.
 */
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter began a punch.</summary>
public class PunchStarted : AAttackStartedEvent<PunchStarted>
{
    public PunchStarted(ACharacter character, EventPosition position, int attackIndex, float timeToEvent)
        : base(character, position, attackIndex, timeToEvent) => Name = "ACharacterPunchStarted";

    /// <summary>
    /// Same value as the punch's answers, so IsPunch and IsThrowHit both hold.
    /// </summary>
    public override StatModifySource AttackSource => StatModifySource.Punch;
}
