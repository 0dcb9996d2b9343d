using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A fighter began an attack; <see cref="TimeToEvent"/> is the seconds until its animation's hit moment, 0 without one.</summary>
public abstract class AAttackStartedEvent<T> : ACharacterEvent<T>, IAttackEvent, IPositionalEvent where T : class
{
    protected AAttackStartedEvent(ACharacter character, EventPosition position, int attackIndex, float timeToEvent) : base(character)
    {
        Position = position;
        AttackIndex = attackIndex;
        TimeToEvent = timeToEvent;
    }

    public EventPosition Position { get; }

    public int AttackIndex { get; }

    public float TimeToEvent { get; }

    public abstract StatModifySource AttackSource { get; }
}
