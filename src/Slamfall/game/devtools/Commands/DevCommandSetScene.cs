using System.Reflection;
using Rodidu.Debug.Console;
using Engine.Core;
using Rodidu.Debug.Console.Commands;
using Rodidu.Scenes;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes.States;

namespace SlamfallDebug.Console.Commands;

/// <summary>"scenes.set": a transition to one of the game's screen states, named as the state machine's property.</summary>
public class DevCommandSetScene : ASceneDevCommand
{
    private static readonly string[] Alternates = ["setscene", "setscenes"];

    public DevCommandSetScene(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => base.CommandName + ".set";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 1;
    public override string CommandHelpVerboseName => CommandName + " <scene>";
    public override string CommandDescription => "immediately goes to the given scene";

    public override string CommandVerboseDescription =>
        "Immediately replaces the current scene with the scene with the given scene.\n    <scene>: exact name of the scene to set (e.g.: TitleScene)";

    /// <summary>The scene-state controller when it is the game's own.</summary>
    public SlamfallSceneStateController? SlamfallSceneController => SceneController as SlamfallSceneStateController;

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters) =>
        parameters.Length < 1 ? "ERROR: missing parameters!" : GoToScene(parameters[0]);

    public const string NotStartedError = "ERROR: the game has not started yet: answer the question on the screen first!";

    /// <summary>
    /// The error while the launch still runs (the consent question waits there): a screen loaded under it would stay
    /// loaded beside the first screen the answer starts.
    /// </summary>
    protected static string? NotStartedYet(SlamfallSceneStateController controller) =>
        controller.StateMachine?.CurrentState is LaunchScreenState && EngineObject.FindFirst<RodiduLaunchSceneController>() != null ? NotStartedError : null;

    /// <summary>Starts the switch to the screen state named <paramref name="sceneName"/>; null, or the error.</summary>
    protected string? GoToScene(string sceneName)
    {
        var controller = SlamfallSceneController;
        if (controller == null) return "ERROR: no SlamfallSceneController found!";
        var machine = controller.TypedStateMachine;
        if (machine is null) return "ERROR: no SlamfallSceneController.TypedStateMachine found!";
        if (NotStartedYet(controller) is { } notStarted) return notStarted;
        var state = FindScreenState(machine, sceneName);
        if (state is null) return "ERROR: scene '" + sceneName + "' not found!";
        machine.SetStartScenesTransitionState(TransitionType.WipeOutLeft, TransitionType.WipeInLeft, state,
            beforeLoadScenes: null, withOnExiting: true, withOnEntering: true, onlySetStateIfDifferent: true, setPreviousSceneState: true);
        return null;
    }

    // Only the screen states are reachable by name, nothing else the machine holds.
    private static ASceneCollectionState? FindScreenState(SlamfallSceneStateMachine machine, string name)
    {
        var property = typeof(SlamfallSceneStateMachine).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        if (property is null || !typeof(ASceneCollectionState).IsAssignableFrom(property.PropertyType)) return null;
        return property.GetValue(machine) as ASceneCollectionState;
    }
}
