using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Testing;
using Rodidu.Utils.Random;
using Slamfall;
using Slamfall.Characters.Opponents;
using Slamfall.Scenes;
using Slamfall.VisualTests;

// The browser's own options come first; everything else is the desktop program's.
string? sceneName = null;
string? reference = null;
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
        case "--reference":
            reference = i + 1 < args.Length ? args[++i] : null;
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

var fixedFrames = rest.Contains("--frames");
var shot = rest.IndexOf("--screenshot") is var at and >= 0 && at + 1 < rest.Count ? rest[at + 1] : null;
if (reference is not null && shot is null)
{
    Console.Error.WriteLine("--reference needs --frames N --screenshot PATH: the last frame is compared with it.");
    return CommandLineLauncher.BadUsage;
}

// A product name of its own keeps the browser's saves away from the player's.
var status = CommandLineLauncher.Run(rest, GameInfo.ProductName + "VisualTests", GameInfo.Version,
    // A run of so many frames steps the clock a sixtieth of a second a frame, so its last frame shows the same moment on any machine.
    () => fixedFrames ? new SteppedBackend(new RaylibBackend()) : new RaylibBackend(),
    options => new BackendOptions
    {
        Title = GameInfo.ProductName + " visual tests: " + chosen?.Name,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
    },
    () =>
    {
        GameScenes.RegisterAll();
        // And its random draws (fighters' choices, lines picked from their variants) are alike in every run.
        if (fixedFrames)
        {
            CharacterOpponent.FightSeed = static () => 1;
            RodiduRandom.SetSeed(1);
        }
        var name = "Visual/" + chosen!.Name;
        SceneManager.Register(name, chosen.Build);
        SceneManager.LoadScene(name);
    },
    Console.Out, Console.Error);
return status != 0 || reference is null ? status : CompareWithReference(shot!, reference);

// The last frame, shrunk, against the reference picture of the scene. The shrunk frame is written beside the
// screenshot either way, so a missing or outdated reference is made by looking at it and copying it over.
static int CompareWithReference(string shot, string reference)
{
    var small = Picture.ReadPng(shot).Shrink(PictureCheck.ReferenceWidth, PictureCheck.ReferenceHeight);
    var written = Path.ChangeExtension(shot, ".small.png");
    small.WritePng(written);
    if (!File.Exists(reference))
    {
        Console.Error.WriteLine($"No reference picture at {reference}; this run's is {written}.");
        return 1;
    }
    var differing = PictureCheck.DifferingBlocks(Picture.ReadPng(reference), small);
    var total = PictureCheck.ReferenceWidth * PictureCheck.ReferenceHeight;
    Console.WriteLine($"{differing} of {total} blocks differ from {reference}.");
    if (differing <= PictureCheck.MaxDifferingBlocks) return 0;
    Console.Error.WriteLine($"The last frame does not show what {reference} shows ({differing} of {total} blocks differ); this run's is {written}.");
    return 1;
}
