/*
 * Passes entry and exit on to the controller's getting-up hooks; a player's mark stays set
 * throughout, as only the switch to the got-up phase clears it.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: a fighter gets up.</summary>
public class CharacterGettingUpState : AMatchState
{
    public CharacterGettingUpState(IMatchStateHooks controller) : base(controller) => Name = nameof(CharacterGettingUpState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterCharacterGettingUpState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitCharacterGettingUpState(nextState);
}
