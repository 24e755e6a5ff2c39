using Dravo.Tools.Singleton;

namespace Services.Analytics;

/// <summary>How the analytics clients deliver ("Settings/AnalyticsDeliveryConfig.json"): the outbox bound, batching and retries.</summary>
public sealed class AnalyticsDeliveryConfig : ConfigSingleton<AnalyticsDeliveryConfig>
{
    /// <summary>Records one service's outbox keeps at most; the oldest go first.</summary>
    public int outboxCapacity = 10000;

    /// <summary>Real seconds a sender waits after it first sees records, to send them together (an upload request skips it).</summary>
    public float sendDelaySeconds = 1f;

    /// <summary>The first wait after a failed send, doubled at each failure up to <see cref="retryMaxSeconds"/>.</summary>
    public float retryMinSeconds = 1f;

    public float retryMaxSeconds = 300f;

    public float requestTimeoutSeconds = 15f;

    /// <summary>The packaged settings, or the built-in defaults when the asset is missing (the miss is logged).</summary>
    public static AnalyticsDeliveryConfig Current => Instance ?? new AnalyticsDeliveryConfig();
}
