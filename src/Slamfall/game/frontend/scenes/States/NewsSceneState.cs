using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The news screen, with its own music.</summary>
public class NewsSceneState : ASlamfallSceneCollectionState
{
    /// <summary>The news dialogue of the switch that led here, for the news screen's dialogue view; kept until the next switch.</summary>
    public Slamfall.GameStory.Dialogue.NewsDialogue? Dialogue;

    public NewsSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("NewsScene"), MusicType.NewsMusic) => Name = "NewsSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterNewsSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitNewsSceneState(nextState);
    }
}
