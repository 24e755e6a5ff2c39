using System.Globalization;
using System.Net;
using Dravo.Tools.Log;

namespace Services.Analytics;

/// <summary>
/// Sends one service's outbox, on the main thread: the oldest written records in batches, one request at a time.
/// Records leave the outbox only when the service accepted them (a 2xx answer). A time-out, a connection failure, 408,
/// 429 or a 5xx answer waits and tries the same records again, the wait doubling from the first to the longest; any
/// other answer means the service will never take them: they are dropped, with an error in the log. Waits are real
/// time of the engine, so a paused game keeps delivering and a test steps them.
/// </summary>
public sealed class OutboxSender
{
    private readonly List<OutboxRecord> _batch = new();
    private readonly string _service;
    private readonly int _maxBatch;
    private readonly Func<IReadOnlyList<OutboxRecord>, HttpRequestMessage> _buildRequest;
    private readonly HttpClient _client;
    private readonly AnalyticsDeliveryConfig _settings;
    private bool _isSending;
    private bool _isUploadAsked;
    private double _waitingSince = -1;
    private double _retryAt;
    private int _failures;

    public OutboxSender(string service, Outbox outbox, int maxBatch, Func<IReadOnlyList<OutboxRecord>, HttpRequestMessage> buildRequest, HttpClient client, AnalyticsDeliveryConfig settings, bool canSend)
    {
        _service = service;
        Outbox = outbox;
        _maxBatch = Math.Max(1, maxBatch);
        _buildRequest = buildRequest;
        _client = client;
        _settings = settings;
        CanSend = canSend;
    }

    public Outbox Outbox { get; }

    /// <summary>False when the service's address may not be used: records are kept, nothing is sent.</summary>
    public bool CanSend { get; }

    /// <summary>Sends what is written at the next frame, without the batching wait (a retry wait still holds).</summary>
    public void SendSoon() => _isUploadAsked = true;

    public void Tick(double now)
    {
        Outbox.WakeWriter();
        ReportNotices();
        if (!CanSend || _isSending || now < _retryAt)
        {
            return;
        }

        Outbox.TakeBatch(_maxBatch, _batch);
        if (_batch.Count == 0)
        {
            _waitingSince = -1;
            return;
        }

        if (_waitingSince < 0)
        {
            _waitingSince = now;
        }

        if (_batch.Count < _maxBatch && !_isUploadAsked && _failures == 0 && now - _waitingSince < _settings.sendDelaySeconds)
        {
            return;
        }

        _isUploadAsked = false;
        _isSending = true;
        _ = SendAsync(_batch.ToArray());
    }

    private async Task SendAsync(OutboxRecord[] batch)
    {
        HttpRequestMessage request;
        try
        {
            // The request text is made off the main thread: the frame only pays for starting it.
            request = await Task.Run(() => _buildRequest(batch));
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or FormatException or UriFormatException or InvalidOperationException)
        {
            _isSending = false;
            Log.Error(nameof(OutboxSender), string.Format(CultureInfo.InvariantCulture, "{0}: {1} records cannot be sent ({2}); they are dropped", _service, batch.Length, exception.GetType().Name));
            Outbox.Accept(batch[^1].Id);
            return;
        }

        string? retryReason = null;
        HttpStatusCode? refusedWith = null;
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.1, _settings.requestTimeoutSeconds)));
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            var code = (int)response.StatusCode;
            if (code is 408 or 429 || code >= 500)
            {
                retryReason = "HTTP " + code.ToString(CultureInfo.InvariantCulture);
            }
            else if (code < 200 || code >= 300)
            {
                refusedWith = response.StatusCode;
            }
        }
        catch (OperationCanceledException)
        {
            retryReason = "time-out";
        }
        catch (HttpRequestException exception)
        {
            retryReason = exception.HttpRequestError + ": " + exception.Message;
        }
        finally
        {
            request.Dispose();
        }

        // Back on the main thread: the continuation ran through its synchronization context.
        _isSending = false;
        if (retryReason is not null)
        {
            Retry(batch.Length, retryReason);
            return;
        }

        if (refusedWith is { } status)
        {
            Log.Error(nameof(OutboxSender), string.Format(CultureInfo.InvariantCulture, "{0}: the service refused {1} records (HTTP {2}); they are dropped", _service, batch.Length, (int)status));
        }
        else if (_failures > 0)
        {
            Log.Info(nameof(OutboxSender), string.Format(CultureInfo.InvariantCulture, "{0}: delivered again after {1} failed attempts", _service, _failures));
        }

        _failures = 0;
        _retryAt = 0;
        _waitingSince = -1;
        Outbox.Accept(batch[^1].Id);
    }

    private void Retry(int count, string reason)
    {
        _failures++;
        var wait = Math.Min(_settings.retryMaxSeconds, _settings.retryMinSeconds * Math.Pow(2, Math.Min(_failures - 1, 30)));
        _retryAt = GameEngine.EngineTime.RealtimeSinceStartupAsDouble + wait;
        var line = string.Format(CultureInfo.InvariantCulture, "{0}: sending {1} records failed ({2}); trying again in {3} s", _service, count, reason, Math.Round(wait, 2));
        if (_failures == 1)
        {
            Log.Warning(nameof(OutboxSender), line);
        }
        else
        {
            Log.Info(nameof(OutboxSender), line);
        }
    }

    private void ReportNotices()
    {
        var (dropped, skipped, failure) = Outbox.TakeNotices();
        if (dropped > 0)
        {
            Log.Warning(nameof(OutboxSender), string.Format(CultureInfo.InvariantCulture, "{0}: the outbox is full; the {1} oldest records were dropped", _service, dropped));
        }

        if (skipped > 0)
        {
            Log.Warning(nameof(OutboxSender), string.Format(CultureInfo.InvariantCulture, "{0}: {1} unreadable outbox lines were skipped", _service, skipped));
        }

        if (failure is not null)
        {
            Log.Error(nameof(OutboxSender), _service + ": the outbox cannot be written: " + failure);
        }
    }
}
