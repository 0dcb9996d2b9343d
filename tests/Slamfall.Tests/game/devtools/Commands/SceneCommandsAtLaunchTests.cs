/*
 * Launches the game, waits for the consent question and runs a screen command directly, without
 * typing it into a console. The command must return its not-started error and leave the launch
 * scene alone. Enter then answers the question, and the game must reach the tutorial fight as if
 * no command had been given.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.Debug.Console.Commands;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes;
using Rodidu.Scenes.States;
using Slamfall.Tests.Support;
using SlamfallDebug.Console.Commands;

namespace Slamfall.Tests.Devtools.Commands;

/// <summary>The screen commands typed while the launched game still asks its consent question.</summary>
public sealed class SceneCommandsAtLaunchTests
{
    public static TheoryData<string, string[]> Commands => new()
    {
        { "scenes.game", ["VodaZivore"] },
        { "scenes.set", ["TitleScene"] },
        { "scenes.stats", [] },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_screen_command_is_refused_until_the_question_is_answered_and_the_answer_then_starts_the_game_alone(string command, string[] parameters)
    {
        using var game = new RelaunchableGame();
        game.Start();
        var host = game.Host!;
        RodiduConfirmationDialog? question = null;
        Assert.True(host.RunUntil(() => (question = EngineObject.FindFirst<SlamfallLaunchSceneController>()?.AnalyticsConsentDialog) != null
                                        && question.CanHandleNavigationEvents(), 20f));
        // The last arm takes whatever name is left, here scenes.stats, so a new row in Commands
        // needs an arm of its own.
        ADevCommand typed = command switch
        {
            "scenes.game" => new DevCommandGameScene(null),
            "scenes.set" => new DevCommandSetScene(null),
            _ => new DevCommandStatScene(null),
        };

        Assert.Equal(DevCommandSetScene.NotStartedError, typed.ExecuteCommand(null!, parameters));
        // Gives a switch that was started despite the error time to show before the state and
        // loaded scenes are checked.
        host.RunFrames(120);
        Assert.IsType<LaunchScreenState>(SceneStateController.Instance.StateMachine!.CurrentState);
        Assert.Equal(["LaunchScene"], SceneManager.LoadedScenes.Select(static s => s.Name));

        host.TapKey(Key.Enter);
        // From empty saves the answer leads into the tutorial fight, and nothing else stays loaded.
        Assert.True(host.RunUntil(() => SceneStateController.Instance.StateMachine!.CurrentState is Slamfall.Scenes.States.GameSceneState && SceneManager.IsLoaded("0_Tutorial"), 20f));
        host.RunFrames(60);
        // Compares the whole list in order, so one extra scene fails it.
        Assert.Equal(["GameScene", "PlayerCharacter", "0_Tutorial", "TransitionScene"], SceneManager.LoadedScenes.Select(static s => s.Name));
    }
}
