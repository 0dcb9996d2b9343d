namespace Slamfall.Characters.Events;

/// <summary>How an attack landed; <see cref="Numbers"/> is a punch on the count numbers shown while the opponent is down.</summary>
public enum AttackHitType
{
    Miss = -1,
    Block = 0,
    Normal = 1,
    Counter = 2,
    Numbers = 10,
}
