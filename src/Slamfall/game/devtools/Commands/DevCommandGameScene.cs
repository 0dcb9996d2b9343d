/*
 * Starts a fight from the console by turning the text parameter into a CharacterType and asking
 * the scene controller, inherited from DevCommandSetScene, to switch to that fighter's game scene.
 * ExecuteCommand checks the parameter, the character, the controller and the end of the launch in
 * that order, and requests the switch only when all four pass.
 */
using Rodidu.Debug.Console;
using Slamfall.GameStory;

namespace SlamfallDebug.Console.Commands;

/// <summary>"scenes.game": starts the fight against the named fighter type, remembering the current screen.</summary>
public class DevCommandGameScene : DevCommandSetScene
{
    private static readonly string[] Alternates = ["gamescene", "gamescenes"];

    public DevCommandGameScene(RodiduDevConsole? console) : base(console)
    {
    }

    /// <summary>
    /// Written out whole because the base class already answers "scenes.set"; appending to it would
    /// give "scenes.set.game".
    /// </summary>
    public override string CommandName => "scenes.game";
    public override string[]? AlternateNames => Alternates;
    public override string CommandHelpVerboseName => CommandName + " <character>";
    public override string CommandDescription => "immediately goes to gamescene for the character";

    public override string CommandVerboseDescription =>
        "Immediately replaces the current scene with the Game Scene for the given character.\n    <character>: exact name of the CharacterType to set (e.g.: VodaZivore)";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        if (parameters.Length < 1) return "ERROR: missing parameters!";
        // The name must match in letter case; a whole number passes too when CharacterType defines
        // that value.
        if (!DevCommandParameters.TryParseMember<CharacterType>(parameters[0], out var character))
            return "ERROR: character type '" + parameters[0] + "' not found!";
        var controller = SlamfallSceneController;
        if (controller == null) return "ERROR: no SlamfallSceneController found!";
        if (NotStartedYet(controller) is { } notStarted) return notStarted;
        // A fight without scenes is refused by the scene flow (which logs why); saying nothing would claim it started.
        if (!controller.SwitchToGameScene(character, modifiedFight: false, setPreviousSceneState: true))
            return "ERROR: no fight for character type '" + parameters[0] + "' found!";
        return null;
    }
}
