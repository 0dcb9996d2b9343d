using Rodidu.States;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>DazuDevo's machine: the opponent states and nothing more; his stance is his meter, not a state.</summary>
public class CharacterDazuDevoStateMachine : CharacterOpponentStateMachine
{
    public CharacterDazuDevoStateMachine(CharacterDazuDevo owner) : base(owner) { }

    public CharacterDazuDevoStateMachine(CharacterDazuDevo owner, IState? startingState, bool withOnEntering = false)
        : base(owner, startingState, withOnEntering) { }
}
