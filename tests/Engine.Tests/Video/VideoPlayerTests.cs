/*
 * Drives a VideoPlayer through preparing, playing, pausing and failing without a real codec. A
 * small decoder that accepts one file extension is registered for the length of each test, and the
 * player's three events are written as strings into one list, so tests compare both what happened
 * and in which order. Nothing is reported until the host steps frames.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "video-" + Guid.NewGuid().ToString("N"));
    private readonly Decoder _decoder = new();
    private readonly List<string> _events = new();
    private readonly VideoPlayer _player;

    public VideoPlayerTests()
    {
        Directory.CreateDirectory(_folder);
        VideoDecoders.Register(_decoder);
        _player = new GameObject("Video").AddComponent<VideoPlayer>();
        _player.PrepareCompleted += _ => _events.Add("prepared");
        _player.LoopPointReached += _ => _events.Add("end");
        _player.ErrorReceived += (_, message) => _events.Add("error " + message);
    }

    public void Dispose()
    {
        // Decoders are registered statically, so this one must be removed or later tests would
        // find it.
        VideoDecoders.Unregister(_decoder);
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    private string File(string name)
    {
        var path = Path.Combine(_folder, name);
        // The method hides the File class here, hence the full name. The content does not matter,
        // because the test decoder looks only at the path.
        System.IO.File.WriteAllText(path, "clip");
        return path;
    }

    [Theory]
    [InlineData("", "error No video address was given.")]
    [InlineData("https://videos.example/clip.mp4", "error Remote videos are not streamed here: https://videos.example/clip.mp4")]
    [InlineData("missing.clip", "error No video file at missing.clip")]
    public void An_address_it_cannot_open_fails_on_the_next_frame(string url, string expected)
    {
        _player.Url = url;
        _player.Prepare();
        // Prepare itself raises nothing, even for an empty address; the error comes with the
        // frames.
        Assert.Empty(_events);

        _host.RunFrames(2);

        Assert.Equal([expected], _events);
        Assert.False(_player.IsPrepared);
    }

    [Fact]
    public void A_file_no_decoder_reads_is_reported_as_undecodable()
    {
        // The registered decoder returns null for this extension. The message gives only the
        // file's name, without prefix or folder.
        _player.Url = "file://" + File("clip.mp4");
        _player.Prepare();
        _host.RunFrames(2);

        Assert.Equal(["error The video clip.mp4 cannot be decoded here."], _events);
    }

    [Fact]
    public void A_decodable_clip_prepares_plays_in_real_time_pauses_and_reports_its_end_once()
    {
        _player.Url = File("clip" + Decoder.Extension);
        _player.Prepare();
        _host.RunFrames(2);
        Assert.Equal(["prepared"], _events);

        _player.Play();
        _host.RunFrames(30);
        _player.Pause();
        var paused = _player.Time;
        _host.RunFrames(30);
        Assert.Equal(paused, _player.Time);
        // Thirty frames amount to about half a second of playing time, and the thirty paused ones
        // add none.
        Assert.InRange(paused, 0.45, 0.55);

        _player.Play();
        // Far more frames than the remaining half second needs, so a second end notice would show
        // up in the list.
        _host.RunFrames(120);
        Assert.Equal(["prepared", "end"], _events);
        Assert.False(_player.IsPlaying);
        Assert.Equal(Decoder.Seconds, _player.Time);
    }

    private sealed class Decoder : IVideoDecoder
    {
        public const string Extension = ".testclip";
        public const double Seconds = 1.0;

        /// <summary>
        /// Null means this decoder does not take the file. The comparison is case-sensitive.
        /// </summary>
        public VideoClip? Open(string localPath) => localPath.EndsWith(Extension, StringComparison.Ordinal) ? new VideoClip("clip", Seconds) : null;
    }
}
