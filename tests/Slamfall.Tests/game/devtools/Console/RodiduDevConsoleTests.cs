/*
 * Checks the console itself: its output buffer and scrolling, the command list, the answers to
 * entered lines, and the wrapping of long lines. Most tests enter a line through the console world
 * and compare the end of the output, where the newest text stands. The buffer and scrolling tests
 * write messages straight to the console, and the wrapping test calls the row splitter alone.
 */
using Engine.Core;
using Rodidu.Debug.Console;

namespace Slamfall.Tests.Devtools.Console;

public sealed class RodiduDevConsoleTests : IDisposable
{
    private const string Hint = "\n\nType 'help' for a list of valid commands, or 'help <command>' for information on a given command.";

    private readonly ConsoleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first message has 70,010 characters and the log line adds 14 with its newline, so at
    /// least 4,488 must go. They have to go from the front, since the end is checked in full.
    /// </summary>
    [Fact]
    public void The_output_keeps_only_its_last_65536_characters_and_shows_its_end()
    {
        var console = _world.Console;
        console.DisplayConsoleMessage(new string('x', 70_000) + "\nlast line");
        console.DisplayLogMessage("Log", "newest");

        Assert.Equal(RodiduDevConsole.MaxOutputLength, console.ConsoleOutput.Length);
        Assert.EndsWith("x\nlast line\n[Log]: newest", console.ConsoleOutput);
        Assert.Equal("[Log]: newest", console.ConsoleOutputLabel!.VisibleLines[^1]);
    }

    [Fact]
    public void Page_up_scrolls_back_through_older_lines_and_a_new_line_returns_to_the_end()
    {
        _world.Open();
        var console = _world.Console;
        console.DisplayConsoleMessage(string.Join("\n", Enumerable.Range(1, 200).Select(i => "line " + i)));
        var view = console.ConsoleOutputLabel!;
        Assert.Equal("line 200", view.VisibleLines[^1]);

        _world.Host.TapKey(Engine.Input.Key.PageUp);
        Assert.Equal("line " + (200 - RodiduDevConsole.PageLines), view.VisibleLines[^1]);

        console.DisplayLogMessage("Log", "newest");
        Assert.Equal("[Log]: newest", view.VisibleLines[^1]);
    }

    /// <summary>
    /// The list is compared whole and in order, so a command that is loaded twice, missing or out
    /// of place fails it. A new command has to be added here at its sorted position.
    /// </summary>
    [Fact]
    public void The_commands_are_loaded_once_and_sorted_by_name()
    {
        string[] expected =
        [
            "challenges.set", "clear", "close", "currency.add", "equips.unlock", "help", "prestige.set", "prog.set", "quitgame",
            "scenes.game", "scenes.set", "scenes.stats", "settings.set",
        ];
        Assert.Equal(expected, _world.Console.DevCommands.Select(c => c.CommandName));
    }

