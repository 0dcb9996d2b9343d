using Rodidu.Scenes.States;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>The framework's scene-state controller with the framework's own machine, without the game's screens or start-up.</summary>
public sealed class FrameworkSceneStateController : SceneStateController
{
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        StateMachine = new SceneStateMachine(this);
        StateMachine.SetLaunchScreenState();
        return true;
    }
}
