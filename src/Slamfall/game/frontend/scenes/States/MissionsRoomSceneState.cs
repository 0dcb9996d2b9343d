/*
 * Describes the missions screen as one scene with the title music, and forwards entry and exit to
 * the controller, whose hooks for it only log.
 */
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The missions room.</summary>
public class MissionsRoomSceneState : ASlamfallSceneCollectionState
{
    /// <summary>
    /// SwitchToMissionsRoomScene is refused with an error line unless a scene is registered under
    /// this name.
    /// </summary>
    public MissionsRoomSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("MissionsRoomScene"), MusicType.TitleMusic) => Name = "MissionsRoomSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterMissionsRoomSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitMissionsRoomSceneState(nextState);
    }
}
