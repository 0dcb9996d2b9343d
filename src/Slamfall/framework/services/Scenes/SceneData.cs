namespace Rodidu.Scenes;

/// <summary>A scene controller and the scenes of its screen.</summary>
public class SceneData
{
    public ISceneController Controller;
    public SceneCollection? ActiveScenes;

    public SceneData(ISceneController controller)
    {
        Controller = controller;
        ActiveScenes = controller.ActiveScenes;
    }
}
