/*
 * Passes entry and exit on to the controller's got-up hooks; the player's mark is cleared after
 * entry, so the exit hook no longer finds it.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a fighter is back on its feet.</summary>
public class CharacterGotUpState : AMatchState
{
    public CharacterGotUpState(IMatchStateHooks controller) : base(controller) => Name = nameof(CharacterGotUpState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterCharacterGotUpState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitCharacterGotUpState(nextState);
}
