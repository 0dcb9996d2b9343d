/*
 * Exercises WebRequest over real loopback connections: headers, statuses, time-outs, disposal and
 * awaiting. TestHttpServer supplies a fixed answer or silence and records what it received, so
 * tests can check both sides of an exchange. Requests finish only while the host steps frames,
 * which SendAndPoll and PumpUntil do; a test that blocked on the returned task instead would stop
 * those frames. Failures are read from Result and Error, while a bad header throws at once.
 */
using Engine.Hosting;
using Engine.Web;

namespace Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_lookup_sends_its_headers_in_order_without_expect_and_reads_the_body_unchanged()
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", "DE", "Content-Type: text/plain"));
        using var request = WebRequest.Get(server.Url("/geo/get-country-code"));
        request.SetRequestHeader("Cache-Control", "no-cache, no-store, must-revalidate");
        request.SetRequestHeader("Pragma", "no-cache");
        request.SetRequestHeader("Expires", "0");
        request.SetRequestHeader("Content-Type", "multipart/form-data; boundary=unique-consistent-string");

        SendAndPoll(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal("DE", request.Text);
        var lines = server.Requests.Single().Split("\r\n");
        Assert.Equal("GET /geo/get-country-code HTTP/1.1", lines[0]);
        // Keeps only the header names, without the request line. The filter below drops others the
        // client adds by itself, so the comparison is about the order of these four.
        var sent = lines.Skip(1).Select(l => l.Split(':')[0]).ToList();
        Assert.Equal(["Cache-Control", "Pragma", "Expires", "Content-Type"],
            sent.Where(n => n is "Cache-Control" or "Pragma" or "Expires" or "Content-Type"));
        Assert.Contains("Content-Type: multipart/form-data; boundary=unique-consistent-string", lines);
        // An Expect header would ask the server to approve the request before the body is sent; it
        // must be absent in any casing.
        Assert.DoesNotContain(lines, l => l.StartsWith("Expect", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(302, "Found", "", "Location: /elsewhere")]
    [InlineData(404, "Not Found", "no such path", "Content-Type: text/plain")]
    [InlineData(500, "Internal Server Error", "oops", "Content-Type: text/plain")]
    public void A_redirect_or_error_status_is_a_protocol_error_and_is_not_followed(int status, string reason, string body, string header)
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(status, reason, body, header));
        using var request = WebRequest.Get(server.Url("/geo/get-country-code"));

        SendAndPoll(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(status, request.ResponseCode);
        // The message must contain the status number, but its wording is left open.
        Assert.Contains(status.ToString(), request.Error);
        // The body remains readable after a failure; for the redirect it is empty.
        Assert.Equal(body, request.Text);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_connection_error_at_the_time_out()
    {
        using var server = new TestHttpServer(null);
        using var request = WebRequest.Get(server.Url("/slow"));
        request.Timeout = TimeSpan.FromSeconds(0.3);

        SendAndPoll(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // No status line ever arrived, so the code stays at zero.
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // The port was bound and released a moment ago, so nothing should be listening on it.
        using var request = WebRequest.Get($"http://127.0.0.1:{TestHttpServer.ClosedPort()}/geo/get-country-code");

        SendAndPoll(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        // Only the presence of a message is checked here, not its text. The body is an empty
        // string, not null.
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void A_body_in_an_unknown_character_set_is_a_data_processing_error()
    {
        // The exchange itself succeeds with status 200; the failure comes from turning the bytes
        // into text, and the error names the character set.
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", "DE", "Content-Type: text/plain; charset=no-such-set"));
        using var request = WebRequest.Get(server.Url("/geo/get-country-code"));

        SendAndPoll(request);

        Assert.Equal(WebRequestResult.DataProcessingError, request.Result);
        Assert.Contains("no-such-set", request.Error);
    }

    [Fact]
    public void An_awaited_request_continues_on_the_main_thread_with_its_outcome_in_place()
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "OK", "FR"));
        using var request = WebRequest.Get(server.Url("/geo/get-country-code"));
        var mainThread = Environment.CurrentManagedThreadId;
        string? seen = null;
        async Task LookUp()
        {
            await request.SendAsync();
            // Records result, text and thread in one string from inside the continuation, so it
            // shows what awaiting code sees at the moment it resumes.
            seen = $"{request.Result} {request.Text} on main: {Environment.CurrentManagedThreadId == mainThread}";
        }

        var lookup = LookUp();
        // Stepping frames on this thread is what lets the continuation run here. Should the lookup
        // throw, it also counts as completed, but the string stays null and the assertion fails.
        PumpUntil(() => lookup.IsCompleted);

        Assert.Equal("Success FR on main: True", seen);
    }

    [Fact]
    public void Disposing_a_request_in_flight_ends_it_as_a_connection_error()
    {
        using var server = new TestHttpServer(null);
        var request = WebRequest.Get(server.Url("/slow"));
        var sending = request.SendAsync();
        // The request must have reached the server first, or disposal would not be tested in
        // flight.
        PumpUntil(() => server.Requests.Count == 1);

        request.Dispose();
        // Disposal must also complete the pending task, or code awaiting it would never resume.
        PumpUntil(() => sending.IsCompleted);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    [Theory]
    [InlineData("X-Note", "one\r\nInjected: two")]
    [InlineData("X-Note", "one\ntwo")]
    [InlineData("Bad Name", "value")]
    [InlineData("Colon:Name", "value")]
    public void Headers_that_could_smuggle_in_other_headers_are_refused(string name, string value)
    {
        using var request = WebRequest.Get("http://127.0.0.1/");

        Assert.Throws<ArgumentException>(() => request.SetRequestHeader(name, value));
        // A refused header leaves nothing behind in the request. No server is needed, as nothing
        // is sent.
        Assert.Empty(request.RequestHeaders);
    }

    [Fact]
    public void A_malformed_address_ends_as_a_connection_error_on_the_next_frame()
    {
        using var request = WebRequest.Get("not an address");
        request.SendAsync();
        // Sending neither throws nor finishes at once for a bad address; the outcome arrives with
        // the next step.
        Assert.False(request.IsDone);

        _host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    /// <summary>Sends and polls the done flag once per frame, as the game's lookup does.</summary>
    private void SendAndPoll(WebRequest request)
    {
        // The task is dropped on purpose, since the outcome is also available from the request
        // itself.
        request.SendAsync();
        PumpUntil(() => request.IsDone);
    }

    // The exchange runs on other threads, so frames are stepped with short sleeps, bounded far above any time-out used here.
    private void PumpUntil(Func<bool> condition)
    {
        // Checks before stepping, so a request that is already done costs no frame. After 5,000
        // frames, at least ten seconds, the test fails rather than hangs.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 5_000, "the request did not end");
            _host.Step();
            Thread.Sleep(2);
        }
    }
}
