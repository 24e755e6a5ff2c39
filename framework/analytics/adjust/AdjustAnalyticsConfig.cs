namespace Dravo.Analytics.Adjust;

/// <summary>Settings of the attribution provider ("Settings/AdjustAnalyticsConfig.json"): app token, event tokens, its address and keys.</summary>
public sealed class AdjustAnalyticsConfig : AnalyticsConfig<AdjustAnalyticsConfig>
{
    public string appToken = string.Empty;

    public List<EventToken> eventTokens = new();

    /// <summary>On: the service's sandbox; off: production.</summary>
    public bool isTest;

    public AdjustLogLevel adjustLogLevel = AdjustLogLevel.Info;

    /// <summary>Seconds after the start before the attribution is read.</summary>
    public int getAttributionDelay = 10;

    /// <summary>How many more times the attribution is read, the same delay apart, while the SDK has none yet.</summary>
    public int getAttributionRetries = 5;

    /// <summary>The event address of the service.</summary>
    public string serverUrl = "https://s2s.adjust.com/event";

    /// <summary>The token that signs server requests; kept out of logs.</summary>
    public string s2sToken = string.Empty;

    /// <summary>An analytics event name and the service's token for it.</summary>
    public sealed class EventToken
    {
        public string eventName = string.Empty;

        public string token = string.Empty;
    }
}
