/*
 * Shows help in the console, either for all commands or for a single one; the console itself
 * builds and prints the text.
 */
namespace Rodidu.Debug.Console.Commands;

public class DevCommandHelp : ADevCommand
{
    private static readonly string[] Alternates = ["h"];

    public DevCommandHelp(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "help";
    public override string[]? AlternateNames => Alternates;
    /// <summary>
    /// The parameter is optional: RequiredParameterCount stays at the inherited 0, so a bare "help"
    /// is valid too.
    /// </summary>
    public override string CommandHelpVerboseName => CommandName + " [command]";
    public override string CommandDescription => "shows this help message, or help on a given command";

    public override string CommandVerboseDescription =>
        "Shows a list of valid commands and their descriptions, or a more verbose desciption of a given command.\n    [command]: exact name of the command to display (e.g.: help)";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        if (console == null) return "ERROR: no Console found!";
        // Only the first parameter is used, so "help clear close" shows the help on "clear".
        if (parameters.Length > 0) console.DisplayHelpMessage(parameters[0]);
        else console.DisplayHelpMessage();
        return null;
    }
}
