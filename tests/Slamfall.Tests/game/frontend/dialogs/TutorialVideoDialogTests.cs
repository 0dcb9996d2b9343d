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

    public TutorialVideoDialogTests() => VideoDecoders.Register(_decoder);

    public void Dispose()
    {
        VideoDecoders.Unregister(_decoder);
        _w.Dispose();
    }

    private TutorialVideoDialog Play(string fileName)
    {
        var path = Path.Combine(_w.Host.DataPath, fileName);
        File.WriteAllText(path, "clip");
        VideoAddress.Give("file://" + path);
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
        _w.Run(0.2f);
        Assert.True(dialog.Video!.IsPlaying);
        Assert.True(button.Playing);

        dialog.OnPlayPausePressed(button);
        Assert.False(dialog.Video.IsPlaying);
        dialog.OnPlayPausePressed(button);
        Assert.True(dialog.Video.IsPlaying);

        _w.Run((float)ClipDecoder.Seconds + 0.2f);
        Assert.True(dialog.VideoEndReached);
        Assert.False(dialog.Video.IsPlaying);

        dialog.OnPlayPausePressed(button);
        Assert.False(dialog.VideoEndReached);
        Assert.True(button.Playing);
        _w.Run(0.2f);
        Assert.True(dialog.Video.IsPlaying);
        Assert.True(dialog.Video.Time < 1d);
    }

    [Fact]
    public void A_file_this_machine_cannot_decode_is_logged_in_one_line_and_the_dialog_can_still_be_closed()
    {
        var dialog = Play("dummy.mp4");
        _w.Run(0.3f);

        Assert.Single(_w.Errors, static l => l.StartsWith("TutorialVideoDialog.OnVideoError(): ERROR! The video dummy.mp4 cannot be decoded here.", StringComparison.Ordinal));
        Assert.True(dialog.PlayPauseButton!.IsLoadingAnimationRunning);
        dialog.OnClosePressed(dialog.RetryButton);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void The_clip_plays_at_the_sound_effects_volume_and_clears_its_picture_when_the_dialog_goes()
    {
        Rodidu.Storage.Settings.RodiduSettingsController.Instance.SfxVolume = 0.25f;
        var dialog = Play("dummy" + ClipDecoder.Extension);
        var video = dialog.Video!;
        var clears = TutorialVideoDialogTemplate.VideoTexture.Clears;

        Assert.Equal(0.25f, video.GetDirectAudioVolume(0));
        dialog.CloseDialog();
        _w.Run(0.5f);

        Assert.True(dialog == null);
        Assert.Equal(clears + 1, TutorialVideoDialogTemplate.VideoTexture.Clears);
        Assert.Equal(Color.Clear, TutorialVideoDialogTemplate.VideoTexture.ClearColor);
    }

    private sealed class ClipDecoder : IVideoDecoder
    {
        public const string Extension = ".testclip";
        public const double Seconds = 1.5;

        public VideoClip? Open(string localPath) => localPath.EndsWith(Extension, StringComparison.Ordinal) ? new VideoClip(Path.GetFileName(localPath), Seconds) : null;
    }

    private sealed class VideoAddress : TutorialUrlController
    {
        private string? _address;

        public static void Give(string address)
        {
            var urls = new GameObject("TutorialUrls").AddComponent<VideoAddress>();
            urls._address = address;
            urls.CacheVideos = false;
            urls.SetupVideoUrls();
        }

        protected override string? ReadRemoteUrl(CharacterTypeWithPrestige fight) => _address;
    }
}
