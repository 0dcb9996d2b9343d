/*
 * Ends the application from the developer console through the engine's quit call, without reading
 * its parameters; it answers null rather than a message, so if control returns, the console echoes
 * just the typed line.
 */
using Engine.Core;

namespace Rodidu.Debug.Console.Commands;

public class DevCommandQuitGame : ADevCommand
{
    private static readonly string[] Alternates = ["closegame", "exitgame"];

    public DevCommandQuitGame(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "quitgame";
    public override string[]? AlternateNames => Alternates;
    public override string CommandDescription => "quits the game";
    public override string CommandVerboseDescription => "Immediately quits the game without any prompts.";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        Application.Quit();
        return null;
    }
}
