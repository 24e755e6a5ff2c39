namespace Dravo.Analytics.AppsFlyer;

/// <summary>The install attribution (conversion data) as this service reports it.</summary>
public sealed class AppsFlyerAttributionData : AnalyticsAttributionData
{
    public AppsFlyerAttributionData(string campaign, string source, string status)
        : base(campaign)
    {
        Source = source ?? string.Empty;
        Status = status ?? string.Empty;
    }

    public string Source { get; }

    public string Status { get; }
}
