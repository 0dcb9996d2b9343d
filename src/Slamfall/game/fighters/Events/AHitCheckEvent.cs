using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>
/// An attack reached its hit moment and the opponent must answer. The defender may set <see cref="StatChanges"/>
/// while it resolves the check: an answer built from the check adds it to the outcome's default changes.
/// </summary>
public abstract class AHitCheckEvent<T> : ACharacterEvent<T>, IAttackEvent, IPositionalEvent, IAnimationEvent where T : AHitCheckEvent<T>
{
    protected AHitCheckEvent(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3? statChanges = null)
        : base(character) => Fill(character, track, position, attackIndex, statChanges);

    public TrackEntry? Track { get; private set; }

    public EventPosition Position { get; private set; }

    public int AttackIndex { get; private set; }

    public Vector3? StatChanges { get; set; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3? statChanges)
    {
        Character = character;
        Track = track;
        Position = position;
        AttackIndex = attackIndex;
        StatChanges = statChanges;
    }

    /// <summary>Dispatches a check from the class's spare instances: its listeners keep none past the dispatch.</summary>
    protected static void RaiseCheck(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex,
        Func<ACharacter, TrackEntry?, EventPosition, int, T> create)
    {
        var e = TakeSpare() ?? create(character, track, position, attackIndex);
        e.Fill(character, track, position, attackIndex, null);
        e.DispatchAsSpare();
    }

    /// <summary>The defender's side: the defender resolves the check.</summary>
    public abstract StatModifySource AttackSource { get; }
}
