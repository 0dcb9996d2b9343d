/*
 * Drives the desktop remote config through its set-defaults, fetch, activate and read cycle
 * against a real file in the headless host's data folder. A test writes JSON there, fetches,
 * activates and then checks each value together with the source it came from. Config calls return
 * tasks that finish only when the host steps a frame, so they go through the Run helpers, which
 * take that step and check the outcome. The last test runs the same cycle on the recording double,
 * which takes its remote values from the test instead of a file.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Cloud;

namespace Engine.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DesktopRemoteConfig _config = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Values_from_the_remote_file_take_effect_only_once_activated()
    {
        // Both keys get defaults but the remote file names only knockdown_count, so one read shows
        // an override and video_url shows the fallback.
        SetDefaults(new() { ["knockdown_count"] = 5, ["video_url"] = "https://example.invalid/a.mp4" });
        WriteRemoteFile("""{ "knockdown_count": 3, "ratio": 0.25, "cutscenes": true, "title": "Slam" }""");

        Run(_config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(LastFetchStatus.Success, _config.Info.LastFetchStatus);
        // The fetch has succeeded, yet the read still gives the default: fetched values wait apart
        // until ActivateAsync swaps them in.
        Assert.Equal(ValueSource.Default, _config.GetValue("knockdown_count").Source);
        Assert.True(Run(_config.ActivateAsync()));
        var count = _config.GetValue("knockdown_count");
        Assert.Equal((ValueSource.Remote, 3L), (count.Source, count.LongValue));
        Assert.Equal(0.25, _config.GetValue("ratio").DoubleValue);
        Assert.True(_config.GetValue("cutscenes").BooleanValue);
        Assert.Equal("Slam", _config.GetValue("title").StringValue);
        Assert.Equal(ValueSource.Default, _config.GetValue("video_url").Source);
        // A key in neither the file nor the defaults still returns a value object, marked None, so
        // callers need no null check.
        Assert.Equal(ValueSource.None, _config.GetValue("unknown").Source);
    }

    /// <summary>
    /// Each row gives one stored value and its four readings. Numbers read as false, even 5, while
    /// the text "1" reads as true; true itself reads as 0 in both numeric forms. 0.5 loses its
    /// fraction as a whole number, 7.0 prints as "7", and 9000000000 shows that whole numbers go
    /// beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData(5, "5", 5L, 5.0, false)]
    [InlineData(9_000_000_000L, "9000000000", 9_000_000_000L, 9e9, false)]
    [InlineData(0.5, "0.5", 0L, 0.5, false)]
    [InlineData(7.0, "7", 7L, 7.0, false)]
    [InlineData(true, "true", 0L, 0.0, true)]
    [InlineData("1", "1", 1L, 1.0, true)]
    [InlineData("abc", "abc", 0L, 0.0, false)]
    public void A_value_reads_as_text_whole_number_real_and_flag_whatever_the_culture(object value, string text, long whole, double real, bool flag)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so culture-bound formatting would give "0,5"
        // and fail the 0.5 row.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            SetDefaults(new() { ["key"] = value });
            var read = _config.GetValue("key");
            Assert.Equal((text, whole, real, flag), (read.StringValue, read.LongValue, read.DoubleValue, read.BooleanValue));
        }
        finally
        {
            // Restored even when an assertion throws, so later code in this context does not run
            // under German formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_value_that_cannot_be_read_as_asked_reads_as_zero_with_a_warning_but_a_missing_key_is_quiet()
    {
        using var log = new LogCapture();
        SetDefaults(new() { ["title"] = "Slam" });

        Assert.Equal(0L, _config.GetValue("title").LongValue);
        Assert.Equal(0L, _config.GetValue("missing").LongValue);

        // Two reads returned zero but Single allows one warning, which proves the missing key
        // logged nothing.
        var warning = Assert.Single(log.Messages(LogKind.Warning));
        Assert.Contains("\"title\"", warning);
    }

    [Fact]
    public void No_remote_file_is_a_successful_fetch_with_no_remote_values()
    {
        SetDefaults(new() { ["knockdown_count"] = 5 });

        // No remote file was written, so this fetch finds none and must still count as a success;
        // the default of 5 then stays in force.
        Run(_config.FetchAsync(TimeSpan.Zero));
        Run(_config.ActivateAsync());

        Assert.Equal(LastFetchStatus.Success, _config.Info.LastFetchStatus);
        Assert.Equal((ValueSource.Default, 5L), (_config.GetValue("knockdown_count").Source, _config.GetValue("knockdown_count").LongValue));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_remote_file_fails_the_fetch_with_a_log_line_and_keeps_the_active_values(string content)
    {
        WriteRemoteFile("""{ "knockdown_count": 3 }""");
        Run(_config.FetchAsync(TimeSpan.Zero));
        Run(_config.ActivateAsync());
        // Capturing starts after the good fetch, so the error found below belongs to the bad file.
        using var log = new LogCapture();
        WriteRemoteFile(content);

        Run(_config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(LastFetchStatus.Failure, _config.Info.LastFetchStatus);
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains(DesktopRemoteConfig.FileName) && m.Contains("fetch failed"));
        // False means there was nothing new to activate: the failed fetch left no pending values,
        // and the 3 activated earlier stays.
        Assert.False(Run(_config.ActivateAsync()));
        Assert.Equal(3L, _config.GetValue("knockdown_count").LongValue);
    }

    [Fact]
    public void A_fetch_within_the_cache_expiry_keeps_the_cached_values_and_an_expiry_of_zero_always_reads_afresh()
    {
        WriteRemoteFile("""{ "count": 1 }""");
        Run(_config.FetchAsync(TimeSpan.Zero));
        var firstFetch = _config.Info.FetchTime;
        Run(_config.ActivateAsync());
        WriteRemoteFile("""{ "count": 2 }""");

        // The previous fetch is far younger than twelve hours, so the file now holding 2 is not
        // read. An unchanged FetchTime shows that the cached result was kept rather than renewed.
        Run(_config.FetchAsync(TimeSpan.FromHours(12)));
        Assert.False(Run(_config.ActivateAsync()));
        Assert.Equal((1L, firstFetch), (_config.GetValue("count").LongValue, _config.Info.FetchTime));

        Run(_config.FetchAsync(TimeSpan.Zero));
        Assert.True(Run(_config.ActivateAsync()));
        Assert.Equal(2L, _config.GetValue("count").LongValue);
    }

    [Fact]
    public void The_recording_double_fetches_what_the_test_sets_and_journals_the_calls()
    {
        // The remote 4 differs from the default 5, so reading 4 at the end shows both that
        // activation took effect and that the later failed fetch did not undo it.
        var config = new RecordingRemoteConfig { RemoteValues = { ["count"] = 4 } };
        Run(config.SetDefaultsAsync(new Dictionary<string, object> { ["count"] = 5 }));
        Run(config.FetchAsync(TimeSpan.Zero));
        Run(config.ActivateAsync());
        config.FetchFails = true;
        Run(config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(4L, config.GetValue("count").LongValue);
        Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
        // The failing fetch is journaled like the good one, so call order can be checked whatever
        // the result.
        Assert.Equal(["SetDefaults(1)", "Fetch(00:00:00)", "Activate", "Fetch(00:00:00)"], config.Calls);
    }

    private void SetDefaults(Dictionary<string, object> defaults) => Run(_config.SetDefaultsAsync(defaults));

    private void WriteRemoteFile(string json) => File.WriteAllText(Path.Combine(_host.DataPath, DesktopRemoteConfig.FileName), json);

    /// <summary>
    /// Pins the timing contract: the task must still be pending when the call returns and must
    /// succeed within a single host step. A call that finished synchronously, or needed two frames,
    /// fails here.
    /// </summary>
    private void Run(Task task)
    {
        Assert.False(task.IsCompleted);
        _host.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    private T Run<T>(Task<T> task)
    {
        // The cast picks the non-generic overload; without it the call would bind to this same
        // method and recurse without end. Result cannot block afterwards, because the task has
        // already completed.
        Run((Task)task);
        return task.Result;
    }
}
