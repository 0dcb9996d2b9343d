using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;
using Slamfall.VisualTests;
using Slamfall.WindowBench;

// One fight scene of the visual test browser, or with --menu Title|Board|Shop the whole game brought onto that menu,
// in a 1920x1080 window; with --frames N the host logs "Frame time over N frames: min, median, max" to Player.log in
// the data folder. With --stepped the clock moves a sixtieth of a second a frame instead, for screenshots that compare
// pixel for pixel between builds. Standard output gets the process's CPU time a frame, with --census N what frame N's
// draw list fills, and with --raw N the frame times of frame N drawn again from its commands and blitted as a picture.
var sceneName = "GameSceneDereverUda";
var stepped = false;
var censusFrame = 0;
var rawFrame = 0;
string? menu = null;
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--scene" && i + 1 < args.Length) sceneName = args[++i];
    else if (args[i] == "--menu" && i + 1 < args.Length) menu = args[++i];
    else if (args[i] == "--stepped") stepped = true;
    else if (args[i] == "--census" && i + 1 < args.Length && int.TryParse(args[i + 1], out censusFrame)) i++;
    else if (args[i] == "--raw" && i + 1 < args.Length && int.TryParse(args[i + 1], out rawFrame)) i++;
    else rest.Add(args[i]);
}

var scene = menu is null ? VisualTestCatalog.Find(sceneName) : null;
if (menu is not null ? !MenuBackend.Screens.ContainsKey(menu) : scene is null)
{
    Console.Error.WriteLine(menu is null ? $"No visual test scene is named '{sceneName}'." : $"No menu is named '{menu}' (Title, Board, Shop).");
    return CommandLineLauncher.BadUsage;
}

var pictureFolder = Path.Combine(Path.GetTempPath(), "slamfall-window-bench-" + Environment.ProcessId);
return CommandLineLauncher.Run(rest, GameInfo.ProductName + "WindowBench", GameInfo.Version,
    () =>
    {
        IBackend backend = new RaylibBackend();
        if (stepped) backend = new SteppedBackend(backend);
        if (menu is not null) backend = new MenuBackend(backend, menu);
        if (rawFrame > 0)
        {
            Directory.CreateDirectory(pictureFolder);
            backend = new RawSidesBackend(backend, rawFrame, Math.Max(rawFrame - 60, 60), pictureFolder, Console.Out);
        }
        return new CountedBackend(backend, censusFrame, Console.Out);
    },
    options => new BackendOptions
    {
        Title = GameInfo.ProductName + " window bench: " + (menu ?? scene!.Name),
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
        if (menu is not null)
        {
            SceneManager.LoadScene(GameScenes.FirstScene);
            return;
        }
        var name = "Visual/" + scene!.Name;
        SceneManager.Register(name, scene.Build);
        SceneManager.LoadScene(name);
    },
    Console.Out, Console.Error);
