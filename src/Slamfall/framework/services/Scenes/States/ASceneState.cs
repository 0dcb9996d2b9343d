using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>A state of the scene state machine; entering and leaving any of them is reported to analytics.</summary>
public abstract class ASceneState : AState
{
    public SceneStateController Controller;

    protected ASceneState() : this(SceneStateController.Instance)
    {
    }

    protected ASceneState(SceneStateController controller)
    {
        Controller = controller;
        Name = "GenericSceneState";
    }

    public override AnalyticsLogLevel LogLevel => AnalyticsLogLevel.Verbose;
}
