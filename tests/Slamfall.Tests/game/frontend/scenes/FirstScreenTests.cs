using Engine.Core;
using Engine.Input;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class FirstScreenTests : IDisposable
{
    private readonly RelaunchableGame _game = new();

    public void Dispose() => _game.Dispose();

    private static SceneStateMachine Machine => SceneStateController.Instance.StateMachine!;

    private void AnswerConsentAndSettle()
    {
        _game.Host!.RunFrames(3);
        if (RodiduDialogController.Instance.TopDialog != null) _game.Host.TapKey(Key.Enter);
        _game.Host.RunFrames(10);
    }

    [Fact]
    public void A_returning_player_starts_on_the_title_screen_with_its_music_once_the_launch_scene_is_gone()
    {
        _game.Start();
        AnswerConsentAndSettle();
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Beaten, 0, 1);
        _game.Stop();

        _game.Start(static () => SceneManager.Register("TitleScene20250709", _ => new GameObject("TitleRoot")));
        AnswerConsentAndSettle();

        Assert.Equal("TitleSceneState", Machine.CurrentStateName);
        Assert.False(SceneManager.IsLoaded("LaunchScene"));
        Assert.True(SceneManager.IsLoaded("TransitionScene"));
        Assert.Equal(new[] { "TitleScene20250709" }, Machine.ActiveScenes.SceneNames);
        Assert.Equal(MusicType.TitleMusic, MusicController.Instance.Type);
        Assert.Equal((30, 0), (Time.TargetFrameRate, Time.VSyncCount));
        Assert.Equal(2L, RodiduStorageController.Instance.GetLong("storage", GameStartingState.StartupCountKey, 0));
    }

    [Fact]
    public void A_returning_player_whose_title_screen_does_not_exist_yet_stays_on_the_splash_with_one_error()
    {
        _game.Start();
        AnswerConsentAndSettle();
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Beaten, 0, 1);
        _game.Stop();

        _game.Start();
        // As in the player build: the line reaches the log without the debug switch.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = false;
        AnswerConsentAndSettle();

        Assert.Equal("GameStartingState", Machine.CurrentStateName);
        Assert.True(SceneManager.IsLoaded("LaunchScene"));
        Assert.True(GameObject.Find("ControlCanvas/SplashScreen")!.ActiveSelf);
        Assert.Single(_game.Log!.Messages(LogKind.Error), static l => l.Contains("TitleScene20250709", StringComparison.Ordinal));
    }
}
