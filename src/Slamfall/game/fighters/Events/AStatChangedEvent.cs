namespace Slamfall.Characters.Events;

/// <summary>One of the fighter's running values changed.</summary>
public abstract class AStatChangedEvent<T> : ACharacterEvent<T>, ICharacterStatChanged where T : class
{
    protected AStatChangedEvent(ACharacter character, string statName, float previousValue, float currentValue, StatModifySource source)
        : base(character)
    {
        StatName = statName;
        PreviousValue = previousValue;
        CurrentValue = currentValue;
        Source = source;
    }

    public string StatName { get; }

    public float PreviousValue { get; }

    public float CurrentValue { get; }

    public StatModifySource Source { get; }
}
