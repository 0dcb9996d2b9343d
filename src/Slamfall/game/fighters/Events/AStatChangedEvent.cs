namespace Slamfall.Characters.Events;

/// <summary>One of the fighter's running values changed.</summary>
public abstract class AStatChangedEvent<T> : ACharacterEvent<T>, ICharacterStatChanged where T : class
{
    protected AStatChangedEvent(ACharacter character, string statName, float previousValue, float currentValue, StatModifySource source)
        : base(character)
    {
        StatName = statName;
        Fill(character, previousValue, currentValue, source);
    }

    public string StatName { get; }

    public float PreviousValue { get; private set; }

    public float CurrentValue { get; private set; }

    public StatModifySource Source { get; private set; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, float previousValue, float currentValue, StatModifySource source)
    {
        Character = character;
        PreviousValue = previousValue;
        CurrentValue = currentValue;
        Source = source;
    }
}
