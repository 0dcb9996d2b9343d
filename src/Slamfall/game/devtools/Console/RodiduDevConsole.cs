using System.Text;
using Engine.Core;
using Engine.UI;
using Rodidu.Debug.Console.Commands;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Singleton;

namespace Rodidu.Debug.Console;

/// <summary>
/// The developer console window: the output (the last 65,536 characters), the command line and the commands, every
/// concrete <see cref="ADevCommand"/> found when the console wakes. Its object is shown and hidden as a whole; only
/// a run started with the developer tools has one.
/// </summary>
public class RodiduDevConsole : RodiduSingleton<RodiduDevConsole>
{
    public const int MaxOutputLength = 65536;
    public const int HelpNameWidth = 31;
    public const int WheelLines = 3;
    public const int PageLines = 12;

    private const string _commandErrorHelpMessage =
        "\n\nType 'help' for a list of valid commands, or 'help <command>' for information on a given command.";

    private List<ADevCommand> _devCommands = new();
    private string _consoleOutput = "";

    public static string CommandErrorHelpMessage => _commandErrorHelpMessage;

    /// <summary>The output area.</summary>
    public ConsoleOutputText? ConsoleOutputLabel { get; set; }

    /// <summary>The command line; its submit runs <see cref="OnCommandEntered"/>.</summary>
    public InputField? CommandInputField
    {
        get => _commandInputField;
        set
        {
            if (_commandInputField != null) _commandInputField.Submitted -= OnCommandEntered;
            _commandInputField = value;
            if (_commandInputField != null) _commandInputField.Submitted += OnCommandEntered;
        }
    }

    private InputField? _commandInputField;

    /// <summary>Every command, sorted by command name.</summary>
    public List<ADevCommand> DevCommands => _devCommands;

    public string ConsoleOutput => _consoleOutput;

    public bool IsOpen => GameObject.ActiveSelf;

    public void OpenConsole()
    {
        ClearInputLine();
        GameObject.SetActive(true);
        // Typing goes to the command line even in a screen without an event system (the field selects itself in
        // one when there is one), or the console could not be used there.
        if (_commandInputField != null) _commandInputField.ActivateInputField();
    }

    public void CloseConsole()
    {
        ClearInputLine();
        if (_commandInputField != null && _commandInputField.IsFocused) _commandInputField.DeactivateInputField();
        GameObject.SetActive(false);
    }

    public void ShowHideConsole(bool hide)
    {
        if (hide) CloseConsole();
        else OpenConsole();
    }

    public void ToggleConsole() => ShowHideConsole(IsOpen);

    public void ClearConsole() => DisplayConsoleMessage("");

    /// <summary>Replaces the output with the last 65,536 characters of <paramref name="consoleOutput"/>, shown from the bottom.</summary>
    public void DisplayConsoleMessage(string consoleOutput) => ShowOutput(consoleOutput.LeftTruncation(MaxOutputLength));

    public void DisplayLogMessage(string logLevel, string logMessage) => AppendOutput("\n[" + logLevel + "]: " + logMessage);

    public void LoadAllCommands()
    {
        if (!RodiduReflection.TryCreateAllSubclassesOf<ADevCommand>(out var commands, this) || commands is null)
        {
            RodiduDebug.Log("RodiduDevConsole.LoadAllCommands(): ERROR: Failed to load commands!");
            return;
        }
        commands.Sort(static (a, b) => string.CompareOrdinal(a.CommandName, b.CommandName));
        _devCommands = commands;
    }

