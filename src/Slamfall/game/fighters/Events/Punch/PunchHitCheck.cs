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

    public override StatModifySource AttackSource => StatModifySource.Punched;
}
