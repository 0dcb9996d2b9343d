using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The seer's machine: the opponent's states; the side of her special is kept as her last punch side.</summary>
public class CharacterZelvraStateMachine : CharacterOpponentStateMachine
{
    public CharacterZelvraStateMachine(CharacterZelvra character) : base(character) => SetupStates(character);

    public CharacterZelvraStateMachine(CharacterZelvra character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    /// <summary>Adds no states of her own.</summary>
    public virtual void SetupStates(CharacterZelvra character) { }

    public override EventPosition LastSpecialPosition
    {
        get => LastPunchPosition;
        set => LastPunchPosition = value;
    }

    public override EventPosition InvertLastSpecialPosition() => InvertLastPunchPosition();
}
