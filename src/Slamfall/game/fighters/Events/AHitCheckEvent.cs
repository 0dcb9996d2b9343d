using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>
/// An attack reached its hit moment and the opponent must answer. The defender may set <see cref="StatChanges"/>
/// while it resolves the check: an answer built from the check adds it to the outcome's default changes.
/// </summary>
public abstract class AHitCheckEvent<T> : ACharacterEvent<T>, IAttackEvent, IPositionalEvent, IAnimationEvent where T : class
{
    protected AHitCheckEvent(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3? statChanges = null)
        : base(character)
    {
        Track = track;
        Position = position;
        AttackIndex = attackIndex;
        StatChanges = statChanges;
    }

    public TrackEntry? Track { get; }

    public EventPosition Position { get; }

    public int AttackIndex { get; }

    public Vector3? StatChanges { get; set; }

    /// <summary>The defender's side: the defender resolves the check.</summary>
    public abstract StatModifySource AttackSource { get; }
}
