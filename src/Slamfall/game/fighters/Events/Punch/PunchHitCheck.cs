using System.Numerics;
using Engine.Skeleton;
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>The attacker's punch reached its hit moment; the opponent answers it.</summary>
public class PunchHitCheck : AHitCheckEvent<PunchHitCheck>
{
    public PunchHitCheck(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex)
        : base(character, track, position, attackIndex) => Name = "ACharacterPunchHitCheck";

    public PunchHitCheck(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex, Vector3 statChanges)
        : base(character, track, position, attackIndex, statChanges) => Name = "ACharacterPunchHitCheck";

    /// <summary>Dispatches a check from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, TrackEntry? track, EventPosition position, int attackIndex) =>
        RaiseCheck(character, track, position, attackIndex, static (who, t, at, index) => new PunchHitCheck(who, t, at, index));

    public override StatModifySource AttackSource => StatModifySource.Punched;
}