    /// <summary>
    /// Each row gives the line and how the output must end. Command names are case-sensitive, so
    /// Help is unknown, while clr finds clear by its other name. An error follows the echo of its
    /// line, but the text printed by help comes before the echo.
    /// </summary>
    public static TheoryData<string, string> Answers => new()
    {
        { "Help", "\n\n> Help\nERROR: No command with name \"Help\" found!" + Hint },
        { "help clr", "\nclear\nClears all text from the developer console., alternatively use: 'clear'\n\n> help clr" },
        { "help nothing", "\nNo command with name \"nothing\" found!" + Hint + "\n\n> help nothing" },
        {
            "settings.set MusicVolume",
            "\n\n> settings.set MusicVolume\nERROR: Invalid parameters 'MusicVolume' for command \"settings.set\"!\n\nsettings.set <setting> <value>\n"
            + "Sets a given setting to the given value, if found, otherwise a list of available settings will be displayed instead.\n"
            + "    <setting>: exact name of the setting to set (e.g.: MusicVolume)\n"
            + "    <value>: value the setting will be set to (format and type is based on the setting, e.g. 0.0, true, Normal, etc.), alternatively use: 'setting', 'setsetting', 'config.set', 'setconfig'"
            + Hint
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_entered_line_is_echoed_with_its_answer_and_errors_carry_the_help_hint(string line, string answerEnd)
    {
        _world.Enter(line);

        Assert.EndsWith(answerEnd, _world.Output);
    }

    /// <summary>
    /// Only the outer spaces are missing from the echo; the dashes are still shown, though they are
    /// ignored when the command is looked up. As for the padding, "currency.add [parameters]" has
    /// 25 characters, so 6 spaces fill it to 31 and one more separates the description.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("  help   ")]
    public void Leading_dashes_and_spaces_are_dropped_and_help_lists_every_command_padded_to_31(string line)
    {
        _world.Enter(line);

        var output = _world.Output;
        Assert.Contains("\nclear                           clears all text from this console (alt.: 'clr')", output);
        Assert.Contains("\ncurrency.add [parameters]       adds a given value", output);
        Assert.EndsWith("\n\n> " + line.Trim(), output);
    }

    /// <summary>
    /// The echo is written after the command has run, which is why it survives the clearing. The
    /// blank line is reported as an error in the log only and gets no echo.
    /// </summary>
    [Fact]
    public void After_clear_only_its_echo_remains_and_a_blank_line_changes_nothing()
    {
        _world.Enter("help");
        _world.Enter("clr");
        Assert.Equal("\n\n> clr", _world.Output);

        _world.Enter("   ");

        Assert.Equal("\n\n> clr", _world.Output);
        Assert.Contains(_world.World.Lines(LogKind.Error), l => l.Contains("ERROR: Failed to parse command string!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_command_line_is_ready_for_the_next_line_and_close_hides_the_console_keeping_its_output()
    {
        _world.Enter("help h");
        Assert.True(_world.Console.CommandInputField!.IsFocused);
        Assert.Equal("", _world.Console.CommandInputField.Text);

        _world.Enter("exit");
        Assert.False(_world.Console.IsOpen);

        // Opens the console again to show that closing it hid the earlier output without dropping
        // it.
        _world.PressTilde();
        Assert.True(_world.Console.IsOpen);
        Assert.Contains("\n\n> help h\n", _world.Output);
    }

    [Fact]
    public void Quitgame_quits_at_once()
    {
        _world.Enter("exitgame");
        _world.Step();

        Assert.True(_world.Host.HasQuit);
    }

    /// <summary>
    /// Rows after the first have the indent taken off their width. In the 20-column example "give
    /// adds coins" takes 18, and "to" would make 21. The indent of 8 leaves 12 for the next rows:
    /// "to the" fits, adding "wallet" would make 13, so "wallet now" gets its own row. In the last
    /// example the description starts at column 13 of 16, past the middle, so the indent is 0.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc ddd", 8, 0, new[] { "aaa bbb", "ccc ddd" })]
    [InlineData("aaaa bbbb", 9, 0, new[] { "aaaa bbbb" })]
    [InlineData("aaaa bbbb", 4, 0, new[] { "aaaa", "bbbb" })] // a space just past the row still breaks there
    [InlineData("  help      lists   the commands", 14, 2, new[] { "  help", "lists   the", "commands" })]
    [InlineData("abcdefghij kl", 4, 0, new[] { "abcd", "efgh", "ij", "kl" })] // a word longer than a row is cut
    [InlineData("", 8, 0, new[] { "" })]
    // A help line's description wraps under its own column, in the rows left of it.
    [InlineData("give    adds coins to the wallet now", 20, 8, new[] { "give    adds coins", "to the", "wallet now" })]
    [InlineData("    [n]: how many of them", 12, 4, new[] { "    [n]: how", "many of", "them" })]
    // A padded column past the middle would leave too narrow a hang: no indent.
    [InlineData("longcommand  shows it all", 16, 0, new[] { "longcommand", "shows it all" })]
    public void Long_lines_wrap_at_spaces_and_cut_only_words_longer_than_a_row(string line, int columns, int indent, string[] expected)
    {
        var rows = new List<(int From, int Length)>();
        // Fills rows with start and length pairs that point into the line and returns the indent
        // separately, so the expected texts contain no added spaces.
        Assert.Equal(indent, Rodidu.Debug.Console.ConsoleOutputText.WrapRows(line, columns, rows));
        Assert.Equal(expected, rows.Select(r => line.Substring(r.From, r.Length)));
    }
}
