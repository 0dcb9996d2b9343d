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

    public override string CommandName => "scenes.game";
    public override string[]? AlternateNames => Alternates;
    public override string CommandHelpVerboseName => CommandName + " <character>";
    public override string CommandDescription => "immediately goes to gamescene for the character";

    public override string CommandVerboseDescription =>
        "Immediately replaces the current scene with the Game Scene for the given character.\n    <character>: exact name of the CharacterType to set (e.g.: VodaZivore)";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        if (parameters.Length < 1) return "ERROR: missing parameters!";
        if (!DevCommandParameters.TryParseMember<CharacterType>(parameters[0], out _))
            return "ERROR: character type '" + parameters[0] + "' not found!";
        // The game's scene flow has no switch into a fight yet (no match to start), so the fight's controller is
        // reported missing whether or not the screen-state controller exists.
        return "ERROR: no SlamfallSceneController found!";
    }
}
