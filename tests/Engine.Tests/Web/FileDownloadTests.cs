/*
 * Tests FileDownload against a local server that gives one fixed answer or none at all. A download
 * is started and then polled while the host steps frames, since its outcome becomes visible on a
 * frame and not inside Start. Besides the result, the tests look at the disk: a success leaves
 * just the finished file, and a failure leaves no partial file and does not touch an older copy.
 */
using Engine.Hosting;
using Engine.Web;

namespace Engine.Tests.Web;

public sealed class FileDownloadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Lies under the host's data path. Only the test that needs an older copy creates it
    /// beforehand.
    /// </summary>
    private string Folder => Path.Combine(_host.DataPath, "downloads");

    private string Destination => Path.Combine(Folder, "clip.bin");

    [Fact]
    public void Defaults_are_a_thirty_second_time_out_and_a_fifty_megabyte_limit()
    {
        using var download = new FileDownload("https://videos.example/a.mp4", Destination);

        Assert.Equal(TimeSpan.FromSeconds(30), download.Timeout);
        Assert.Equal(50L * 1024 * 1024, download.MaxBytes);
    }

    [Fact]
    public void A_complete_download_lands_at_the_destination_and_leaves_no_temporary_file()
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", "frames of a video", "Content-Type: video/mp4"));
        using var download = new FileDownload(server.Url("/tutorial/a.mp4"), Destination);

        StartAndPoll(download);

        Assert.Equal(WebRequestResult.Success, download.Result);
        Assert.Equal(200, download.ResponseCode);
        Assert.Equal("frames of a video", File.ReadAllText(Destination));
        // The body is 17 single-byte characters.
        Assert.Equal(17, download.BytesWritten);
        // The destination is the only file in the folder, so a temporary file left behind would
        // fail here.
        Assert.Equal([Destination], Directory.GetFiles(Folder));
        Assert.StartsWith("GET /tutorial/a.mp4 HTTP/1.1", server.Requests.Single());
    }

    [Theory]
    [InlineData("http://videos.example/a.mp4")]
    [InlineData("ftp://127.0.0.1/a.mp4")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Anything_but_https_or_loopback_http_is_refused_without_a_request(string url)
    {
        using var download = new FileDownload(url, Destination);
        download.Start();
        // Even an address refused outright is not done until the next frame, so callers can poll
        // every outcome in the same way.
        Assert.False(download.IsDone);

        _host.Step();

        Assert.True(download.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, download.Result);
        Assert.Contains("only https", download.Error);
        Assert.False(File.Exists(Destination));
    }

    [Theory]
    [InlineData("https://videos.example/a.mp4", true)]
    [InlineData("http://127.0.0.1:8080/a.mp4", true)]
    [InlineData("http://localhost/a.mp4", true)]
    [InlineData("http://[::1]/a.mp4", true)]
    [InlineData("http://127.0.0.1.videos.example/a.mp4", false)]
    [InlineData("http://videos.example/a.mp4", false)]
    public void Only_https_and_loopback_http_addresses_are_allowed(string url, bool allowed) =>
        Assert.Equal(allowed, FileDownload.IsAllowedAddress(url, out _));

    [Theory]
    [InlineData(302, "Found", "Location: /elsewhere")]
    [InlineData(404, "Not Found", "Content-Type: text/plain")]
    [InlineData(500, "Internal Server Error", "Content-Type: text/plain")]
    public void A_status_other_than_2xx_fails_and_keeps_the_file_already_there(int status, string reason, string header)
    {
        Directory.CreateDirectory(Folder);
        // The older copy must survive: the error page may not be written over it, nor stand beside
        // it as a second file.
        File.WriteAllText(Destination, "the old copy");
        using var server = new TestHttpServer(TestHttpServer.Answer(status, reason, "error page", header));
        using var download = new FileDownload(server.Url("/a.mp4"), Destination);

        StartAndPoll(download);

        Assert.Equal(WebRequestResult.ProtocolError, download.Result);
        Assert.Equal(status, download.ResponseCode);
        Assert.Equal("the old copy", File.ReadAllText(Destination));
        Assert.Single(Directory.GetFiles(Folder));
        // A single request shows that the redirect was not followed.
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_over_the_limit_fails_and_leaves_no_file_whether_or_not_it_declares_its_length(bool declared)
    {
        var body = new string('x', 2_000);
        // Answer declares a length of 2,000, which can be refused from the headers. The raw
        // response has no length and ends when the connection closes, so there the limit of 1,000
        // can only be noticed while the body is being read.
        var answer = declared
            ? TestHttpServer.Answer(200, "OK", body)
            : "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + body;
        using var server = new TestHttpServer(answer);
        using var download = new FileDownload(server.Url("/big.mp4"), Destination) { MaxBytes = 1_000 };

        StartAndPoll(download);

        Assert.Equal(WebRequestResult.DataProcessingError, download.Result);
        Assert.Contains("limit", download.Error);
        Assert.False(File.Exists(Destination));
        // The folder may be missing altogether, as a failed download need not have created it.
        Assert.True(!Directory.Exists(Folder) || Directory.GetFiles(Folder).Length == 0);
    }

    [Fact]
    public void A_server_that_never_answers_ends_at_the_time_out_with_no_file()
    {
        // With no response given, the server accepts the request and holds the connection open, so
        // only the time-out can end the download.
        using var server = new TestHttpServer(null);
        using var download = new FileDownload(server.Url("/slow.mp4"), Destination) { Timeout = TimeSpan.FromSeconds(0.3) };

        StartAndPoll(download);

        Assert.Equal(WebRequestResult.ConnectionError, download.Result);
        Assert.Equal("Request timeout", download.Error);
        Assert.False(File.Exists(Destination));
    }

    [Fact]
    public void Disposing_a_download_in_flight_ends_it_and_leaves_no_file()
    {
        using var server = new TestHttpServer(null);
        // Not in a using statement, because disposing is the step under test.
        var download = new FileDownload(server.Url("/slow.mp4"), Destination);
        download.Start();
        // Waits until the server has the request, so that the download is truly in flight when it
        // is disposed.
        PumpUntil(() => server.Requests.Count == 1);

        download.Dispose();
        // Frames are still stepped after disposal, and the result stays readable on the disposed
        // object.
        PumpUntil(() => download.IsDone);

        Assert.Equal(WebRequestResult.ConnectionError, download.Result);
        Assert.False(File.Exists(Destination));
    }

    private void StartAndPoll(FileDownload download)
    {
        download.Start();
        PumpUntil(() => download.IsDone);
    }

    // The exchange runs on other threads, so frames are stepped with short sleeps, bounded far above any time-out used here.
    private void PumpUntil(Func<bool> condition)
    {
        // The condition is checked before each frame, so a finished download costs no further
        // step. At two milliseconds or more a frame, the bound allows at least ten seconds and
        // then fails instead of hanging.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 5_000, "the download did not end");
            _host.Step();
            Thread.Sleep(2);
        }
    }
}
