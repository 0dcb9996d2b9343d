using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A defender's answer to a hit check (hit, blocked or missed), about the attacker, with the attacker's own value changes.</summary>
public abstract class AAttackAnswerEvent<T> : ACharacterEvent<T>, IAttackHitEvent, IAttackEvent, IPositionalEvent, IAnimationEvent
    where T : class
{
    protected AAttackAnswerEvent(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, AttackHitType hitType,
        Vector3 statChanges) : base(character)
    {
        Track = track;
        Position = position;
        AttackIndex = attackIndex;
        HitType = hitType;
        StatChanges = statChanges;
    }

    public TrackEntry? Track { get; }

    public EventPosition Position { get; }

    public int AttackIndex { get; }

    public AttackHitType HitType { get; }

    public Vector3 StatChanges { get; }

    public abstract StatModifySource AttackSource { get; }

    /// <summary>The outcome's default changes plus whatever the defender added to the check.</summary>
    protected static Vector3 FromCheck(Vector3 defaults, Vector3? checkChanges) => checkChanges is { } added ? defaults + added : defaults;
}
