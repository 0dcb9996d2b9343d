/*
 * Empties the developer console's text by passing the request on to the console that runs the
 * command.
 */
namespace Rodidu.Debug.Console.Commands;

public class DevCommandClearConsole : ADevCommand
{
    private static readonly string[] Alternates = ["clr"];

    public DevCommandClearConsole(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "clear";
    public override string[]? AlternateNames => Alternates;
    public override string CommandDescription => "clears all text from this console";
    public override string CommandVerboseDescription => "Clears all text from the developer console.";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        // A command answers with an error text instead of throwing, so a null console is caught
        // here despite the non-nullable parameter.
        if (console == null) return "ERROR: no Console found!";
        console.ClearConsole();
        return null;
    }
}
