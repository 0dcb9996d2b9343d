using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A defender's answer to a hit check (hit, blocked or missed), about the attacker, with the attacker's own value changes.</summary>
public abstract class AAttackAnswerEvent<T> : ACharacterEvent<T>, IAttackHitEvent, IAttackEvent, IPositionalEvent, IAnimationEvent
    where T : AAttackAnswerEvent<T>
{
    protected AAttackAnswerEvent(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, AttackHitType hitType,
        Vector3 statChanges) : base(character) => Fill(character, track, position, attackIndex, hitType, statChanges);

    public TrackEntry? Track { get; private set; }

    public EventPosition Position { get; private set; }

    public int AttackIndex { get; private set; }

    public AttackHitType HitType { get; private set; }

    public Vector3 StatChanges { get; private set; }

    public abstract StatModifySource AttackSource { get; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, AttackHitType hitType, Vector3 statChanges)
    {
        Character = character;
        Track = track;
        Position = position;
        AttackIndex = attackIndex;
        HitType = hitType;
        StatChanges = statChanges;
    }

    /// <summary>
    /// Dispatches the answer to <paramref name="check"/> from the class's spare instances (its listeners keep none past
    /// the dispatch), with the given changes or else the check's added to the outcome's <paramref name="defaults"/>.
    /// </summary>
    protected static void RaiseAnswer<TCheck>(TCheck check, AttackHitType hitType, Vector3 defaults, Vector3? statChanges,
        Func<TCheck, Vector3, AttackHitType, T> create) where TCheck : AHitCheckEvent<TCheck>
    {
        var changes = statChanges ?? FromCheck(defaults, check.StatChanges);
        var e = TakeSpare() ?? create(check, changes, hitType);
        e.Fill(check.Character, check.Track, check.Position, check.AttackIndex, hitType, changes);
        e.DispatchAsSpare();
    }

    /// <summary>The outcome's default changes plus whatever the defender added to the check.</summary>
    protected static Vector3 FromCheck(Vector3 defaults, Vector3? checkChanges) => checkChanges is { } added ? defaults + added : defaults;
}
