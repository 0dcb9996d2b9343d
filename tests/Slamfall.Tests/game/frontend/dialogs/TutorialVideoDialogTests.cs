/*
 * Plays tutorial clips through a decoder made for the tests, so loading, pausing, the end and the
 * replay can be checked without a real video. Play puts a file where the video cache looks for the
 * address, hands that address to a VideoAddress controller and only then opens the dialog.
 * ClipDecoder judges a file by its text, so one helper serves both the playable and the
 * undecodable case. Time moves only when a test steps or runs the world.
 */
using Engine.Core;
using Engine.Video;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class TutorialVideoDialogTests : IDisposable
{
    private static readonly CharacterTypeWithPrestige Fight = new(CharacterType.TrainingDummy, 0);

    private readonly GameDialogsWorld _w = new();
    private readonly ClipDecoder _decoder = new();

    /// <summary>
    /// The decoder is registered through a static class, beyond the life of this object, so Dispose
    /// has to take the same instance out again.
    /// </summary>
    public TutorialVideoDialogTests() => VideoDecoders.Register(_decoder);

    public void Dispose()
    {
        VideoDecoders.Unregister(_decoder);
        _w.Dispose();
    }

    // A downloaded copy of the address, as the video cache keeps it; only a clip's copy holds the clip's frames.
    private TutorialVideoDialog Play(string fileName)
    {
        var address = "https://videos.example/" + fileName;
        var path = new TutorialVideoCache(_w.Host.DataPath).PathFor(address);
        // WriteAllText does not create missing folders, so the cache's folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, fileName.EndsWith(ClipDecoder.Extension, StringComparison.Ordinal) ? ClipDecoder.Frames : "not a clip");
        VideoAddress.Give(address);
        var dialog = _w.Factory.CreateTutorialVideoDialog(Fight, true, 1)!;
        return dialog;
    }

    [Fact]
    public void A_clip_loads_plays_offers_a_replay_at_its_end_and_a_press_then_starts_it_over()
    {
        var dialog = Play("dummy" + ClipDecoder.Extension);
        var button = dialog.PlayPauseButton!;
        Assert.False(button.GameObject.ActiveSelf);

        _w.Host.Step();
        Assert.True(button.IsLoadingAnimationRunning);
        // The wait covers loading: the animation seen one frame after opening has given way to
        // playback by now.
        _w.Run(0.2f);
        Assert.True(dialog.Video!.IsPlaying);
        Assert.True(button.Playing);

        dialog.OnPlayPausePressed(button);
        Assert.False(dialog.Video.IsPlaying);
        dialog.OnPlayPausePressed(button);
        Assert.True(dialog.Video.IsPlaying);

        // The clip lasts 1.5 s, so 1.7 s passes its end wherever in it the pause and resume left
        // off.
        _w.Run((float)ClipDecoder.Seconds + 0.2f);
        Assert.True(dialog.VideoEndReached);
        Assert.False(dialog.Video.IsPlaying);

        dialog.OnPlayPausePressed(button);
        Assert.False(dialog.VideoEndReached);
        Assert.True(button.Playing);
        _w.Run(0.2f);
        Assert.True(dialog.Video.IsPlaying);
        // Playback that had merely resumed at the end would stand near 1.5 s; a true restart is
        // only about 0.2 s in.
        Assert.True(dialog.Video.Time < 1d);
    }

    [Fact]
    public void A_file_this_machine_cannot_decode_is_one_warning_however_often_it_is_offered_and_the_dialog_can_still_be_closed()
    {
        // As in the player build: the line reaches the log without the debug switch. The address is this test's own,
        // as each failure is reported once per run.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = false;
        var name = "undecodable_" + Guid.NewGuid().ToString("N") + ".mp4";
        // Both offers use the same name and so the same address, which is what makes a second
        // warning possible and the single one below meaningful.
        for (var offer = 0; offer < 2; offer++)
        {
            var dialog = Play(name);
            _w.Run(0.3f);

            // No picture ever arrives, so the button is still loading when the dialog is closed.
            Assert.True(dialog.PlayPauseButton!.IsLoadingAnimationRunning);
            dialog.OnClosePressed(dialog.RetryButton);
            Assert.False(dialog.IsOpen);
            _w.Run(0.5f);
        }

        Assert.Single(_w.Warnings, static l => l.StartsWith("TutorialVideoDialog.OnVideoError(): WARNING! The video ", StringComparison.Ordinal)
            && l.Contains(" cannot be decoded here.", StringComparison.Ordinal));
        Assert.DoesNotContain(_w.Errors, static l => l.Contains("OnVideoError", StringComparison.Ordinal));
    }

    [Fact]
    public void The_clip_plays_at_the_sound_effects_volume_and_clears_its_picture_when_the_dialog_goes()
    {
        Rodidu.Storage.Settings.RodiduSettingsController.Instance.SfxVolume = 0.25f;
        var dialog = Play("dummy" + ClipDecoder.Extension);
        var video = dialog.Video!;
        // The texture is static and may have been cleared by earlier tests, so the count is
        // compared with this starting value and not with zero.
        var clears = TutorialVideoDialogTemplate.VideoTexture.Clears;

        Assert.Equal(0.25f, video.GetDirectAudioVolume(0));
        dialog.CloseDialog();
        _w.Run(0.5f);

        // The variable still holds its reference; the comparison is true because the engine treats
        // a destroyed object as equal to null.
        Assert.True(dialog == null);
        Assert.Equal(clears + 1, TutorialVideoDialogTemplate.VideoTexture.Clears);
        Assert.Equal(Color.Clear, TutorialVideoDialogTemplate.VideoTexture.ClearColor);
    }

    private sealed class ClipDecoder : IVideoDecoder
    {
        public const string Extension = ".testclip";
        public const string Frames = "clip";
        public const double Seconds = 1.5;

        /// <summary>
        /// For example, "dummy.testclip" is written with the text "clip" and opens as a 1.5 s
        /// video, while an .mp4 name is written with "not a clip" and gets null.
        /// </summary>
        public VideoClip? Open(string localPath) => File.ReadAllText(localPath) == Frames ? new VideoClip(Path.GetFileName(localPath), Seconds) : null;
    }

    private sealed class VideoAddress : TutorialUrlController
    {
        private string? _address;

        public static void Give(string address)
        {
            var urls = new GameObject("TutorialUrls").AddComponent<VideoAddress>();
            // Set before SetupVideoUrls, because ReadRemoteUrl answers with this field, whichever
            // fight is asked for.
            urls._address = address;
            urls.CacheVideos = false;
            urls.SetupVideoUrls();
        }

        protected override string? ReadRemoteUrl(CharacterTypeWithPrestige fight) => _address;
    }
}
