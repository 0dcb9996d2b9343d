namespace Slamfall.Characters.States;

/// <summary>The fighter's attack was blocked; whether the opponent blocked it perfectly.</summary>
public abstract class ABlockedAttackState : AAttackState, IBlockState
{
    protected ABlockedAttackState(ACharacter character) : base(character) { }

    public virtual bool PerfectBlocked { get; set; }
}
