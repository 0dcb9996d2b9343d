using Rodidu.States;
using Slamfall.Characters.Opponents;
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>The scam caller's machine: the opponent's states; the side of its barrage is kept as its last punch side.</summary>
public class CharacterVodaZivoreStateMachine : CharacterOpponentStateMachine
{
    public CharacterVodaZivoreStateMachine(CharacterOpponent character) : base(character) { }

    public CharacterVodaZivoreStateMachine(CharacterOpponent character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) { }

    public override EventPosition LastSpecialPosition
    {
        get => LastPunchPosition;
        set => LastPunchPosition = value;
    }

    public override EventPosition InvertLastSpecialPosition() => InvertLastPunchPosition();
}
