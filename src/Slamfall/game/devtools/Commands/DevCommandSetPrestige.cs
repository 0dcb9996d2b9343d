/*
 * Puts the whole campaign on one prestige level by writing it to two places, the highest level in
 * ProgressionController and the current one in PrestigeController. ExecuteCommand validates the
 * level and finds both controllers before it writes to either. The level range and the refusal
 * text are public because "prog.set" checks its own prestige parameter with them.
 */
using System.Globalization;
using Rodidu.Debug.Console;
using Rodidu.Debug.Console.Commands;
using Slamfall.GameStory;
using Slamfall.Match.Prestige;

namespace SlamfallDebug.Console.Commands;

/// <summary>"prestige.set": the highest and the current prestige level, both set to one level from -1 (time trials) to 1.</summary>
public class DevCommandSetPrestige : ADevCommand
{
    /// <summary>
    /// InvalidPrestigeLevel spells this bound out as -1 in its text, so the two must change
    /// together.
    /// </summary>
    public const int MinPrestigeLevel = -1;
    public const int MaxPrestigeLevel = GameProgression.MaxPlayablePrestigeLevel;

    private static readonly string[] Alternates = ["setpres", "setprestige"];
    /// <summary>
    /// Enumerable.Range takes a start and a count, hence the + 1 to include the top level: from -1
    /// to 1 the count is 1 - (-1) + 1 = 3, giving {-1|0|1}.
    /// </summary>
    private static readonly string LevelHelp =
        "    <level>: exact prestige level to set the game to {" + string.Join("|", Enumerable.Range(MinPrestigeLevel, MaxPrestigeLevel - MinPrestigeLevel + 1)) + "}\n";

    public DevCommandSetPrestige(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "prestige.set";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 1;
    public override string CommandHelpVerboseName => CommandName + " <level>";
    public override string CommandDescription => "sets the prestige for the all characters to the given level";
    public override string CommandVerboseDescription => "Sets the prestige level for all characters to the given level.\n" + LevelHelp;

    /// <summary>The refusal of a prestige level outside -1 to 1.</summary>
    public static string InvalidPrestigeLevel(string level) =>
        string.Format(CultureInfo.InvariantCulture, "ERROR: invalid prestige level '{0}', must be an int between -1 and {1}!", level, MaxPrestigeLevel);

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        if (parameters.Length < 1) return "ERROR: missing parameters!";
        if (!DevCommandParameters.TryParseIntInRange(parameters[0], MinPrestigeLevel, MaxPrestigeLevel, out var level))
            return InvalidPrestigeLevel(parameters[0]);
        var progression = ProgressionController.GetInstanceAllowNull();
        if (progression == null) return "ERROR: no ProgressionController found!";
        // Fetched before the first write, so that a missing PrestigeController cannot leave the
        // highest level changed and the current one not.
        var prestige = PrestigeController.GetInstanceAllowNull();
        if (prestige == null) return "ERROR: no PrestigeController found!";
        progression.SetHighestPrestigeLevel(level);
        // The current level also lays that level's stat modifiers on every opponent.
        prestige.SetPrestigeLevel(level);
        return null;
    }
}
