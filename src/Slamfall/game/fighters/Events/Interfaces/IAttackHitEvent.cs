using System.Numerics;

namespace Slamfall.Characters.Events;

public interface IAttackHitEvent
{
    AttackHitType HitType { get; }

    /// <summary>Health, stamina and special charge changes (x, y, z).</summary>
    Vector3 StatChanges { get; }
}
