using System.Buffers;
using Engine.Core;

namespace Engine.Web;

/// <summary>
/// An HTTP GET with ordered headers, a time-out (5 s unless set), no "Expect: 100-continue" and a redirect limit of
/// 0: a 3xx answer is a protocol error. Send it once; the outcome lands at the start of a later frame, on the main
/// thread: poll <see cref="IsDone"/> once per frame, or await the task of <see cref="SendAsync"/>. Dispose it when done.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private static readonly SearchValues<char> s_tokenCharacters =
        SearchValues.Create("!#$%&'*+-.^_`|~0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private TimeSpan _timeout = DefaultTimeout;
    private CancellationTokenSource? _abort;
    private Task? _sending;
    private bool _disposed;

    public WebRequest(string url) => Url = url;

    public static WebRequest Get(string url) => new(url);

    public string Url { get; }

    public string Method => "GET";

    /// <summary>Redirects are never followed.</summary>
    public int RedirectLimit => 0;

    /// <summary>The 100-continue handshake is never used.</summary>
    public bool UseExpectContinue => false;

    /// <summary>The longest the whole exchange may take; it must be positive.</summary>
    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            if (value <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(value), value, "A web request needs a positive time-out.");
            _timeout = value;
        }
    }

    /// <summary>The headers in the order they were set. Body headers (Content-Type and the like) go out after the others.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _headers;

    public bool IsDone { get; private set; }
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;
    /// <summary>The HTTP status code, or 0 when no answer arrived.</summary>
    public long ResponseCode { get; private set; }
    public string? Error { get; private set; }
    /// <summary>The body as text ("" until done, and when no answer arrived).</summary>
    public string Text { get; private set; } = "";

    public void SetRequestHeader(string name, string value)
    {
        if (_sending is not null) throw new InvalidOperationException("Headers cannot change once the request is sent.");
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        if (name.AsSpan().ContainsAnyExcept(s_tokenCharacters))
            throw new ArgumentException($"\"{name}\" is not a header name.", nameof(name));
        // A line break would let a value smuggle in headers of its own.
        if (value.AsSpan().IndexOfAny("\r\n\0") >= 0)
            throw new ArgumentException($"The value of the header \"{name}\" holds a line break.", nameof(value));
        _headers.Add(new KeyValuePair<string, string>(name, value));
    }

    /// <summary>Sends the request; the task ends with it, whatever the result, on the main thread.</summary>
    public Task SendAsync()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_sending is not null) return _sending;
        var mainThread = World.Current.SyncContext;
        var completion = new TaskCompletionSource();
        _sending = completion.Task;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            mainThread.Post(_ => Finish(WebResponse.Failed(WebRequestResult.ConnectionError, $"Malformed URL \"{Url}\""), completion), null);
            return _sending;
        }
        _abort = new CancellationTokenSource();
        var headers = _headers.ToArray();
        var timeout = _timeout;
        var abort = _abort.Token;
        Task.Run(async () =>
        {
            var response = await HttpTransport.SendAsync(uri, headers, timeout, abort).ConfigureAwait(false);
            mainThread.Post(_ => Finish(response, completion), null);
        });
        return _sending;
    }

    /// <summary>Releases the request; one still in flight is aborted and ends as a connection error.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The exchange still holds the token; the source is freed when its outcome arrives.
        _abort?.Cancel();
        if (IsDone) FreeAbort();
    }

    private void Finish(WebResponse response, TaskCompletionSource completion)
    {
        Result = response.Result;
        ResponseCode = response.StatusCode;
        Error = response.Error;
        Text = response.Text;
        IsDone = true;
        FreeAbort();
        completion.SetResult();
    }

    private void FreeAbort()
    {
        _abort?.Dispose();
        _abort = null;
    }
}
