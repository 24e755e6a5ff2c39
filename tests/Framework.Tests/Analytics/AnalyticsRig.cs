/*
 * Builds the whole analytics stack for one test: a headless host, a log capture, recording SDKs
 * and a hub ready to accept providers. Tests add the providers they need through the helpers, call
 * the hub, and read the results from Sdks and Log. Disposing the rig and building another on the
 * same data path simulates a restart of one installation.
 */
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Crashlytics;
using Dravo.Analytics.Firebase;
using GameEngine;

namespace Framework.Tests.Analytics;

/// <summary>A fresh run with the hub set up as start-up does it (game time 7 s, the test processor) over recording SDKs.</summary>
internal sealed class AnalyticsRig : IDisposable
{
    public AnalyticsRig(string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath);
        Log = new LogCapture();
        Sdks = new RecordingSdks();
        Hub = new AnalyticsController();
        // The hub gets a delegate, not a number, so a test that changes GameTime affects what is
        // read from then on. The initial 7 is in place before this body runs.
        Hub.Init(() => GameTime);
        // Must precede every helper below, as the hub refuses to create a provider without a
        // processor.
        Hub.CreateProcessor<TestProcessor>();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public RecordingSdks Sdks { get; }

    public AnalyticsController Hub { get; }

    public int GameTime { get; set; } = 7;

    public TestProcessor Processor => (TestProcessor)Hub.Processor!;

    /// <summary>
    /// The hub returns null when a provider fails to start, and the null-forgiving operator hides
    /// that. Tests of a failed start call CreateProvider themselves.
    /// </summary>
    public FirebaseAnalyticsProvider Firebase(FirebaseAnalyticsConfig? config = null) =>
        Hub.CreateProvider<FirebaseAnalyticsProvider, FirebaseAnalyticsConfig>(config ?? new FirebaseAnalyticsConfig())!;

    public CrashlyticsAnalyticsProvider Crashlytics(CrashlyticsAnalyticsConfig? config = null) =>
        Hub.CreateProvider<CrashlyticsAnalyticsProvider, CrashlyticsAnalyticsConfig>(config ?? new CrashlyticsAnalyticsConfig())!;

    public AppsFlyerAnalyticsProvider AppsFlyer(AppsFlyerAnalyticsConfig? config = null) =>
        Hub.CreateProvider<AppsFlyerAnalyticsProvider, AppsFlyerAnalyticsConfig>(config ?? new AppsFlyerAnalyticsConfig())!;

    public AdjustAnalyticsProvider Adjust(AdjustAnalyticsConfig? config = null) =>
        Hub.CreateProvider<AdjustAnalyticsProvider, AdjustAnalyticsConfig>(config ?? new AdjustAnalyticsConfig())!;

    public AmplitudeAnalyticsProvider Amplitude(AmplitudeAnalyticsConfig? config = null) =>
        Hub.CreateProvider<AmplitudeAnalyticsProvider, AmplitudeAnalyticsConfig>(config ?? new AmplitudeAnalyticsConfig())!;

    /// <summary>
    /// Keeps order and duplicates, so a test can give one event name two tokens and see which one
    /// wins.
    /// </summary>
    public static AdjustAnalyticsConfig AdjustWithTokens(params (string Name, string Token)[] tokens) => new()
    {
        eventTokens = tokens.Select(t => new AdjustAnalyticsConfig.EventToken { eventName = t.Name, token = t.Token }).ToList(),
    };

    public void Dispose()
    {
        // Released in the reverse order of creation, so the host goes last.
        Log.Dispose();
        Host.Dispose();
    }
}
