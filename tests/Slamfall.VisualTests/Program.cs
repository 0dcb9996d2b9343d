using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;
using Slamfall.VisualTests;

// The browser's own options come first; everything else is the desktop program's.
string? sceneName = null;
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--list":
            foreach (var scene in VisualTestCatalog.All) Console.WriteLine($"{scene.Name}\t{scene.Description}");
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
if (chosen is null && !rest.Contains("--help"))
{
    Console.Error.WriteLine(sceneName is null ? "--scene needs a name (--list names them)." : $"No visual test scene is named '{sceneName}'.");
    Console.Error.WriteLine("Scenes: " + string.Join(", ", VisualTestCatalog.All.Select(s => s.Name)));
    return CommandLineLauncher.BadUsage;
}

// A product name of its own keeps the browser's saves away from the player's.
return CommandLineLauncher.Run(rest, GameInfo.ProductName + "VisualTests", GameInfo.Version,
    static () => new RaylibBackend(),
    options => new BackendOptions
    {
        Title = GameInfo.ProductName + " visual tests: " + chosen?.Name,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
    },
    () =>
    {
        GameScenes.RegisterAll();
        var name = "Visual/" + chosen!.Name;
        SceneManager.Register(name, chosen.Build);
        SceneManager.LoadScene(name);
    },
    Console.Out, Console.Error);
