using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>Start-up: the first screen's state is found from the loaded scene controllers and entered.</summary>
public class GameStartState : ASceneState
{
    public GameStartState(SceneStateController controller) : base(controller) => Name = "GameStartState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterGameStartState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitGameStartState(nextState);
    }
}
