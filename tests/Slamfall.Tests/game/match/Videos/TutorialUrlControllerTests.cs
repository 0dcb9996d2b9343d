/*
 * Checks where a fight's tutorial video is played from: the remote address, or a copy in the cache
 * folder once one exists. Tests fill the Remote table, launch by dispatching
 * LaunchPreloadersFinished, and then ask the controller for the address, which may also start a
 * download. Downloads talk to a local TestHttpServer and move on as frames are stepped, so tests
 * wait for them with PumpUntil. The cache class is tested on its own for the file names it derives
 * from addresses.
 */
using Engine.Core;
using Engine.Tests.Web;
using Rodidu.Debug.Constants;
using Rodidu.Scenes.Events;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Videos;

/// <summary>The controller with remote configuration answered from a table.</summary>
public sealed class TableTutorialUrlController : TutorialUrlController
{
    /// <summary>
    /// Tests change entries after launch to act out a configuration that answers late or
    /// differently.
    /// </summary>
    public readonly Dictionary<CharacterTypeWithPrestige, string?> Remote = new();

    /// <summary>
    /// A generic fight has no address, and a fight missing from the table gives null just like one
    /// set to null.
    /// </summary>
    protected override string? ReadRemoteUrl(CharacterTypeWithPrestige fight) =>
        fight.IsGeneric() ? null : Remote.GetValueOrDefault(fight);

    // The test server speaks plain http on this machine only.
    protected override bool IsAllowedRemoteAddress(string address) =>
        base.IsAllowedRemoteAddress(address) || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
}

public sealed class TutorialVideoCacheTests
{
    /// <summary>
    /// The file name is 64 lower-case hex digits and ".mp4" whatever the address holds, so its
    /// slashes, dots, encoded separators and own extension do not appear in the path.
    /// </summary>
    [Theory]
    [InlineData("https://videos.example/tutorial/storage.sav")]
    [InlineData("https://videos.example/../x")]
    [InlineData("../x")]
    [InlineData("https://videos.example/a/..%2F..%2Fstorage.sav")]
    [InlineData("https://videos.example/")]
    [InlineData("/etc/passwd")]
    public void Every_address_names_a_hashed_file_directly_inside_the_videos_folder(string address)
    {
        var cache = new TutorialVideoCache(Path.Combine(Path.GetTempPath(), "data"));

        var path = cache.PathFor(address);

        Assert.Equal(cache.Folder, Path.GetDirectoryName(path));
        Assert.Matches("^[0-9a-f]{64}\\.mp4$", Path.GetFileName(path));
    }

    /// <summary>
    /// Both addresses end in tutorial.mp4, so the name must depend on more than the last segment.
    /// The same address must give the same name each time, or a copy would not be found again.
    /// </summary>
    [Fact]
    public void Two_addresses_with_the_same_last_segment_get_different_files()
    {
        var cache = new TutorialVideoCache("/data");

        Assert.NotEqual(cache.PathFor("https://a.example/tutorial.mp4"), cache.PathFor("https://b.example/tutorial.mp4"));
        Assert.Equal(cache.PathFor("https://a.example/tutorial.mp4"), cache.PathFor("https://a.example/tutorial.mp4"));
    }
}

public sealed class TutorialUrlControllerTests : IDisposable
{
    private const string Video = "frames of a tutorial";

    private readonly GameWorld _world = new();
    private readonly TableTutorialUrlController _controller;
    /// <summary>
    /// Any known character will do; prestige 0 matters, because it lies in the range that can have
    /// an address.
    /// </summary>
    private readonly CharacterTypeWithPrestige _fight = new(ProgressionController.AllCharacterTypes.Keys.First(), 0);

    public TutorialUrlControllerTests()
    {
        _world.StartSceneStates();
        _controller = new GameObject("TutorialUrls").AddComponent<TableTutorialUrlController>();
    }

    public void Dispose() => _world.Dispose();

    private string DataPath => _world.Host.DataPath;

    private string CopyOf(string address) => _controller.Cache.PathFor(address);

    /// <summary>
    /// The table entry is set before the event, since the controller sets up its addresses when the
    /// event arrives. A copy that should count as present at launch must be placed before this
    /// call.
    /// </summary>
    private void Launch(string? address)
    {
        _controller.Remote[_fight] = address;
        new LaunchPreloadersFinished().Dispatch();
    }

    /// <summary>
    /// The folder need not exist yet. The content is no real video, as the tests look only at
    /// whether the file is there.
    /// </summary>
    private void PlaceCopy(string address)
    {
        Directory.CreateDirectory(_controller.Cache.Folder);
        File.WriteAllText(CopyOf(address), "an earlier download");
    }

