using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;
using Slamfall.VisualTests;
using Slamfall.WindowBench;

// One fight scene of the visual test browser in a 1920x1080 window; with --frames N the host logs
// "Frame time over N frames: min, median, max" to Player.log in the data folder. With --stepped the clock moves a
// sixtieth of a second a frame instead, for screenshots that compare pixel for pixel between builds. Standard output
// gets the process's CPU time a frame, and with --census N what frame N's draw list fills.
var sceneName = "GameSceneDereverUda";
var stepped = false;
var censusFrame = 0;
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--scene" && i + 1 < args.Length) sceneName = args[++i];
    else if (args[i] == "--stepped") stepped = true;
    else if (args[i] == "--census" && i + 1 < args.Length && int.TryParse(args[i + 1], out censusFrame)) i++;
    else rest.Add(args[i]);
}

var scene = VisualTestCatalog.Find(sceneName);
if (scene is null)
{
    Console.Error.WriteLine($"No visual test scene is named '{sceneName}'.");
    return CommandLineLauncher.BadUsage;
}

return CommandLineLauncher.Run(rest, GameInfo.ProductName + "WindowBench", GameInfo.Version,
    () => new CountedBackend(stepped ? new SteppedBackend(new RaylibBackend()) : new RaylibBackend(), censusFrame, Console.Out),
    options => new BackendOptions
    {
        Title = GameInfo.ProductName + " window bench: " + scene.Name,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
        Width = 1920,
        Height = 1080,
        Resizable = false,
    },
    () =>
    {
        GameScenes.RegisterAll();
        // A stepped run plays the same fight each time: the fight's random source is seeded alike.
        if (stepped) Slamfall.Characters.Opponents.CharacterOpponent.FightSeed = static () => 1;
        var name = "Visual/" + scene.Name;
        SceneManager.Register(name, scene.Build);
        SceneManager.LoadScene(name);
    },
    Console.Out, Console.Error);
