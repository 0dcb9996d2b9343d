using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>An opponent's per-match values: the common ones and whether the current knock-down has had its fake get-up.</summary>
public class CharacterOpponentStateData : ACharacterStateData, ICharacterOpponentStateData
{
    public CharacterOpponentStateData(CharacterOpponent character) : base(character) => HasDoneGetUpFakeOut = false;

    public virtual CharacterOpponent? OpponentCharacter => Character as CharacterOpponent;

    /// <summary>Set from the start of a fake get-up until the next real get-up.</summary>
    public bool HasDoneGetUpFakeOut { get; set; }
}
