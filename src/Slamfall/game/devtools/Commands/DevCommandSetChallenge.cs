/*
 * Changes the completion state of one challenge, addressed by fighter, challenge ID and the
 * campaign's current prestige level. ExecuteCommand turns the three texts into typed values, then
 * lets the challenge controller decide whether such a challenge exists. Only when the controller
 * refuses does the command read the fighter's challenges, to tell an unknown ID from a fighter
 * without any.
 */
using System.Globalization;
using Rodidu.Debug.Console;
using Rodidu.Debug.Console.Commands;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;

namespace SlamfallDebug.Console.Commands;

/// <summary>"challenges.set": one challenge of a fighter, at the current prestige level, set to a completion state and saved.</summary>
public class DevCommandSetChallenge : ADevCommand
{
    private static readonly string[] Alternates = ["setchallenge", "challenges"];

    private CharacterChallengeController? _challenges;

    public DevCommandSetChallenge(RodiduDevConsole? console) : base(console)
    {
    }

    /// <summary>The campaign's challenges, taken on first use.</summary>
    public CharacterChallengeController? Challenges
    {
        get
        {
            // The lookup is repeated on each read while nothing has been found, so a controller
            // made after this command is still picked up; once found, it is reused.
            if (_challenges == null) _challenges = CharacterChallengeController.GetInstanceAllowNull();
            return _challenges;
        }
    }

    public override string CommandName => "challenges.set";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 3;
    public override string CommandHelpVerboseName => CommandName + " <character> <challenge> <state>";
    public override string CommandDescription => "sets a given character's challenge completion to the given value";

    public override string CommandVerboseDescription =>
        "Sets a given character's challenge completion to the given value, if found, otherwise a list of available challenges will be displayed instead.\n    <character>: exact name of the CharacterType to set (e.g.: VodaZivore)\n    <challenge>: exact ID of the CharacterChallenge to set {i.e.: integer, typically between 0 and 4}\n    <state>: value the challenge completion will be set to {Locked|Incomplete|NewlyCompleted|Completed}";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        // Checked before the parameter count, so a missing controller is the error reported even
        // when parameters are missing too.
        var challenges = Challenges;
        if (challenges == null) return "ERROR: no Challenges found!";
        if (parameters.Length < 3) return "ERROR: missing parameters!";
        if (!DevCommandParameters.TryParseMember<CharacterType>(parameters[0], out var character))
            return "ERROR: character type '" + parameters[0] + "' not found!";
        // Any 32-bit integer passes here, negative ones included; whether the ID exists is settled
        // by SetChallengeCompletion below.
        if (!DevCommandParameters.TryParseInt(parameters[1], out var id))
            return "ERROR: invalid challenge ID '" + parameters[1] + "', must be an int!";
        if (!DevCommandParameters.TryParseMember<ChallengeCompletion>(parameters[2], out var state))
            return "ERROR: unlock state '" + parameters[2] + "' not found!";
        var progression = ProgressionController.GetInstanceAllowNull();
        // Without a progression controller the command still works, on prestige level 0.
        var prestige = progression == null ? 0 : progression.CurrentPrestigeLevel;
        if (challenges.SetChallengeCompletion(character, id, prestige, state)) return null;
        var known = challenges.GetCharacterChallenges(character, prestige);
        // An empty list means the fighter has no challenges at this prestige level, so there are
        // no IDs to offer.
        if (known.Count == 0) return "ERROR: challenges for character type '" + parameters[0] + "' not found!";
        // The separator carries the inner quotes and the format the outer ones: IDs 0, 1 and 2
        // come out as '0', '1', '2'.
        return string.Format(CultureInfo.InvariantCulture, "ERROR: No challenge with ID '{0}' found! Valid IDs are: '{1}'!",
            parameters[1], string.Join("', '", known.Select(c => c.ChallengeID)));
    }
}
