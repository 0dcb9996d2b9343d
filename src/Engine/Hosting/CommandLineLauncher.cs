namespace Engine.Hosting;

/// <summary>
/// What a desktop program does with its command line: the options, help, a data folder that is there and usable,
/// then the game on a backend. Every refusal is one clear line and an exit code, never a stack trace: 0 after help,
/// 2 for bad options or a data folder that cannot be used, 1 without a display, otherwise the host's own code.
/// </summary>
public static class CommandLineLauncher
{
    public const int BadUsage = 2;
    public const int NoDisplay = 1;

    /// <param name="args">The program's arguments.</param>
    /// <param name="productName">The game's name, as the log and the help show it.</param>
    /// <param name="version">The game's version, first in the log.</param>
    /// <param name="createBackend">Made only once the options and the data folder are good.</param>
    /// <param name="window">How the window opens, from the options read.</param>
    /// <param name="startup">Scene registration and the first load, run by the host once the window is open.</param>
    /// <param name="output">Where help goes.</param>
    /// <param name="errors">Where refusals go, one line each.</param>
    /// <param name="warmUp">Work that needs no window, run on a worker while the window opens (see <see cref="GameHost.Run"/>).</param>
    public static int Run(IReadOnlyList<string> args, string productName, string version, Func<IBackend> createBackend,
        Func<EngineOptions, BackendOptions> window, Action startup, TextWriter output, TextWriter errors, Action? warmUp = null)
    {
        var options = EngineOptions.FromCommandLine(productName, version, args, out var error);
        if (options.HelpRequested)
        {
            output.Write(EngineOptions.Usage(productName));
            return 0;
        }
        if (error is not null)
        {
            errors.WriteLine(error + " Run with --help to see the options.");
            return BadUsage;
        }
        var folderError = options.PrepareDataFolder();
        if (folderError is not null)
        {
            errors.WriteLine(folderError);
            return BadUsage;
        }
        using var host = new GameHost(createBackend(), options);
        try
        {
            return host.Run(startup, window(options), warmUp);
        }
        catch (NoDisplayException e)
        {
            errors.WriteLine("no display: " + e.Message);
            return NoDisplay;
        }
    }
}
