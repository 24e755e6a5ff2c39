using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A local HTTP server on 127.0.0.1 at a free port. The responder gets the request number (from 1), and the
/// request's path without its slashes if it asks for it, and returns status and body, or null to leave the request
/// unanswered (a server that never replies). <see cref="WithRequests"/> makes one whose responder sees each whole request.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<int, string, (int Status, string Body)?>? _responder;
    private readonly Func<LocalRequest, (int Status, string Body)?>? _requestResponder;
    private readonly List<HttpListenerContext> _held = new();
    private int _requests;

    public LocalServer(Func<int, (int Status, string Body)?> responder)
        : this((number, _) => responder(number))
    {
    }

    public LocalServer(Func<int, string, (int Status, string Body)?> responder)
        : this(responder, null)
    {
    }

    private LocalServer(Func<int, string, (int Status, string Body)?>? responder, Func<LocalRequest, (int Status, string Body)?>? requestResponder)
    {
        _responder = responder;
        _requestResponder = requestResponder;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    /// <summary>A server whose responder gets each request with its headers and body (read as UTF-8 text).</summary>
    public static LocalServer WithRequests(Func<LocalRequest, (int Status, string Body)?> responder) => new(null, responder);

    public int Requests => Volatile.Read(ref _requests);

    public void Dispose()
    {
        try
        {
            _listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    private static async Task<LocalRequest> ReadAsync(int number, HttpListenerRequest request)
    {
        // A compressed body is read as the sender wrote it before compressing.
        Stream input = string.Equals(request.Headers["Content-Encoding"], "gzip", StringComparison.OrdinalIgnoreCase)
            ? new System.IO.Compression.GZipStream(request.InputStream, System.IO.Compression.CompressionMode.Decompress)
            : request.InputStream;
        using var reader = new StreamReader(input, Encoding.UTF8);
        var body = await reader.ReadToEndAsync().ConfigureAwait(false);
        var headers = request.Headers.AllKeys.OfType<string>().ToDictionary(k => k, k => request.Headers[k] ?? string.Empty, StringComparer.OrdinalIgnoreCase);
        return new LocalRequest(number, request.HttpMethod, request.Url?.AbsolutePath ?? string.Empty, request.Url?.Query ?? string.Empty, headers, body);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            var number = Interlocked.Increment(ref _requests);
            var answer = _requestResponder is null
                ? _responder!(number, context.Request.Url?.AbsolutePath.Trim('/') ?? string.Empty)
                : _requestResponder(await ReadAsync(number, context.Request).ConfigureAwait(false));
            if (answer is null)
            {
                lock (_held)
                {
                    _held.Add(context);
                }

                continue;
            }

            var bytes = Encoding.UTF8.GetBytes(answer.Value.Body);
            context.Response.StatusCode = answer.Value.Status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
    }
}
