namespace Slamfall.Characters.Events;

/// <summary>The fighter's health changed; a reset reports <see cref="StatModifySource.Reset"/>.</summary>
public class HealthChanged : AStatChangedEvent<HealthChanged>
{
    public HealthChanged(ACharacter character, float previousHealth, float currentHealth, StatModifySource source)
        : base(character, "Health", previousHealth, currentHealth, source) => Name = "ACharacterHealthChanged";
}
