/*
 * Checks the desktop analytics services, which write events as JSON lines to a local file, and the
 * recording doubles, which keep calls in memory. The file tests send events, then read the file
 * back through ReadLines and compare names, value types and order. Events sent while a service is
 * switched off or not yet started must leave no line. DesktopGameAnalytics needs Start and then a
 * host frame before it accepts events, so those tests call Step in between.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Cloud;
using Engine.Services.GameAnalytics;
using Engine.Services.Social;

namespace Engine.Tests.Services;

public sealed class AnalyticsStandInTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Cloud_events_are_written_one_per_line_with_typed_parameters_in_order()
    {
        var analytics = new DesktopCloudAnalytics();

        // One parameter of each kind: text, whole number, fraction and null. The null one must
        // still appear in the file as a JSON null, not be left out.
        analytics.LogEvent("level_start", new AnalyticsParameter("level_name", "first_fight"), new AnalyticsParameter("level", 5),
            new AnalyticsParameter("score", 12.5), new AnalyticsParameter("label", (string?)null));
        analytics.LogEvent("app_open");
        analytics.SetUserProperty("region", "DE");

        var lines = ReadLines(analytics.FilePath);
        Assert.Equal(3, lines.Count);
        Assert.Equal("level_start", lines[0].GetProperty("event").GetString());
        var parameters = lines[0].GetProperty("parameters");
        Assert.Equal(["level_name", "level", "score", "label"], parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal("first_fight", parameters.GetProperty("level_name").GetString());
        Assert.Equal(5, parameters.GetProperty("level").GetInt64());
        Assert.Equal(12.5, parameters.GetProperty("score").GetDouble());
        Assert.Equal(JsonValueKind.Null, parameters.GetProperty("label").ValueKind);
        Assert.True(lines[0].TryGetProperty("time", out _));
        // A user property goes to the same file as the events, as a third line with its own
        // fields.
        Assert.Equal(("region", "DE"), (lines[2].GetProperty("user_property").GetString(), lines[2].GetProperty("value").GetString()));
    }

    [Fact]
    public void Nothing_is_written_while_cloud_collection_is_off()
    {
        var analytics = new DesktopCloudAnalytics();
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogEvent("screen_view", new AnalyticsParameter("screen_name", "TitleScene"));
        // Turning collection on again does not bring back the earlier event: it was dropped, not
        // held for later, so app_open is the only line.
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("app_open");

        Assert.Equal(["app_open"], ReadLines(analytics.FilePath).Select(l => l.GetProperty("event").GetString()));
    }

    [Fact]
    public void App_events_are_written_with_their_parameter_table()
    {
        var appEvents = new DesktopAppEvents();

        appEvents.LogAppEvent("content_view", parameters: new Dictionary<string, object> { ["content_id"] = "TitleScene", ["value"] = 3L });

        var line = Assert.Single(ReadLines(appEvents.FilePath));
        Assert.Equal("content_view", line.GetProperty("event").GetString());
        Assert.Equal("TitleScene", line.GetProperty("parameters").GetProperty("content_id").GetString());
        Assert.Equal(3, line.GetProperty("parameters").GetProperty("value").GetInt64());
        // No sum was passed to LogAppEvent, so its field must be missing altogether rather than
        // written as null or zero.
        Assert.False(line.TryGetProperty("value_to_sum", out _));
    }

    [Fact]
    public void Game_analytics_start_on_the_next_frame_and_then_write_what_submission_lets_through()
    {
        var client = new DesktopGameAnalytics();
        var answers = new List<bool>();
        client.StartCompleted += answers.Add;
        // Sent before Start, this event must be dropped. It would otherwise be the first line and
        // shift the checks below.
        client.NewProgressionEvent(ProgressionStatus.Start, "before start");

        client.Start();
        // Start never answers inside the call. StartCompleted is raised during the next frame, so
        // a caller can subscribe or finish its own setup first.
        Assert.Empty(answers);
        _host.Step();
        client.NewProgressionEvent(ProgressionStatus.Start, "first_fight", new Dictionary<string, object> { ["level"] = 5L, ["level_attempt"] = 2L });
        client.NewResourceEvent(ResourceFlowType.Source, "in_game_currency", 150f, "unknown", "unknown");
        client.NewErrorEvent(ErrorSeverity.Error, "string_not_found");
        // Switching submission off drops the following error event, so three lines remain out of
        // the five events sent.
        client.SetEventSubmission(false);
        client.NewErrorEvent(ErrorSeverity.Error, "not submitted");

        Assert.Equal([true], answers);
        var lines = ReadLines(client.FilePath);
        Assert.Equal(["progression", "resource", "error"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal(("Start", "first_fight"), (lines[0].GetProperty("status").GetString(), lines[0].GetProperty("progression").GetString()));
        // The fields must keep the order in which they were added to the dictionary.
        Assert.Equal(["level", "level_attempt"], lines[0].GetProperty("fields").EnumerateObject().Select(p => p.Name));
        Assert.Equal(("Source", 150.0), (lines[1].GetProperty("flow").GetString(), lines[1].GetProperty("amount").GetDouble()));
        Assert.Equal("string_not_found", lines[2].GetProperty("message").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_never_reaches_the_caller_and_is_logged_once()
    {
        // A file where the folder should be makes every write fail.
        File.WriteAllText(Path.Combine(_host.DataPath, "analytics"), "");
        using var log = new LogCapture();
        var analytics = new DesktopCloudAnalytics();
        var client = new DesktopGameAnalytics();
        // The client has to be running, because an event sent before the start is dropped without
        // a write, and then there would be no failure to log.
        client.Start();
        _host.Step();

        analytics.LogEvent("app_open");
        analytics.LogEvent("app_open");
        client.NewErrorEvent(ErrorSeverity.Error, "boom");

        // Three writes fail but only two warnings appear: one for the two cloud events together
        // and one for the game analytics client. Each service reports its first failure and stays
        // quiet after that.
        Assert.Equal(2, log.Messages(LogKind.Warning).Count(m => m.Contains("could not write")));
    }

    [Fact]
    public void The_recording_doubles_keep_every_call_in_order()
    {
        var cloud = new RecordingCloudPlatform();
        cloud.CrashReports.IsCollectionEnabled = false;
        cloud.Analytics.SetAnalyticsCollectionEnabled(false);
        cloud.Analytics.LogEvent("UI", new AnalyticsParameter("action", "button_pressed"));
        var appEvents = new RecordingAppEvents();
        bool? visible = null;
        // Only the visibility callback is passed. The double stores it, and RaiseVisibilityChanged
        // calls it straight away without a frame.
        appEvents.Initialize(onVisibilityChanged: v => visible = v);
        appEvents.RaiseVisibilityChanged(false);
        // StartAnswer sets what StartCompleted reports, so a test can play a failed start. The
        // nullable variable tells an answer of false from no answer at all.
        var gameAnalytics = new RecordingGameAnalytics { StartAnswer = false };
        bool? started = null;
        gameAnalytics.StartCompleted += ok => started = ok;
        gameAnalytics.Start();
        gameAnalytics.SetEventSubmission(false);
        gameAnalytics.SetFpsHistogram(false);
        // The start answer arrives with this frame, although the call itself is recorded at once
        // and comes first in Calls.
        _host.Step();

        Assert.Equal("UI(action=button_pressed)", cloud.Analytics.Events.Single().ToString());
        Assert.Equal([false], cloud.Analytics.CollectionSwitches);
        Assert.Equal([false], cloud.CrashReports.CollectionSwitches);
        Assert.Equal(false, visible);
        Assert.Equal(false, started);
        Assert.Equal(["Start", "SetEventSubmission(False)", "SetFpsHistogram(False)"], gameAnalytics.Calls);
    }

    /// <summary>
    /// Parses each line as a JSON document of its own, so a broken or split line throws and fails
    /// the test. The documents are not disposed, because the returned elements read from their
    /// memory.
    /// </summary>
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
}
