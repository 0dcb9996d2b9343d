/*
 * Checks how the framework's own state machine starts the game and how SceneLoader switches
 * between scenes. The constructor registers builders for a title scene and a launch scene and
 * loads the launch scene, whose canvas holds the splash screen and the state label that the first
 * test looks up. Tests set a state or ask for a switch, let frames run, and then read the current
 * state, the loaded scenes and the journal of transition events.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class GameStartTests : IDisposable
{
    private readonly ScreenFlow _flow = new(frameworkOnly: true);

    public GameStartTests()
    {
        SceneManager.Register("TitleScene", _ => TestScreenController.Create("TitleRoot"));
        SceneManager.Register("LaunchScene", _ =>
        {
            // The object names form the paths that the test finds them by, such as
            // ControlCanvas/SplashScreen, so they must change together.
            var canvas = UIObject.Create("ControlCanvas");
            UIObject.Create("SplashScreen", canvas.Transform);
            UIObject.Create(Rodidu.Scenes.States.SceneStateController.SceneStateDebugLabelName, canvas.Transform).AddComponent<Label>();
        });
        // Must come after the registration above, which supplies the builder for this scene.
        SceneManager.LoadScene("LaunchScene", LoadSceneMode.Additive);
    }

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void The_game_starts_once_the_title_and_transition_scenes_have_loaded_and_takes_the_screens_scenes()
    {
        _flow.Machine.SetGameStartingState();
        // No frame has run yet, so the scenes are still awaited and the splash screen has to stay
        // up.
        Assert.Same(_flow.Machine.GameStarting, _flow.Machine.CurrentState);
        Assert.True(GameObject.Find("ControlCanvas/SplashScreen")!.ActiveSelf);

        _flow.World.Host.RunFrames(3);

        Assert.Same(_flow.Machine.GameStart, _flow.Machine.CurrentState);
        // There is no "started" entry, because only the ending half of a transition runs here.
        // Both entries still show 60 fps, so the drop to 30 comes after "ended".
        Assert.Equal(new[] { "ending transitioning=False fps=60", "ended transitioning=False fps=60" }, _flow.Journal.Entries);
        Assert.Equal((30, 0), (Time.TargetFrameRate, Time.VSyncCount));
        Assert.Equal(new[] { "TitleScene" }, _flow.Machine.ActiveScenes.SceneNames);
        Assert.False(GameObject.Find("ControlCanvas/SplashScreen")!.ActiveSelf);
        // The two are the title and the transition scene.
        Assert.Contains("SceneStateController.CheckForGameStart loaded: 2 out of 2", _flow.World.Lines(LogKind.Log));
        Assert.Equal("Scene State: GameStartState", GameObject.Find("ControlCanvas/SceneStateDebugLbl")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void With_the_title_already_loaded_only_the_transition_scene_is_waited_for()
    {
        // Loaded ahead of the start, which lowers the number of awaited scenes from two to one.
        SceneManager.LoadScene("TitleScene", LoadSceneMode.Additive);

        _flow.Machine.SetGameStartingState();
        _flow.World.Host.RunFrames(3);

        Assert.Contains("SceneStateController.CheckForGameStart loaded: 1 out of 1", _flow.World.Lines(LogKind.Log));
        Assert.Same(_flow.Machine.GameStart, _flow.Machine.CurrentState);
    }

    [Fact]
    public void The_loaders_own_switch_swaps_the_lists_behind_the_wipes_and_refuses_a_second_one_meanwhile()
    {
        SceneManager.LoadScene("TestScreenA", LoadSceneMode.Additive);
        var loaded = false;

        SceneLoader.Instance.SwitchScenesAsync(TransitionType.WipeOutRight, TransitionType.WipeInRight,
            new SceneCollection("TestScreenA"), new SceneCollection("TestScreenB"), () => loaded = true);
        // Asked for before a frame has run, while the first switch is under way, so it is refused:
        // TestScreenC never loads and the journal shows a single round of events.
        SceneLoader.Instance.SwitchScenesAsync(TransitionType.None, TransitionType.None, null, new SceneCollection("TestScreenC"));
        _flow.Settle();

        Assert.True(loaded);
        Assert.Equal((false, true, false), (SceneManager.IsLoaded("TestScreenA"), SceneManager.IsLoaded("TestScreenB"), SceneManager.IsLoaded("TestScreenC")));
        Assert.Equal(new[] { "started", "ending", "ended" }, _flow.Journal.Names);
    }
}
