/*
 * Opens outboxes through the delivery of a headless run, enqueues numbered records and steps the
 * host so that they are sent to a local server. Each test flushes before stepping, so the records
 * are written before sending is observed and the batches come out the same each time. The results
 * are read from the accepted bodies, the log lines and the number of records still pending.
 */
using System.Collections.Concurrent;
using GameEngine;
using Services.Analytics;

namespace Game.Tests.Analytics;

/// <summary>One service's outbox sent to a local receiver by the delivery of a headless run.</summary>
public sealed class OutboxSenderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly ConcurrentQueue<string> _received = new();
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        _http.Dispose();
    }

    /// <summary>
    /// The factory builds a new message at each call, which retries need because an
    /// HttpRequestMessage cannot be sent twice.
    /// </summary>
    private OutboxSender Open(LocalServer server, int maxBatch = 3) =>
        AnalyticsDelivery.Instance.Open("test", server.Url, maxBatch, _http, batch =>
            new HttpRequestMessage(HttpMethod.Post, server.Url) { Content = new StringContent(JsonText.ArrayOf(batch)) });

    /// <summary>
    /// Only bodies answered with 200 are kept, so _received shows what the service took and not
    /// what was attempted.
    /// </summary>
    private LocalServer Receiver(Func<int, int> status) => LocalServer.WithRequests(request =>
    {
        var code = status(request.Number);
        if (code == 200)
        {
            _received.Enqueue(request.Body);
        }

        return (code, string.Empty);
    });

    [Fact]
    public void AReceiverThatFailsForAWhileGetsEveryRecordOnceInBatchesAfterWaitsThatDouble()
    {
        // The first batch fails three times and passes on the fourth request, and the other two
        // batches follow: six requests for seven records split 3, 3 and 1.
        using var server = Receiver(n => n <= 3 ? 500 : 200);
        var sender = Open(server);
        for (var n = 1; n <= 7; n++)
        {
            sender.Outbox.Enqueue(TextBody.Numbered(n));
        }

        Assert.True(sender.Outbox.Flush(TimeSpan.FromSeconds(5)));
        _host.StepUntil(() => sender.Outbox.PendingCount == 0, 0.1f, 0.1);

        Assert.Equal(new[] { "[{\"n\":1},{\"n\":2},{\"n\":3}]", "[{\"n\":4},{\"n\":5},{\"n\":6}]", "[{\"n\":7}]" }, _received);
        // Only the first failure is a warning and the repeats are infos, so a long outage does not
        // flood the log with warnings.
        Assert.Equal(
            new[]
            {
                "Warning [OutboxSender] test: sending 3 records failed (HTTP 500); trying again in 1 s",
                "Info [OutboxSender] test: sending 3 records failed (HTTP 500); trying again in 2 s",
                "Info [OutboxSender] test: sending 3 records failed (HTTP 500); trying again in 4 s",
                "Info [OutboxSender] test: delivered again after 3 failed attempts",
            },
            _log.Lines.Where(l => l.Message.StartsWith("[OutboxSender]", StringComparison.Ordinal)).Select(l => $"{l.Level} {l.Message}"));
    }

    [Fact]
    public void AReceiverThatWillNeverTakeTheRecordsHasThemDroppedWithAnError()
    {
        using var server = Receiver(_ => 400);
        var sender = Open(server);
        sender.Outbox.Enqueue(TextBody.Numbered(1));
        Assert.True(sender.Outbox.Flush(TimeSpan.FromSeconds(5)));

        // Pending reaches zero here because the records are dropped: a 400 is final, unlike the
        // 500 above, which is retried.
        _host.StepUntil(() => sender.Outbox.PendingCount == 0, 0.1f, 0.1);

        Assert.Contains("[OutboxSender] test: the service refused 1 records (HTTP 400); they are dropped", _log.Errors);
    }

    [Fact]
    public void RecordsWaitForCompanyUnlessAnUploadIsAsked()
    {
        using var server = Receiver(_ => 200);
        // One record in a batch of ten is not full, so half a second of frames sends nothing until
        // SendSoon asks for it.
        var sender = Open(server, maxBatch: 10);
        sender.Outbox.Enqueue(TextBody.Numbered(1));
        Assert.True(sender.Outbox.Flush(TimeSpan.FromSeconds(5)));
        _host.StepFrames(10, 0.05f);
        Assert.Equal(0, server.Requests);

        sender.SendSoon();
        _host.StepUntil(() => sender.Outbox.PendingCount == 0);

        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// The rows separate scheme and host: plain HTTP passes only to loopback, HTTPS to any host,
    /// and another scheme fails even on loopback.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/collect", false)]
    [InlineData("https://example.com/collect", true)]
    [InlineData("http://127.0.0.1:9/collect", true)]
    [InlineData("ftp://127.0.0.1/collect", false)]
    public void KeysTravelOnlyOverHttpsOrToThisMachine(string address, bool allowed) =>
        Assert.Equal(allowed, AnalyticsDelivery.IsAllowedAddress(address));

    [Fact]
    public void NothingIsSentToAnAddressThatIsNotAllowedAndTheRecordsAreKept()
    {
        // A batch size of 1 makes the single record a full batch, so only the address can be
        // holding it back. The factory throws to expose any attempt to build a request.
        var sender = AnalyticsDelivery.Instance.Open("plain", "http://example.com/", 1, _http, _ => throw new InvalidOperationException());
        sender.Outbox.Enqueue(TextBody.Numbered(1));
        Assert.True(sender.Outbox.Flush(TimeSpan.FromSeconds(5)));

        _host.StepFrames(5, 1f);

        Assert.False(sender.CanSend);
        Assert.Equal(1, sender.Outbox.PendingCount);
        // Single shows that the refusal is logged once, not again in each of the five frames.
        Assert.Single(_log.Errors, e => e.Contains("plain: the address must use HTTPS", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(AppEnvironment.PersistentDataPath, AnalyticsDelivery.FolderName, "plain", Outbox.LogFileName)));
    }
}
