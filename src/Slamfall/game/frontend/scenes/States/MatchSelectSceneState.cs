/*
 * Describes the match-select screen, which the controller also sets as the screen to go back to
 * when it starts the tutorial fight, and reports entry and exit after the base state's own work.
 */
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The match-select board.</summary>
public class MatchSelectSceneState : ASlamfallSceneCollectionState
{
    /// <summary>
    /// The scene name, unlike Name, ends in "New"; ScenesExist looks up the former and prints the
    /// latter in its error.
    /// </summary>
    public MatchSelectSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("MatchSelectSceneNew"), MusicType.TitleMusic) => Name = "MatchSelectSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterMatchSelectSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitMatchSelectSceneState(nextState);
    }
}
