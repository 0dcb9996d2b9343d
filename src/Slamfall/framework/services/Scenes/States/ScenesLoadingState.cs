/*
 * Hands the target and in animation of a switch to the scene state controller on entry.
 * SceneStateMachine.SetScenesLoadingState() fills both fields just before it enters this state,
 * whose single instance is reused by later switches.
 */
using Rodidu.Scenes.Transitions;
using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>Second step of a screen switch: the target's scenes are loaded additively.</summary>
public class ScenesLoadingState : ASceneState
{
    public TransitionType EndAnimation = TransitionType.FadeIn;
    public ASceneCollectionState? ToState;

    public ScenesLoadingState(SceneStateController controller) : base(controller) => Name = "ScenesLoadingState";

    /// <summary>
    /// SetScenesLoadingState() stores its target unchecked, so a null one is stopped here.
    /// </summary>
    public override bool CheckCanEnterState(IStateMachine stateMachine, IState? currentState) => ToState is not null;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterScenesLoadingState(previousState, EndAnimation, ToState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitScenesLoadingState(nextState);
    }
}
