/*
 * Ties the title scene and its music to a state, and reports each entry and exit to the scene-flow
 * controller after the base class has done its own part.
 */
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The title screen.</summary>
public class TitleSceneState : ASlamfallSceneCollectionState
{
    public TitleSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("TitleScene20250709"), MusicType.TitleMusic) => Name = "TitleSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterTitleSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        // The controller's hook comes after the base exit and receives the state that is entered
        // next.
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitTitleSceneState(nextState);
    }
}
