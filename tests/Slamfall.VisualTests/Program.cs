using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;
using Slamfall.VisualTests;

const string usage = "Usage: Slamfall.VisualTests (--list | --scene NAME [--data-dir PATH] [--frames N] [--screenshot PATH] [--offline])";

string? sceneName = null;
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--list":
            foreach (var scene in VisualTestCatalog.All) Console.WriteLine($"{scene.Name}\t{scene.Description}");
            return 0;
        case "--help":
            Console.WriteLine(usage);
            return 0;
        case "--scene":
            sceneName = i + 1 < args.Length ? args[++i] : null;
            break;
        default:
            rest.Add(args[i]);
            break;
    }
}

var chosen = sceneName is null ? null : VisualTestCatalog.Find(sceneName);
if (chosen is null)
{
    Console.Error.WriteLine(sceneName is null ? "--scene needs a name." : $"No visual test scene is named '{sceneName}'.");
    Console.Error.WriteLine(usage);
    Console.Error.WriteLine("Scenes: " + string.Join(", ", VisualTestCatalog.All.Select(s => s.Name)));
    return 2;
}

// A product name of its own keeps the browser's saves away from the player's.
var options = EngineOptions.FromCommandLine(GameInfo.ProductName + "VisualTests", GameInfo.Version, rest, out var error);
if (error is not null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(usage);
    return 2;
}

using var host = new GameHost(new RaylibBackend(), options);
return host.Run(
    () =>
    {
        GameScenes.RegisterAll();
        var name = "Visual/" + chosen.Name;
        SceneManager.Register(name, chosen.Build);
        SceneManager.LoadScene(name);
    },
    new BackendOptions
    {
        Title = GameInfo.ProductName + " visual tests: " + chosen.Name,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
    });
