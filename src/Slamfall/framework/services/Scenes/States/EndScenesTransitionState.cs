/*
 * Ends a screen switch by handing ToState to the controller, which on entry asks the machine for
 * that screen's state and on exit puts the frame rate back to DefaultFPS.
 */
using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>Last step of a screen switch: the target screen's state is entered.</summary>
public class EndScenesTransitionState : ASceneState
{
    public ASceneCollectionState? ToState;

    public EndScenesTransitionState(SceneStateController controller) : base(controller) => Name = "EndScenesTransitionState";

    /// <summary>
    /// ToState has to be set before the machine asks; while it is null, entry is refused.
    /// </summary>
    public override bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState) => ToState is not null;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterEndScenesTransitionState(previousState, ToState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitEndScenesTransitionState(nextState, ToState);
    }
}
