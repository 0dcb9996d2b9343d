using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Debug.Console;
using Slamfall.Audio;
using Slamfall.Scenes.States;

namespace Slamfall.Scenes;

/// <summary>Builds "LaunchScene": the screen-wide canvas "ControlCanvas" with the splash screen under it, and the hand-over to the transition scene.</summary>
public static class LaunchSceneBuilder
{
    public const string SceneName = "LaunchScene";

    public static void Build(Scene scene)
    {
        // The game's scene-flow controller comes first: the persistent controllers add their listeners only once it exists.
        new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
        // Every clip is made now, before the first screen plays one.
        GameSounds.Preload(AudioController.Instance);
        var canvasObject = UIObject.Create("ControlCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = 100;
        var splash = UIObject.CreateStretched("SplashScreen", canvasObject.Transform);
        splash.AddComponent<SplashArt>();
        new GameObject("LaunchHandOver").AddComponent<LaunchHandOver>().SplashScreen = splash;
        new GameObject("OnlineServicesStartup").AddComponent<OnlineServicesStartup>();
        // The console can change saves and quit without asking: only a run started with the developer tools has one.
        if (Application.DeveloperTools) DevConsoleBuilder.Build();
        new GameObject(nameof(CampaignStartup)).AddComponent<CampaignStartup>();
        new GameObject(nameof(EquipmentStartup)).AddComponent<EquipmentStartup>();
    }
}
