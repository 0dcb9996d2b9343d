using System.Numerics;
using Engine.Skeleton;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>Answer: the punch landed. Built from the check, it is about the attacker.</summary>
public class PunchHit : AAttackAnswerEvent<PunchHit>
{
    private const string EventName = "ACharacterPunchHit";

    public PunchHit(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3 statChanges,
        AttackHitType hitType = AttackHitType.Normal)
        : base(character, track, position, attackIndex, hitType, statChanges) => Name = EventName;

    public PunchHit(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, AttackHitType hitType = AttackHitType.Normal)
        : this(character, track, position, attackIndex, CharacterStatConstants.PunchHitStatChanges, hitType) { }

    public PunchHit(PunchHitCheck gameEvent, AttackHitType hitType = AttackHitType.Normal)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex,
            FromCheck(CharacterStatConstants.PunchHitStatChanges, gameEvent.StatChanges), hitType) { }

    public PunchHit(PunchHitCheck gameEvent, Vector3 statChanges, AttackHitType hitType = AttackHitType.Normal)
        : this(gameEvent.Character, gameEvent.Track, gameEvent.Position, gameEvent.AttackIndex, statChanges, hitType) { }

    /// <summary>
    /// Dispatches the answer to <paramref name="check"/> from the class's spare instances (its listeners keep none past
    /// the dispatch), with the given changes or else the check's added to the defaults.
    /// </summary>
    public static void Raise(PunchHitCheck check, AttackHitType hitType, Vector3? statChanges = null) =>
        RaiseAnswer(check, hitType, CharacterStatConstants.PunchHitStatChanges, statChanges, static (c, changes, type) => new PunchHit(c, changes, type));

    public override StatModifySource AttackSource => StatModifySource.Punch;
}