    [Fact]
    public void A_copy_present_at_launch_is_answered_as_a_file_address_at_once_without_a_download()
    {
        // The network is reported as reachable, so the absence of a download is due to the copy
        // and not to being offline.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        const string address = "https://videos.example/tutorial.mp4";
        PlaceCopy(address);

        Launch(address);

        Assert.Equal("file://" + CopyOf(address), _controller.GetTutorialUrl(_fight));
        Assert.False(_controller.IsDownloading(_fight));
    }

    [Fact]
    public void A_download_runs_once_per_fight_and_later_answers_name_the_copy()
    {
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", Video, "Content-Type: video/mp4"));
        // The address ends in storage.sav on purpose: the check near the end makes sure no file of
        // that name appears in the data folder.
        var address = server.Url("/tutorial/storage.sav");
        Launch(address);

        Assert.Equal(address, _controller.GetTutorialUrl(_fight));
        // The second question comes while the first download is running. It gets the remote
        // address too and must not start another, hence the single request below.
        Assert.Equal(address, _controller.GetTutorialUrl(_fight));
        Assert.True(_controller.IsDownloading(_fight));
        PumpUntil(() => !_controller.IsDownloading(_fight));

        Assert.Single(server.Requests);
        Assert.Equal("file://" + CopyOf(address), _controller.GetTutorialUrl(_fight));
        Assert.Equal(Video, File.ReadAllText(CopyOf(address)));
        Assert.False(File.Exists(Path.Combine(DataPath, "storage.sav")));
        Assert.Contains(_world.Log.Entries, e => e.Message.Contains("Video downloaded!"));
    }

    /// <summary>
    /// The 302 row shows that a redirect counts as a failure: following the Location header would
    /// add requests beyond the two expected.
    /// </summary>
    [Theory]
    [InlineData(404, "Not Found")]
    [InlineData(500, "Internal Server Error")]
    [InlineData(302, "Found")]
    public void A_failed_download_keeps_the_remote_address_leaves_no_file_and_is_tried_again_next_time(int status, string reason)
    {
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        using var server = new TestHttpServer(TestHttpServer.Answer(status, reason, "error page", "Location: /elsewhere"));
        var address = server.Url("/tutorial.mp4");
        Launch(address);

        _controller.GetTutorialUrl(_fight);
        PumpUntil(() => !_controller.IsDownloading(_fight));

        // This call does two things: it shows that the address is still the remote one, and it
        // starts the second attempt, which brings the count to 2.
        Assert.Equal(address, _controller.GetTutorialUrl(_fight));
        PumpUntil(() => !_controller.IsDownloading(_fight));
        Assert.Equal(2, server.Requests.Count);
        // A missing folder and an empty one both pass; what may not remain is a file, partial or
        // whole.
        Assert.False(Directory.Exists(_controller.Cache.Folder) && Directory.EnumerateFileSystemEntries(_controller.Cache.Folder).Any());
        Assert.Contains(_world.Log.Entries, e => e.Message.Contains("Video failed to download. HTTP/1.1 " + status));
    }

