using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The fighter began a special.</summary>
public class SpecialStarted : AAttackStartedEvent<SpecialStarted>
{
    public SpecialStarted(ACharacter character, EventPosition position, int attackIndex, float timeToEvent)
        : base(character, position, attackIndex, timeToEvent) => Name = "ACharacterSpecialStarted";

    public override StatModifySource AttackSource => StatModifySource.Special;
}
