using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>The launch screen: the splash shows while the launch wakes the controllers and waits for the start-up services.</summary>
public class LaunchScreenState : ASceneState
{
    public LaunchScreenState(SceneStateController controller) : base(controller) => Name = "LaunchScreenState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterLaunchScreenState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitLaunchScreenState(nextState);
    }
}
