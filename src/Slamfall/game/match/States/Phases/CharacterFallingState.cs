/*
 * Passes entry and exit on to the controller's falling hooks; the machine marks a fallen player
 * before switching here, so the entry hook can read it.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a fighter falls.</summary>
public class CharacterFallingState : AMatchState
{
    public CharacterFallingState(IMatchStateHooks controller) : base(controller) => Name = nameof(CharacterFallingState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterCharacterFallingState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitCharacterFallingState(nextState);
}
