using Rodidu.States;
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>Zazeduzizi's machine: the opponent states and nothing more; her rage is a meter, not a state.</summary>
public class CharacterZazeduziziStateMachine : CharacterOpponentStateMachine
{
    public CharacterZazeduziziStateMachine(CharacterZazeduzizi character) : base(character) => SetupStates(character);

    public CharacterZazeduziziStateMachine(CharacterZazeduzizi character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public virtual CharacterZazeduzizi? TypedCharacter => Character as CharacterZazeduzizi;

    public virtual void SetupStates(CharacterZazeduzizi character) { }
}
