/*
 * Exposes an opponent that may be null and a writable flag.
 */
namespace Slamfall.Characters.Opponents.States;

public interface ICharacterOpponentStateData
{
    CharacterOpponent? OpponentCharacter { get; }

    bool HasDoneGetUpFakeOut { get; set; }
}
