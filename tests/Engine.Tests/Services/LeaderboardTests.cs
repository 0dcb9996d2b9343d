/*
 * Tests DesktopLeaderboards, which answers fetches from a JSON file in the host's data folder.
 * Each test writes the file, or leaves it out, and then fetches by name through Fetch or
 * FetchFailure. Both helpers start the request and run one host frame, because the answer is
 * delivered by the frame loop.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Leaderboards;
using Engine.Services.Online;

namespace Engine.Tests.Services;

public sealed class LeaderboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DesktopLeaderboards _leaderboards = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_leaderboard_is_fetched_by_name_from_the_local_file_and_an_unknown_name_fails()
    {
        // The name "empty" has a null value. It is a known board without entries, unlike "weekly",
        // which is missing and fails.
        WriteFile("""
            {
              "highscores": [
                { "rank": 1, "playerId": "p1", "playerName": "Ana", "score": 1200.5 },
                { "rank": 2, "playerId": "p2", "playerName": "Bo", "score": 900 }
              ],
              "empty": null
            }
            """);

        var board = Fetch("highscores");
        var unknown = FetchFailure("weekly");

        Assert.Equal("highscores", board.Name);
        Assert.Equal([("Ana", 1, 1200.5), ("Bo", 2, 900.0)], board.Entries.Select(e => (e.PlayerName, e.Rank, e.Score)));
        Assert.Empty(Fetch("empty").Entries);
        Assert.Equal(OnlineErrorCodes.LeaderboardNotFound, unknown.ErrorCode);
    }

    [Fact]
    public void Without_a_file_every_name_is_unknown()
    {
        Assert.Equal(OnlineErrorCodes.LeaderboardNotFound, FetchFailure("highscores").ErrorCode);
    }

    [Fact]
    public void An_unreadable_file_fails_the_fetch_with_a_log_line()
    {
        // The JSON breaks off inside the array. This must give a different error code from an
        // unknown name, and a log line that names the file.
        WriteFile("{ \"highscores\": [ ");
        using var log = new LogCapture();

        var error = FetchFailure("highscores");

        Assert.Equal(OnlineErrorCodes.LeaderboardsUnreadable, error.ErrorCode);
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains(DesktopLeaderboards.FileName));
    }

    private void WriteFile(string json) => File.WriteAllText(Path.Combine(_host.DataPath, DesktopLeaderboards.FileName), json);

    private Leaderboard Fetch(string name)
    {
        var task = _leaderboards.FetchAsync(name);
        // The frame completes the task. Reading Result before it would block the very thread that
        // has to run the frame.
        _host.Step();
        return task.Result;
    }

    private RequestFailedException FetchFailure(string name)
    {
        var task = _leaderboards.FetchAsync(name);
        _host.Step();
        // The task is not awaited, so its error sits inside an AggregateException and has to be
        // unwrapped.
        return Assert.IsAssignableFrom<RequestFailedException>(task.Exception!.InnerException);
    }
}
