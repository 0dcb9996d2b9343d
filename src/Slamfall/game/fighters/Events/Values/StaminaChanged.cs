namespace Slamfall.Characters.Events;

/// <summary>The player's stamina changed.</summary>
public class StaminaChanged : AStatChangedEvent<StaminaChanged>
{
    public StaminaChanged(ACharacter character, float previousValue, float currentValue, StatModifySource source)
        : base(character, "Stamina", previousValue, currentValue, source) => Name = "ACharacterEventStaminaChanged";
}
