using System.Net.Http;

namespace GameEngine;

/// <summary>
/// An HTTP GET with a time-out. It runs off the main thread; its completion (result, status, body, error text)
/// is delivered on the main thread at the frame's fixed point, so routines can wait for it. Every request completes:
/// whatever goes wrong (an address it cannot fetch, a time-out that is not a positive finite number, any failure of
/// the transfer) ends it as a connection error with the reason in <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true }) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly CancellationTokenSource _cancel = new();

    private WebRequest(string url, float timeoutSeconds)
    {
        Url = url;
        TimeoutSeconds = timeoutSeconds;
    }

    public string Url { get; }

    public float TimeoutSeconds { get; }

    public WebRequestResult Result { get; private set; }

    /// <summary>The HTTP status code, or 0 when no answer came.</summary>
    public int ResponseCode { get; private set; }

    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Starts a GET request. Needs the main-thread context of the engine loop.</summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        var request = new WebRequest(url, timeoutSeconds);
        var context = MainThreadContext.Instance ?? throw new InvalidOperationException("The engine loop is not running.");
        _ = request.RunAsync(context);
        return request;
    }

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private async Task RunAsync(MainThreadContext context)
    {
        WebRequestResult result;
        int code = 0;
        string? error = null;
        byte[] body = Array.Empty<byte>();
        try
        {
            if (!float.IsFinite(TimeoutSeconds) || TimeoutSeconds <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(TimeoutSeconds), TimeoutSeconds, "The time-out must be a positive number of seconds.");
            }

            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
            timeout.CancelAfter(TimeSpan.FromSeconds(Math.Max(0.001, Math.Min(TimeoutSeconds, int.MaxValue / 1000.0))));
            using var response = await Client.GetAsync(Url, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            code = (int)response.StatusCode;
            body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                result = WebRequestResult.Success;
            }
            else
            {
                result = WebRequestResult.ProtocolError;
                error = $"HTTP/1.1 {code} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException)
        {
            result = WebRequestResult.ConnectionError;
            error = "Request timeout";
        }
        catch (Exception exception)
        {
            // Whatever fails, the request ends: a waiting routine must never wait for ever.
            result = WebRequestResult.ConnectionError;
            error = exception.Message;
        }

        context.Post(_ =>
        {
            Result = result;
            ResponseCode = code;
            Error = error;
            Bytes = body;
            Complete();
        }, null);
    }
}
