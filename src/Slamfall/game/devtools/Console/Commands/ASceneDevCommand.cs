using Rodidu.Scenes.States;

namespace Rodidu.Debug.Console.Commands;

/// <summary>Base of the commands that switch screens; they reach the scene flow through <see cref="SceneController"/>.</summary>
public abstract class ASceneDevCommand : ADevCommand
{
    private SceneStateController? _sceneController;

    protected ASceneDevCommand(RodiduDevConsole? console) : base(console) => _sceneController = SceneStateController.GetInstanceAllowNull();

    /// <summary>The scene-state controller; one made after the command is taken when it is first needed.</summary>
    public SceneStateController? SceneController
    {
        get
        {
            if (_sceneController == null) _sceneController = SceneStateController.GetInstanceAllowNull();
            return _sceneController;
        }
    }

    public override string CommandName => "scenes";
}
