using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A fighter began an attack; <see cref="TimeToEvent"/> is the seconds until its animation's hit moment, 0 without one.</summary>
public abstract class AAttackStartedEvent<T> : ACharacterEvent<T>, IAttackEvent, IPositionalEvent where T : class
{
    protected AAttackStartedEvent(ACharacter character, EventPosition position, int attackIndex, float timeToEvent) : base(character) =>
        Fill(character, position, attackIndex, timeToEvent);

    public EventPosition Position { get; private set; }

    public int AttackIndex { get; private set; }

    public float TimeToEvent { get; private set; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, EventPosition position, int attackIndex, float timeToEvent)
    {
        Character = character;
        Position = position;
        AttackIndex = attackIndex;
        TimeToEvent = timeToEvent;
    }

    public abstract StatModifySource AttackSource { get; }
}
