using Slamfall.Characters.States;

namespace Slamfall.Characters.Players.States;

/// <summary>Base of the states only the player's machine holds; they hand their events to the player's hooks.</summary>
public abstract class ACharacterPlayerState : ACharacterState
{
    protected ACharacterPlayerState(CharacterPlayer character) : base(character) => Player = character;

    public virtual CharacterPlayer? PlayerCharacter => Character as CharacterPlayer;

    /// <summary>The player the state was built for, whose hooks it calls.</summary>
    protected CharacterPlayer Player { get; }
}
