using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Slamfall.Tests.Framework.Online.Analytics;

/// <summary>The consent-region web service played by a small server on the loopback address; it counts and keeps the requests' headers.</summary>
public sealed class RegionServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<string[]> _headers = new();
    private readonly int _status;
    private readonly string _body;

    public RegionServer(string body, int status = 200)
    {
        _body = body;
        _status = status;
        BaseAddress = new Uri($"http://127.0.0.1:{FreePort()}/");
        _listener.Prefixes.Add(BaseAddress.AbsoluteUri);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public Uri BaseAddress { get; }

    /// <summary>Each request's header lines ("Name: value"), in the order received.</summary>
    public IReadOnlyList<string[]> Requests
    {
        get
        {
            lock (_headers) return _headers.ToArray();
        }
    }

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // The listener was stopped.
                return;
            }
            var headers = context.Request.Headers;
            lock (_headers) _headers.Add([.. headers.AllKeys.Select(k => k + ": " + headers[k]), "Path: " + context.Request.Url!.AbsolutePath]);
            var bytes = Encoding.UTF8.GetBytes(_body);
            context.Response.StatusCode = _status;
            // A redirect points back at this server, where following it would be counted as a second request.
            if (_status is >= 300 and < 400) context.Response.RedirectLocation = new Uri(BaseAddress, "/elsewhere").AbsoluteUri;
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
