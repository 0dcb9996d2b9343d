using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The fight: the game scene with the player's and the opponent's scenes; the match plays its own music.</summary>
public class GameSceneState : ASlamfallSceneCollectionState
{
    /// <summary>The fight runs under mission modifiers.</summary>
    public bool ModifiedFight;

    public GameSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("GameScene"), MusicType.None) => Name = "GameSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        TypedController.OnEnterGameSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitGameSceneState(nextState);
    }
}
