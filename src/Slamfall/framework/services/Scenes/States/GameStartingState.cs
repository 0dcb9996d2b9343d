using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>Start-up: the first screen is loaded together with the transition scene.</summary>
public class GameStartingState : ASceneState
{
    public GameStartingState(SceneStateController controller) : base(controller) => Name = "GameStartingState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterGameStartingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitGameStartingState(nextState);
    }
}
