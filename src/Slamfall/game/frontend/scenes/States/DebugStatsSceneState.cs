/*
 * Describes a stats screen of one scene with no music, and passes each entry and exit to the
 * scene-flow controller once the base state has handled it.
 */
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.States;

namespace Slamfall.Scenes.States;

/// <summary>The developer's stats screen.</summary>
public class DebugStatsSceneState : ASlamfallSceneCollectionState
{
    /// <summary>
    /// The base constructor has already set a shared Name, so this assignment must follow it to
    /// replace that.
    /// </summary>
    public DebugStatsSceneState(SlamfallSceneStateController controller) : base(controller, new SceneCollection("DebugStatsScene"), MusicType.None) => Name = "DebugStatsSceneState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        // The controller logs the entry, then also runs its general debug-screen hook.
        TypedController.OnEnterDebugStatsSceneState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        TypedController.OnExitDebugStatsSceneState(nextState);
    }
}