    /// <summary>
    /// Each row takes away one of the two conditions, so either alone must be enough to stop the
    /// download.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_internet_or_when_caching_is_not_allowed_nothing_downloads(bool online, bool canCache)
    {
        Application.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", Video));
        var address = server.Url("/tutorial.mp4");
        Launch(address);

        Assert.Equal(address, _controller.GetTutorialUrl(_fight, canCache));
        // A few frames give a download the chance to start before its absence is checked.
        _world.Host.RunFrames(3);

        Assert.False(_controller.IsDownloading(_fight));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_blank_address_at_launch_is_available_once_remote_configuration_answers_though_the_entry_stays_blank()
    {
        // Spaces alone count as no address. The entry stays blank, so each later question reads
        // the table again, and that is why the answer moves from late.mp4 to later.mp4.
        Launch("  ");
        Assert.False(_controller.HasTutorialUrl(_fight));

        _controller.Remote[_fight] = "https://videos.example/late.mp4";
        Assert.True(_controller.HasTutorialUrl(_fight));
        Assert.Equal("https://videos.example/late.mp4", _controller.GetTutorialUrl(_fight, false));

        _controller.Remote[_fight] = "https://videos.example/later.mp4";
        Assert.Equal("https://videos.example/later.mp4", _controller.GetTutorialUrl(_fight, false));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Fights_outside_prestige_levels_0_and_1_have_no_address(int prestige)
    {
        var fight = new CharacterTypeWithPrestige(_fight.Character, prestige);
        // The table does hold an address for this fight, so the null answer comes from the
        // prestige level, just below 0 or just above 1.
        _controller.Remote[fight] = "https://videos.example/tutorial.mp4";
        Launch("https://videos.example/tutorial.mp4");

        Assert.Null(_controller.GetTutorialUrl(fight));
        Assert.False(_controller.HasTutorialUrl(fight));
    }

    [Fact]
    public void Removing_a_copy_deletes_only_that_file_and_answers_the_remote_address_at_once()
    {
        const string address = "https://videos.example/storage.sav";
        const string other = "https://videos.example/other.mp4";
        PlaceCopy(address);
        PlaceCopy(other);
        // This file shares its name with the last segment of the address but lies in the data
        // folder itself, so it must survive the removal.
        File.WriteAllText(Path.Combine(DataPath, "storage.sav"), "saved progress");
        Launch(address);
        Assert.Equal("file://" + CopyOf(address), _controller.GetTutorialUrl(_fight, false));

        _controller.RemoveCachedVideo(_fight);

        // Caching is turned off in the question, so that asking does not start a new download of
        // the video just removed.
        Assert.Equal(address, _controller.GetTutorialUrl(_fight, false));
        Assert.False(File.Exists(CopyOf(address)));
        Assert.True(File.Exists(CopyOf(other)));
        Assert.Equal("saved progress", File.ReadAllText(Path.Combine(DataPath, "storage.sav")));
    }

    [Fact]
    public void Removing_the_video_of_a_fight_still_downloading_ends_the_download_without_a_copy()
    {
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The server is given no answer to send, so the download is still open when the video is
        // removed.
        using var server = new TestHttpServer(null);
        var address = server.Url("/tutorial.mp4");
        Launch(address);
        _controller.GetTutorialUrl(_fight);
        // Waits until the request has reached the server; removing earlier would not test a
        // download under way.
        PumpUntil(() => server.Requests.Count == 1);

        _controller.RemoveCachedVideo(_fight);
        PumpUntil(() => !_controller.IsDownloading(_fight));

        Assert.Equal(address, _controller.GetTutorialUrl(_fight, false));
        Assert.False(File.Exists(CopyOf(address)));
    }

    // Each reached the video decoders as a local path.
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../../etc/hostname")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://videos.example/tutorial.mp4")]
    [InlineData("ftp://videos.example/tutorial.mp4")]
    public void A_remote_address_that_is_not_https_gives_no_video_and_is_named_once_in_the_log(string address)
    {
        DebugConstants.ForcePrintDebugLogs = false;
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Launch(address);

        // The table controller admits plain http for this machine alone, so the http row is
        // refused like the others. The address is asked for twice here, yet a single warning may
        // name it.
        Assert.Null(_controller.GetTutorialUrl(_fight));
        Assert.False(_controller.HasTutorialUrl(_fight));
        Assert.False(_controller.IsDownloading(_fight));
        Assert.Single(_world.Lines(LogKind.Warning), l => l.Contains("'" + address + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_lost_outside_the_game_falls_back_to_the_remote_address_at_once()
    {
        const string address = "https://videos.example/tutorial.mp4";
        PlaceCopy(address);
        Launch(address);

        // The file goes after launch, when the controller has already seen it, so the next answer
        // has to notice that it is gone.
        File.Delete(CopyOf(address));

        Assert.Equal(address, _controller.GetTutorialUrl(_fight, false));
    }

    [Fact]
    public void A_reset_sets_the_addresses_up_again_from_remote_configuration()
    {
        Launch("https://videos.example/first.mp4");
        _controller.Remote[_fight] = "https://videos.example/second.mp4";

        // Called directly, without a new launch event: the reset alone must bring in the second
        // address.
        _controller.OnResetGame();

        Assert.Equal("https://videos.example/second.mp4", _controller.GetTutorialUrl(_fight, false));
        Assert.Equal(0, _controller.ResetPriority);
    }

    // The exchange runs on other threads, so frames are stepped with short sleeps, bounded far above any time-out used here.
    private void PumpUntil(Func<bool> condition)
    {
        // With at least 2 ms of sleep per frame, 5,000 frames allow 10 s or more. The assert then
        // fails the test instead of letting it wait for ever.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 5_000, "the download did not end");
            _world.Host.Step();
            Thread.Sleep(2);
        }
    }
}
