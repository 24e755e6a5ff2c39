using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Services.Analytics;

/// <summary>
/// The analytics clients' delivery for this run: one outbox and sender per service under "analytics" in the data
/// folder, sent from a frame component. At the end of the run the outboxes finish writing what was queued; what was
/// not sent yet goes at the next start.
/// </summary>
public sealed class AnalyticsDelivery : Singleton<AnalyticsDelivery>
{
    public const string FolderName = "analytics";
    private static readonly TimeSpan QuitFlushTime = TimeSpan.FromSeconds(2);

    private readonly List<OutboxSender> _senders = new();
    private bool _hasPump;
    private int _quitWaitRuns;

    private AnalyticsDelivery()
    {
        Settings = AnalyticsDeliveryConfig.Current;
    }

    public AnalyticsDeliveryConfig Settings { get; }

    public IReadOnlyList<OutboxSender> Senders => _senders;

    public static string FolderOf(string service) => Path.Combine(AppEnvironment.PersistentDataPath, FolderName, service);

    /// <summary>True for an HTTPS address, or a plain HTTP one on this machine (a local test server): keys never travel in the clear.</summary>
    public static bool IsAllowedAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>Opens the outbox of a service and starts sending it to <paramref name="address"/> (refused, with an error, when not allowed).</summary>
    public OutboxSender Open(string service, string address, int maxBatch, HttpClient client, Func<IReadOnlyList<OutboxRecord>, HttpRequestMessage> buildRequest)
    {
        var canSend = IsAllowedAddress(address);
        if (!canSend)
        {
            Log.Error(this, service + ": the address must use HTTPS (plain HTTP only to this machine); its records are kept and not sent");
        }

        var sender = new OutboxSender(service, new Outbox(FolderOf(service), Settings.outboxCapacity), maxBatch, buildRequest, client, Settings, canSend);
        _senders.Add(sender);
        if (!_hasPump)
        {
            _hasPump = true;
            var host = new SceneObject(nameof(AnalyticsDelivery));
            host.KeepAcrossSceneLoads();
            host.AddComponent<AnalyticsDeliveryPump>().Delivery = this;
            AppEnvironment.AddQuitWait(FinishWriting);
        }

        return sender;
    }

    internal void Tick()
    {
        var now = EngineTime.RealtimeSinceStartupAsDouble;
        foreach (var sender in _senders)
        {
            sender.Tick(now);
        }
    }

    /// <summary>
    /// The end of the run waits here twice: after the quit callbacks, and after the last objects were destroyed (whose
    /// callbacks may still report). Both times the queued records are written; the second time the writers stop.
    /// </summary>
    private void FinishWriting()
    {
        var isLast = ++_quitWaitRuns >= 2;
        foreach (var sender in _senders)
        {
            if (!sender.Outbox.Flush(QuitFlushTime))
            {
                Log.Warning(this, Path.GetFileName(sender.Outbox.Folder) + ": the outbox did not finish writing before the end");
            }

            if (isLast)
            {
                sender.Outbox.Dispose();
            }
        }
    }
}
