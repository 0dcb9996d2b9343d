using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>Base of the states only opponents have; like every fighter state it holds no behaviour of its own.</summary>
public abstract class ACharacterOpponentState : ACharacterState
{
    protected ACharacterOpponentState(ACharacter character) : base(character) => Name = "GenericState";

    /// <summary>The state's fighter as an opponent; none when it is not one.</summary>
    public virtual CharacterOpponent? OpponentCharacter => Character as CharacterOpponent;
}
