using Engine.Core;
using Engine.UI;
using Rodidu.Debug.Console;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The developer console open over the splash, after "help" was entered; it takes typed commands.</summary>
public sealed class DevConsoleScene : VisualTestScene
{
    public override string Name => "DevConsole";

    public override string Description => "the developer console open with the command list; type a command and Enter, ~ closes and opens it";

    public override void Build(Scene scene)
    {
        var canvas = UIObject.Create("SplashCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 100;
        UIObject.CreateStretched("SplashScreen", canvas.Transform).AddComponent<SplashArt>();
        new GameObject(nameof(HelpTyper)).AddComponent<HelpTyper>();
    }

    private sealed class HelpTyper : Behaviour
    {
        protected override void Start()
        {
            // The settings and rewards exist as in the game, so their commands answer as they would there.
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            var helper = DevConsoleBuilder.Build();
            helper.OpenConsole();
            var console = helper.DevConsole!;
            console.DisplayLogMessage("Log", "Slamfall developer console: a visual test run");
            console.OnCommandEntered("help");
        }
    }
}
