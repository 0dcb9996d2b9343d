using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;

var options = EngineOptions.FromCommandLine(GameInfo.ProductName, GameInfo.Version, args, out var error);
if (error is not null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Usage: Slamfall [--data-dir PATH] [--frames N] [--screenshot PATH] [--offline]");
    return 2;
}

using var host = new GameHost(new RaylibBackend(), options);
return host.Run(
    () =>
    {
        GameScenes.RegisterAll();
        Engine.Core.SceneManager.LoadScene(GameScenes.FirstScene);
    },
    new BackendOptions
    {
        Title = GameInfo.ProductName,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
    });
