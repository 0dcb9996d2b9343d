/*
 * Starts the game through the launcher, whose result becomes the exit code; the start callback
 * registers the scenes before loading the first one.
 */
using Engine.Hosting;
using Engine.Raylib;
using Slamfall;
using Slamfall.Scenes;

return CommandLineLauncher.Run(args, GameInfo.ProductName, GameInfo.Version,
    static () => new RaylibBackend(),
    static options => new BackendOptions
    {
        Title = GameInfo.ProductName,
        FontFolder = Path.Combine(options.AssetsRoot, "fonts"),
    },
    static () =>
    {
        GameScenes.RegisterAll();
        Engine.Core.SceneManager.LoadScene(GameScenes.FirstScene);
    },
    Console.Out, Console.Error, GameWarmUp.Run);
