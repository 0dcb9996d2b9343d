using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>Base of the states only opponents have; like every fighter state it holds no behaviour of its own.</summary>
public abstract class ACharacterOpponentState : ACharacterState
{
    protected ACharacterOpponentState(CharacterOpponent character) : base(character)
    {
        Name = "GenericState";
        Opponent = character;
    }

    /// <summary>The state's fighter as an opponent; none when it is not one.</summary>
    public virtual CharacterOpponent? OpponentCharacter => Character as CharacterOpponent;

    /// <summary>The opponent the state was built for, whose hooks it calls.</summary>
    protected CharacterOpponent Opponent { get; }
}
