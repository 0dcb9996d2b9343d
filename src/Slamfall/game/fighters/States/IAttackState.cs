namespace Slamfall.Characters.States;

/// <summary>A state that knows the index of the fighter's current attack.</summary>
public interface IAttackState
{
    int AttackIndex { get; }
}
