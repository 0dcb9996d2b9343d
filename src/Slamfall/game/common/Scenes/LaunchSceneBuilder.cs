using Engine.Core;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>Builds "LaunchScene": the screen-wide canvas "ControlCanvas" with the splash screen under it.</summary>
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
    }
}
