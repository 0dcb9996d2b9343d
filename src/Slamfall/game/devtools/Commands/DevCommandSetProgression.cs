/*
 * Overwrites one fight's campaign record, addressed by fighter and prestige level, with a
 * completion state and a match grade. ExecuteCommand parses the parameters from left to right and
 * stops at the first bad one, so the error names that one alone. The record is touched only by the
 * last call, after every parameter has been accepted and the progression controller found.
 */
using System.Globalization;
using Rodidu.Debug.Console;
using Slamfall.GameStory;

namespace SlamfallDebug.Console.Commands;

/// <summary>"prog.set": a fight's record at one prestige level set to a state and a grade (3 unless given), exactly.</summary>
public class DevCommandSetProgression : AProgressionDevCommand
{
    public const int DefaultMatchGrade = 3;

    private static readonly string[] Alternates = ["setprog", "setprogression"];

    public DevCommandSetProgression(RodiduDevConsole? console) : base(console)
    {
    }

    /// <summary>
    /// The base class supplies the group name "prog", which makes this "prog.set".
    /// </summary>
    public override string CommandName => base.CommandName + ".set";
    public override string[]? AlternateNames => Alternates;
    /// <summary>
    /// Counts only the mandatory parameters; the optional grade is a fourth one that the inherited
    /// check lets through.
    /// </summary>
    public override int RequiredParameterCount => 3;
    public override string CommandHelpVerboseName => CommandName + " <character> <prestige> <state> [grade]";
    public override string CommandDescription => "sets the progression for the given character to the given state";

    public override string CommandVerboseDescription =>
        "Sets the unlock progression for the given character to the given state and optionally sets the match grade.\n    <character>: exact name of the CharacterType to set (e.g.: VodaZivore)\n    <prestige>: exact prestige level for the character to set (e.g.: 0|1|2)\n    <state>: progression completion state {Locked|NewlyUnlocked|Unlocked|NewlyBeaten|Beaten}\n    [grade]: (default: 3) optionally set match grade for the fight {0|1|2|3}\n";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        if (parameters.Length < 3) return "ERROR: missing parameters!";
        if (!DevCommandParameters.TryParseMember<CharacterType>(parameters[0], out var character))
            return "ERROR: character type '" + parameters[0] + "' not found!";
        // Shares the bounds of "prestige.set", so both commands accept the same levels, -1
        // included.
        if (!DevCommandParameters.TryParseIntInRange(parameters[1], DevCommandSetPrestige.MinPrestigeLevel, DevCommandSetPrestige.MaxPrestigeLevel, out var prestige))
            return DevCommandSetPrestige.InvalidPrestigeLevel(parameters[1]);
        if (!DevCommandParameters.TryParseMember<ProgressionCompletion>(parameters[2], out var state))
            return "ERROR: unlock state '" + parameters[2] + "' not found!";
        // Stays at 3 when three parameters are given, because the length test below then skips the
        // parsing. A fourth parameter overwrites it: "0" gives grade 0, while "4" is refused.
        var grade = DefaultMatchGrade;
        if (parameters.Length > 3 && !DevCommandParameters.TryParseIntInRange(parameters[3], 0, 3, out grade))
            return "ERROR: invalid match grade '" + parameters[3] + "', must be an int between 0 and 3!";
        // This reads the inherited property, not the type of the same name; it looks the
        // controller up again if there was none when the command was made.
        var progression = ProgressionController;
        if (progression == null) return "ERROR: no ProgressionController found!";
        // The record's change runs the unlock check and saves; a fight the campaign keeps no record of is refused
        // rather than reported as set.
        if (!progression.SetCharacterCompletion(character, state, prestige, grade, forceMatchGrade: true))
            return string.Format(CultureInfo.InvariantCulture, "ERROR: no progression for character type '{0}' at prestige {1} found!", character, prestige);
        return null;
    }
}
