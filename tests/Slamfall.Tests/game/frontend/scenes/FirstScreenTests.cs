/*
 * Starts the game twice on the same saves to check where a returning player arrives. The first run
 * answers whatever dialog comes up, records a win over the training dummy and stops; the second
 * must settle on the title screen.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class FirstScreenTests : IDisposable
{
    private readonly RelaunchableGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use and not kept, so it is read from the run in progress.
    /// </summary>
    private static SceneStateMachine Machine => SceneStateController.Instance.StateMachine!;

    private void AnswerConsentAndSettle()
    {
        _game.Host!.RunFrames(3);
        // Enter is sent only when a dialog is up, so the helper also serves a start that asks
        // nothing.
        if (RodiduDialogController.Instance.TopDialog != null) _game.Host.TapKey(Key.Enter);
        _game.Host.RunFrames(10);
    }

    [Fact]
    public void A_returning_player_starts_on_the_title_screen_with_its_music_once_the_launch_scene_is_gone()
    {
        _game.Start();
        AnswerConsentAndSettle();
        // Recorded before Stop, so the second start finds a beaten fight.
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Beaten, 0, 1);
        _game.Stop();

        _game.Start();
        AnswerConsentAndSettle();

        Assert.Equal("TitleSceneState", Machine.CurrentStateName);
        Assert.NotNull(TitleController.GetInstance());
        Assert.False(SceneManager.IsLoaded("LaunchScene"));
        Assert.True(SceneManager.IsLoaded("TransitionScene"));
        Assert.Equal(new[] { "TitleScene20250709" }, Machine.ActiveScenes.SceneNames);
        Assert.Equal(MusicType.TitleMusic, MusicController.Instance.Type);
        Assert.Equal((30, 0), (Time.TargetFrameRate, Time.VSyncCount));
        // The count lives in the saves, so two starts give 2.
        Assert.Equal(2L, RodiduStorageController.Instance.GetLong("storage", GameStartingState.StartupCountKey, 0));
    }
}
