using System.Net;
using Engine.Core;

namespace Engine.Web;

/// <summary>
/// Downloads one address into a file: https only (plain http only to a loopback host), a time-out for the whole
/// exchange (30 s unless set), a size limit (50 MB unless set), no redirects, and a 2xx status required. The body is
/// written to a temporary file beside the destination and moved into place only once it is complete, so the
/// destination is either the old file or the whole new one. Start it once; the outcome lands at the start of a later
/// frame, on the main thread: poll <see cref="IsDone"/> once per frame. Dispose it to abort.
/// </summary>
public sealed class FileDownload : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);
    public const long DefaultMaxBytes = 50L * 1024 * 1024;

    private const string TemporarySuffix = ".part";

    private TimeSpan _timeout = DefaultTimeout;
    private long _maxBytes = DefaultMaxBytes;
    private CancellationTokenSource? _abort;
    private bool _started;
    private bool _disposed;

    public FileDownload(string url, string destinationPath)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrWhiteSpace(destinationPath);
        Url = url;
        DestinationPath = Path.GetFullPath(destinationPath);
    }

    public string Url { get; }

    public string DestinationPath { get; }

    /// <summary>The longest the whole exchange may take; it must be positive.</summary>
    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            if (value <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(value), value, "A download needs a positive time-out.");
            if (_started) throw new InvalidOperationException("The time-out cannot change once the download has started.");
            _timeout = value;
        }
    }

    /// <summary>The largest body accepted, in bytes; a larger one fails and leaves no file.</summary>
    public long MaxBytes
    {
        get => _maxBytes;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A download needs a positive size limit.");
            if (_started) throw new InvalidOperationException("The size limit cannot change once the download has started.");
            _maxBytes = value;
        }
    }

    public bool IsDone { get; private set; }
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;
    /// <summary>The HTTP status code, or 0 when no answer arrived.</summary>
    public long ResponseCode { get; private set; }
    public string? Error { get; private set; }
    /// <summary>The bytes written to the destination; 0 unless the download succeeded.</summary>
    public long BytesWritten { get; private set; }

    /// <summary>Whether the address may be fetched at all: https, or plain http to a loopback host.</summary>
    public static bool IsAllowedAddress(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri);
    }

    /// <summary>Starts the download; calling it again does nothing.</summary>
    public void Start()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_started) return;
        _started = true;
        var mainThread = World.Current.SyncContext;
        if (!IsAllowedAddress(Url, out var uri))
        {
            var refused = new Outcome(WebRequestResult.ConnectionError, 0, $"Refused to download \"{Url}\": only https addresses are fetched", 0);
            mainThread.Post(_ => Finish(refused), null);
            return;
        }
        _abort = new CancellationTokenSource();
        var abort = _abort.Token;
        var timeout = _timeout;
        var maxBytes = _maxBytes;
        var destination = DestinationPath;
        Task.Run(async () =>
        {
            var outcome = await DownloadAsync(uri!, destination, timeout, maxBytes, abort).ConfigureAwait(false);
            mainThread.Post(_ => Finish(outcome), null);
        });
    }

    /// <summary>Releases the download; one in flight is aborted, ends as a connection error and leaves no file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _abort?.Cancel();
        if (IsDone) FreeAbort();
    }

    private static async Task<Outcome> DownloadAsync(Uri uri, string destination, TimeSpan timeout, long maxBytes, CancellationToken abort)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(abort);
        timer.CancelAfter(timeout);
        var temporary = destination + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        long code = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri) { Version = HttpVersion.Version11 };
            request.Headers.ExpectContinue = false;
            using var response = await HttpTransport.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            code = (long)response.StatusCode;
            if (code is < 200 or >= 300)
                return new Outcome(WebRequestResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), 0);
            if (response.Content.Headers.ContentLength > maxBytes)
                return TooLarge(code, maxBytes);
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            long written;
            await using (var body = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false))
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81_920, useAsync: true))
            {
                written = await CopyLimitedAsync(body, file, maxBytes, timer.Token).ConfigureAwait(false);
            }
            if (written < 0) return TooLarge(code, maxBytes);
            File.Move(temporary, destination, overwrite: true);
            return new Outcome(WebRequestResult.Success, code, null, written);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return new Outcome(WebRequestResult.ConnectionError, code, "Download aborted", 0);
        }
        catch (OperationCanceledException)
        {
            return new Outcome(WebRequestResult.ConnectionError, code, "Request timeout", 0);
        }
        catch (HttpRequestException e)
        {
            return new Outcome(WebRequestResult.ConnectionError, code, HttpTransport.Describe(e), 0);
        }
        catch (Exception e)
        {
            // A full disk or a locked file must still end the download, or its caller would wait for ever.
            return new Outcome(WebRequestResult.DataProcessingError, code, e.Message, 0);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Copies at most <paramref name="maxBytes"/>; answers -1 as soon as the body proves larger.</summary>
    private static async Task<long> CopyLimitedAsync(Stream source, Stream target, long maxBytes, CancellationToken token)
    {
        var buffer = new byte[81_920];
        long total = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > maxBytes) return -1;
            await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
        return total;
    }

    private static Outcome TooLarge(long code, long maxBytes) =>
        new(WebRequestResult.DataProcessingError, code, $"The download is larger than its limit of {maxBytes} bytes", 0);

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
            // A temporary file that cannot go now is harmless: it never takes the destination's name.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Finish(Outcome outcome)
    {
        Result = outcome.Result;
        ResponseCode = outcome.StatusCode;
        Error = outcome.Error;
        BytesWritten = outcome.BytesWritten;
        IsDone = true;
        FreeAbort();
    }

    private void FreeAbort()
    {
        _abort?.Dispose();
        _abort = null;
    }

    private readonly record struct Outcome(WebRequestResult Result, long StatusCode, string? Error, long BytesWritten);
}
