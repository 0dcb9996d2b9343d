/*
 * Names the state and binds its five hooks to the opponent's methods; hits are routed here too, so
 * the opponent decides what a punch or special does during the opener.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent's opener before the match.</summary>
public class OpenerState : ACharacterOpponentState
{
    public OpenerState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.Opener;
        Routes = new(entered: Opponent.OnEnterOpenerState, exited: Opponent.OnExitOpenerState,
            punchHitChecked: Opponent.OnOpenerStatePunchHitCheck, specialHitChecked: Opponent.OnOpenerStateSpecialHitCheck,
            spineEventChecked: Opponent.OnOpenerStateSpineEventCheck);
    }
}
