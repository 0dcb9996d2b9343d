using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Debug.Console;
using Rodidu.Scenes;
using Slamfall.Audio;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "LaunchScene": the screen-wide canvas "ControlCanvas" with the splash screen under it, and the launch
/// controller, which wakes first of the scene's objects and brings every persistent controller to life.
/// </summary>
public static class LaunchSceneBuilder
{
    public const string SceneName = "LaunchScene";

    public static void Build(Scene scene)
    {
        var canvasObject = UIObject.Create("ControlCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = 100;
        var splash = UIObject.CreateStretched("SplashScreen", canvasObject.Transform);
        splash.AddComponent<SplashArt>();
        new GameObject(nameof(SlamfallLaunchSceneController)).AddComponent<SlamfallLaunchSceneController>();
        // The console can change saves and quit without asking: only a run started with the developer tools has one.
        // It wakes after the launch controller, so every controller it reaches exists.
        if (Application.DeveloperTools) DevConsoleBuilder.Build();
        // The first screens' clips are made now, the rest on worker threads while the launch runs.
        GameSounds.StartLoading(AudioController.Instance);
    }
}
