/*
 * Closes the developer console by calling back into the console that runs the command.
 */
namespace Rodidu.Debug.Console.Commands;

public class DevCommandCloseConsole : ADevCommand
{
    private static readonly string[] Alternates = ["exit", "quit"];

    public DevCommandCloseConsole(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "close";
    public override string[]? AlternateNames => Alternates;
    public override string CommandDescription => "closes this console";
    public override string CommandVerboseDescription => "Closes this developer console.";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        // The console passed in is the one closed, not the inherited Console property; null
        // becomes an error text rather than an exception.
        if (console == null) return "ERROR: no Console found!";
        console.CloseConsole();
        return null;
    }
}
