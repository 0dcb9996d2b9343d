namespace Slamfall.Characters.Events;

/// <summary>The player's stamina changed.</summary>
public class StaminaChanged : AStatChangedEvent<StaminaChanged>
{
    public StaminaChanged(ACharacter character, float previousValue, float currentValue, StatModifySource source)
        : base(character, "Stamina", previousValue, currentValue, source) => Name = "ACharacterEventStaminaChanged";

    /// <summary>Dispatches the change from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, float previousValue, float currentValue, StatModifySource source)
    {
        var e = TakeSpare() ?? new StaminaChanged(character, previousValue, currentValue, source);
        e.Fill(character, previousValue, currentValue, source);
        e.DispatchAsSpare();
    }
}
