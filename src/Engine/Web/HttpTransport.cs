/*
 * Performs a single GET and turns its outcome into a WebResponse. SendAsync builds the request,
 * reads the headers and then the body under one deadline, and passes both to Interpret, which
 * decodes the text before sorting the answer by status code. Transport exceptions end as
 * connection errors, while a body in an unknown character set ends as a processing error.
 * Exchanges share only the client, so they may overlap.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Engine.Web;

/// <summary>
/// Runs GET exchanges on one shared HTTP client that never follows redirects. Every failure becomes a
/// <see cref="WebResponse"/>; nothing throws out of <see cref="SendAsync"/>.
/// </summary>
internal static class HttpTransport
{
    /// <summary>The one client every exchange shares, downloads included.</summary>
    internal static HttpClient Client => s_client;

    /// <summary>
    /// Pooled connections are replaced after two minutes so that a long run picks up DNS changes,
    /// and cookies are off so that no exchange carries state into another.
    /// </summary>
    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Each request has its own time-out.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public static async Task<WebResponse> SendAsync(Uri uri, IReadOnlyList<KeyValuePair<string, string>> headers, TimeSpan timeout, CancellationToken abort)
    {
        // This source cancels on the caller's abort or on the time-out. The first catch below asks
        // the abort token itself to tell them apart, so an abort wins when both have fired.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(abort);
        timer.CancelAfter(timeout);
        try
        {
            using var request = BuildRequest(uri, headers);
            // The call returns once the headers are in, so the body read below needs the timer
            // token too; the client itself would wait without limit.
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
            return Interpret(response, body);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return WebResponse.Failed(WebRequestResult.ConnectionError, "Request aborted");
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(WebRequestResult.ConnectionError, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return WebResponse.Failed(WebRequestResult.ConnectionError, Describe(e));
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must still end, or its caller would wait for ever.
            return WebResponse.Failed(WebRequestResult.ConnectionError, e.Message);
        }
    }

    private static HttpRequestMessage BuildRequest(Uri uri, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, uri) { Version = HttpVersion.Version11 };
        request.Headers.ExpectContinue = false;
        foreach (var (name, value) in headers)
        {
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            // Body headers such as Content-Type live on the content; a GET sends an empty one to carry them.
            request.Content ??= new ByteArrayContent([]);
            request.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static WebResponse Interpret(HttpResponseMessage response, byte[] body)
    {
        var code = (long)response.StatusCode;
        // Decoding comes before the status check, so a 404 in an unknown character set is a
        // DataProcessingError that still carries code 404.
        if (!TryDecode(response.Content.Headers.ContentType, body, out var text, out var decodeError))
            return WebResponse.Failed(WebRequestResult.DataProcessingError, decodeError, code);
        if (code is >= 200 and < 300) return new WebResponse(WebRequestResult.Success, code, null, text);
        // An empty reason phrase would leave a trailing space, so "HTTP/1.1 404 " is trimmed to
        // "HTTP/1.1 404".
        var error = $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd();
        return new WebResponse(WebRequestResult.ProtocolError, code, error, text);
    }

    private static bool TryDecode(MediaTypeHeaderValue? contentType, byte[] body, out string text, out string error)
    {
        text = "";
        error = "";
        // The header may quote the name: "utf-8" in quotation marks becomes plain utf-8, which
        // GetEncoding can look up.
        var charset = contentType?.CharSet?.Trim('"', ' ');
        Encoding encoding;
        try
        {
            encoding = string.IsNullOrEmpty(charset) ? Encoding.UTF8 : Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            error = $"Unsupported character set \"{charset}\"";
            return false;
        }
        // Malformed bytes become replacement characters here instead of failing the exchange.
        text = encoding.GetString(body);
        return true;
    }

    internal static string Describe(HttpRequestException e) =>
        e.InnerException is SocketException socket ? $"{e.Message} ({socket.SocketErrorCode})" : e.Message;
}
