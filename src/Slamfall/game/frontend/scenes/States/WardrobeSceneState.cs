/*
 * Ties the wardrobe scene to a state that asks for the same music type as the title, and passes
 * entry and exit on to the scene-flow controller once the base handling is done.
 */
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The wardrobe.</summary>
public class WardrobeSceneState : ASlamfallSceneCollectionState
{
    public WardrobeSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("WardrobeScene"), MusicType.TitleMusic) => Name = "WardrobeSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        // Base entry goes first; keep this order so the controller's hook sees a state that has
        // been entered.
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterWardrobeSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitWardrobeSceneState(nextState);
    }
}
