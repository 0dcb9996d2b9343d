/*
 * Passes the target, both animations and the callback of a switch to the scene state controller on
 * entry, and the target again on exit. SceneStateMachine.StartSwitch() fills the fields just
 * before it enters this state, so they describe the latest switch.
 */
using Rodidu.Scenes.Transitions;
using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>First step of a screen switch: the out animation, then the old scenes are unloaded.</summary>
public class StartScenesTransitionState : ASceneState
{
    public TransitionType StartAnimation = TransitionType.FadeOut;
    /// <summary>
    /// Not played in this step, only handed on for the end of the switch.
    /// </summary>
    public TransitionType EndAnimation = TransitionType.FadeIn;
    public ASceneCollectionState? ToState;
    public Action? BeforeLoadScenes;

    public StartScenesTransitionState(SceneStateController controller) : base(controller) => Name = "StartScenesTransitionState";

    public override bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState) => ToState is not null;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterStartScenesTransitionState(previousState, StartAnimation, EndAnimation, ToState, BeforeLoadScenes);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitStartScenesTransitionState(nextState, ToState);
    }
}
