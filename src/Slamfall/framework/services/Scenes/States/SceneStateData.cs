namespace Rodidu.Scenes.States;

/// <summary>What the scene state machine keeps besides its states: the current screen's scenes and the frame-rate targets.</summary>
public class SceneStateData
{
    public SceneStateController Controller;
    public SceneCollection ActiveScenes = new();
    public int DefaultFPS = 30;
    public int GameSceneFPS = 60;
    public int CurrentFPS = 30;

    public SceneStateData(SceneStateController controller) => Controller = controller;
}
