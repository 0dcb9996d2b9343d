/*
 * Names the state and hands entry, exit, both hit checks and Spine events to the opponent's
 * methods, so a change to how gloating behaves belongs there and not in this class.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent gloats while the player is down.</summary>
public class GloatingState : ACharacterOpponentState
{
    public GloatingState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.Gloating;
        Routes = new(entered: Opponent.OnEnterGloatingState, exited: Opponent.OnExitGloatingState,
            punchHitChecked: Opponent.OnGloatingStatePunchHitCheck,
            specialHitChecked: Opponent.OnGloatingStateSpecialHitCheck,
            spineEventChecked: Opponent.OnGloatingStateSpineEventCheck);
    }
}
