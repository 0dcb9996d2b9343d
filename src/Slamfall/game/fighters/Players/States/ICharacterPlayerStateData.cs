/*
 * Gives state data a player-typed view of its owner, possibly null.
 */
namespace Slamfall.Characters.Players.States;

public interface ICharacterPlayerStateData
{
    CharacterPlayer? PlayerCharacter { get; }
}