    /// <summary>Runs one typed line: finds the command, checks its parameters, runs it and echoes the line and its answer.</summary>
    public void OnCommandEntered(string commandString)
    {
        if (_commandInputField != null)
        {
            _commandInputField.Clear();
            _commandInputField.ActivateInputField();
        }
        var line = commandString.Trim();
        var words = line.SplitWords();
        if (words is null || words.Count == 0)
        {
            RodiduDebug.LogError("RodiduDevConsole.OnCommandEntered(" + line + "): ERROR: Failed to parse command string!");
            return;
        }
        var name = words[0].TrimStart('-');
        var parameters = words.GetRange(1, words.Count - 1).ToArray();
        RodiduDebug.Log("RodiduDevConsole.OnCommandEntered(" + line + "): Try Execute Command " + name + "(" + string.Join(", ", parameters) + ")");
        var result = RunCommand(name, parameters);
        var echo = "\n\n> " + line;
        if (!string.IsNullOrWhiteSpace(result))
        {
            if (result.StartsWith("ERROR", StringComparison.OrdinalIgnoreCase)) result += _commandErrorHelpMessage;
            echo += "\n" + result;
        }
        // Read after the command ran: what it wrote itself (help) stands before the echo, and after "clear" only the echo remains.
        AppendOutput(echo);
    }

    public ADevCommand? GetDevCommand(string commandName, string[]? parameters = null)
    {
        foreach (var command in _devCommands)
            if (command.IsMatchingCommand(commandName)) return command;
        return null;
    }

    public void DisplayHelpMessage()
    {
        var help = new StringBuilder();
        foreach (var command in _devCommands)
            help.Append('\n').Append(command.CommandHelpName.PadRight(HelpNameWidth)).Append(' ').Append(command.GetDescription(command.CommandName, false));
        AppendOutput(help.ToString());
    }

    public void DisplayHelpMessage(string commandName)
    {
        var command = GetDevCommand(commandName);
        var help = command is null
            ? "\nNo command with name \"" + commandName + "\" found!" + _commandErrorHelpMessage
            : "\n" + command.CommandHelpVerboseName + "\n" + command.GetDescription(commandName, true);
        AppendOutput(help);
    }

    protected override void Awake()
    {
        SetSelfInstance(this);
        LoadAllCommands();
    }

    protected override void OnDestroy() => CommandInputField = null;

    // The wheel, or Page Up and Page Down, scroll the output back through older lines.
    protected override void Update()
    {
        var output = ConsoleOutputLabel;
        if (output == null) return;
        var input = World.Current.Input;
        var lines = (int)MathF.Round(input.MouseWheel * WheelLines);
        if (input.WasKeyPressed(Engine.Input.Key.PageUp)) lines += PageLines;
        if (input.WasKeyPressed(Engine.Input.Key.PageDown)) lines -= PageLines;
        if (lines != 0) output.ScrollLines += lines;
    }

    private string? RunCommand(string name, string[] parameters)
    {
        var command = GetDevCommand(name, parameters);
        if (command is null) return "ERROR: No command with name \"" + name + "\" found!";
        if (!command.IsValidParameters(parameters))
            return "ERROR: Invalid parameters '" + string.Join(", ", parameters) + "' for command \"" + name + "\"!\n\n"
                + command.CommandHelpVerboseName + "\n" + command.GetDescription(name, true);
        // A command may change several save files: they reach the disk together or not at all.
        using var step = Rodidu.Storage.RodiduStorageController.Instance.BeginStep("console " + name);
        var result = command.ExecuteCommand(this, parameters);
        if (step.Commit()) return result;
        return (result is null ? "" : result + "\n") + "ERROR: the command's changes could not be saved (see Player.log)!";
    }

    // The output and the addition joined and cut to the limit in one copy: a full output is 64K characters, and a
    // verbose log adds many lines a frame.
    private void AppendOutput(string addition)
    {
        var output = _consoleOutput;
        var keep = Math.Min(output.Length, Math.Max(0, MaxOutputLength - addition.Length));
        var joined = string.Concat(output.AsSpan(output.Length - keep), addition);
        ShowOutput(joined.LeftTruncation(MaxOutputLength));
    }

    private void ShowOutput(string output)
    {
        _consoleOutput = output;
        if (ConsoleOutputLabel == null) return;
        ConsoleOutputLabel.Text = output;
        ConsoleOutputLabel.ScrollToBottom();
    }

    private void ClearInputLine()
    {
        if (_commandInputField != null) _commandInputField.Clear();
    }
}
