using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The rest screen between rounds, loaded over the game scene; its scenes are the fighters' rest scenes.</summary>
public class RestSceneState : ASlamfallSceneCollectionState
{
    public RestSceneState(SlamfallSceneStateController controller) : base(controller, null, MusicType.None) => Name = "RestSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterRestSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitRestSceneState(nextState);
    }
}
