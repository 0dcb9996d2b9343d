namespace Slamfall.Characters.Events;

/// <summary>The fighter's health changed; a reset reports <see cref="StatModifySource.Reset"/>.</summary>
public class HealthChanged : AStatChangedEvent<HealthChanged>
{
    public HealthChanged(ACharacter character, float previousHealth, float currentHealth, StatModifySource source)
        : base(character, "Health", previousHealth, currentHealth, source) => Name = "ACharacterHealthChanged";

    /// <summary>Dispatches the change from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, float previousHealth, float currentHealth, StatModifySource source)
    {
        var e = TakeSpare() ?? new HealthChanged(character, previousHealth, currentHealth, source);
        e.Fill(character, previousHealth, currentHealth, source);
        e.DispatchAsSpare();
    }
}
