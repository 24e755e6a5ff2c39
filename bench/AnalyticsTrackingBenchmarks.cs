using BenchmarkDotNet.Attributes;
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.Firebase;
using Game.Scripts.Startup;
using GameEngine;
using Services.Analytics;

namespace Bench;

/// <summary>
/// What tracking one event costs the frame: the hub's fan-out to four services' providers and clients, each of which
/// copies what it sends and hands it to its outbox (the disk write is done by the outbox's writer thread), against a
/// plain append of the same event to an in-memory list, and against the hub alone (no provider: its fan-out and the
/// "Track event" log line, which the engine writes to its log file). Target: a few microseconds per event. The
/// writers are woken every ten events, as the frames would, and every thousand events the services take what the
/// outboxes hold, as a delivery would, so the outboxes stay below their bound.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsTrackingBenchmarks
{
    private const string Unreachable = "http://127.0.0.1:9/";

    private readonly List<(string Name, KeyValuePair<string, object?>[] Properties)> _plain = new();
    private readonly PropertyMap _properties = new() { ["TaskId"] = "task_bench", ["Time"] = 62 };
    private HeadlessHost? _host;
    private readonly List<OutboxRecord> _batch = new();
    private AnalyticsController _hub = null!;
    private AnalyticsController _bareHub = null!;
    private int _tracked;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _bareHub = new AnalyticsController();
        _bareHub.Init(() => 100);
        _hub = new AnalyticsController();
        _hub.Init(() => 100);
        _hub.SetUserId("bench-user");
        _hub.CreateProcessor<GameAnalyticsProcessor>();
        var sdks = AnalyticsSdks.Instance;
        sdks.Amplitude = new AmplitudeClient(new AmplitudeAnalyticsConfig { serverUrl = Unreachable });
        _hub.CreateProvider<AmplitudeAnalyticsProvider, AmplitudeAnalyticsConfig>(new AmplitudeAnalyticsConfig());
        var adjust = new AdjustAnalyticsConfig { serverUrl = Unreachable, eventTokens = { new AdjustAnalyticsConfig.EventToken { eventName = "TaskCompleted", token = "tok" } } };
        sdks.Adjust = new AdjustClient(adjust);
        _hub.CreateProvider<AdjustAnalyticsProvider, AdjustAnalyticsConfig>(adjust);
        sdks.AppsFlyer = new AppsFlyerClient(new AppsFlyerAnalyticsConfig { serverUrl = Unreachable });
        _hub.CreateProvider<AppsFlyerAnalyticsProvider, AppsFlyerAnalyticsConfig>(new AppsFlyerAnalyticsConfig());
        sdks.FirebaseAnalytics = new FirebaseAnalyticsClient(new FirebaseAnalyticsConfig { serverUrl = Unreachable });
        _hub.CreateProvider<FirebaseAnalyticsProvider, FirebaseAnalyticsConfig>(new FirebaseAnalyticsConfig());
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainListAppend()
    {
        _plain.Add(("TaskCompleted", _properties.ToArray()));
        if (_plain.Count > 10_000)
        {
            _plain.Clear();
        }
    }

    [Benchmark]
    public void HubAlone() => _bareHub.TrackEvent("TaskCompleted", _properties, true);

    [Benchmark]
    public void TrackEvent()
    {
        _hub.TrackEvent("TaskCompleted", _properties, true);
        if (++_tracked % 10 == 0)
        {
            foreach (var sender in AnalyticsDelivery.Instance.Senders)
            {
                sender.Outbox.WakeWriter();
            }
        }

        if (_tracked % 1000 == 0)
        {
            foreach (var sender in AnalyticsDelivery.Instance.Senders)
            {
                sender.Outbox.TakeBatch(int.MaxValue, _batch);
                if (_batch.Count > 0)
                {
                    sender.Outbox.Accept(_batch[^1].Id);
                }
            }
        }
    }
}
