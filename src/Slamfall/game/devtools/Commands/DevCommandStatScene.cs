/*
 * Opens the debug stats screen by handing a fixed state name to the GoToScene method inherited
 * from DevCommandSetScene.
 */
using Rodidu.Debug.Console;

namespace SlamfallDebug.Console.Commands;

/// <summary>"scenes.stats": the switch to the debug stats screen; it takes no parameters at all.</summary>
public class DevCommandStatScene : DevCommandSetScene
{
    /// <summary>
    /// Must equal the name of a public property declared on SlamfallSceneStateMachine: GoToScene
    /// finds it by reflection, so a mismatch shows only at run time, as a "not found" error.
    /// </summary>
    public const string DebugStatsSceneStateName = "DebugStatsScene";

    private static readonly string[] Alternates = ["statscene", "statscenes"];

    public DevCommandStatScene(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "scenes.stats";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 0;
    public override string CommandDescription => "immediately goes to the stat debug scene";
    public override string CommandVerboseDescription => "Immediately replaces the current scene with the stat debug scene.";

    /// <summary>
    /// Stricter than the inherited check, which ignores extra parameters.
    /// </summary>
    public override bool IsValidParameters(string[] parameters) => parameters.Length == 0;

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters) => GoToScene(DebugStatsSceneStateName);
}
