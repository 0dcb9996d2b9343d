/*
 * Sends entry into and exit from the dialogue phase to the controller's hooks, so whatever the
 * phase starts or stops is decided there, not here.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>Match phase: the pre-fight dialogue plays; nothing advances.</summary>
public class PreFightDialogueState : AMatchState
{
    public PreFightDialogueState(IMatchStateHooks controller) : base(controller) => Name = nameof(PreFightDialogueState);

    protected override void OnEnter(IState? previousState) => Controller.OnEnterPreFightDialogueState(previousState);

    protected override void OnExit(IState? nextState) => Controller.OnExitPreFightDialogueState(nextState);
}
