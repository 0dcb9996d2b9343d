namespace Rodidu.Debug.Console.Commands;

/// <summary>
/// A console command. Every concrete subclass is made once by the console when it wakes (found by reflection,
/// constructed with the console), so adding a command means adding a class. A command answers null on success or a
/// text beginning "ERROR"; it never throws.
/// </summary>
public abstract class ADevCommand
{
    private RodiduDevConsole? _console;

    protected ADevCommand() => _console = RodiduDevConsole.GetInstanceAllowNull();

    protected ADevCommand(RodiduDevConsole? console) => _console = console;

    /// <summary>The console; a command made without one takes the console that exists now, if any.</summary>
    public RodiduDevConsole? Console
    {
        get
        {
            if (_console == null) _console = RodiduDevConsole.GetInstanceAllowNull();
            return _console;
        }
    }

    public abstract string CommandName { get; }

    public virtual string[]? AlternateNames => null;

    public virtual int RequiredParameterCount => 0;

    public virtual string CommandHelpName => RequiredParameterCount > 0 ? CommandName + " [parameters]" : CommandName;

    public virtual string CommandHelpVerboseName => CommandName;

    public abstract string CommandDescription { get; }

    public abstract string CommandVerboseDescription { get; }

    /// <summary>True when <paramref name="commandName"/> is the command's name or one of its alternates, exactly.</summary>
    public virtual bool IsMatchingCommand(string commandName)
    {
        if (string.Equals(commandName, CommandName, StringComparison.Ordinal)) return true;
        var alternates = AlternateNames;
        return alternates is not null && Array.IndexOf(alternates, commandName) >= 0;
    }

    /// <summary>At least the required number of parameters; extra ones are ignored.</summary>
    public virtual bool IsValidParameters(string[] parameters) => parameters.Length >= RequiredParameterCount;

    public virtual string GetDescription(string commandName, bool verbose)
    {
        var hasAlternates = AlternateNames is { Length: > 0 };
        if (verbose)
            return hasAlternates ? CommandVerboseDescription + ", alternatively use: " + GetCommandAltNames(commandName) : CommandVerboseDescription;
        return hasAlternates ? CommandDescription + " (alt.: " + GetCommandAltNames(commandName) + ")" : CommandDescription;
    }

    /// <summary>The command's other names than <paramref name="commandName"/>, each in single quotes, joined by ", ".</summary>
    public virtual string GetCommandAltNames(string commandName)
    {
        var names = new List<string>();
        foreach (var name in (string[])[CommandName, .. AlternateNames ?? []])
            if (!string.IsNullOrEmpty(name) && name != commandName) names.Add("'" + name + "'");
        return string.Join(", ", names);
    }

    public abstract string? ExecuteCommand(RodiduDevConsole console, string[] parameters);
}
