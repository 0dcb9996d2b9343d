/*
 * Names the state and binds its five hooks, namely entry, exit, punch, special and Spine event, to
 * methods of the opponent, which hold the behaviour; the state itself keeps no data of its own.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent comes out of a daze.</summary>
public class DazedRecoveryState : ACharacterOpponentState
{
    public DazedRecoveryState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.DazedRecovery;
        Routes = new(entered: Opponent.OnEnterDazedRecoveryState, exited: Opponent.OnExitDazedRecoveryState,
            punchHitChecked: Opponent.OnDazedRecoveryStatePunchHitCheck,
            specialHitChecked: Opponent.OnDazedRecoveryStateSpecialHitCheck,
            spineEventChecked: Opponent.OnDazedRecoveryStateSpineEventCheck);
    }
}
