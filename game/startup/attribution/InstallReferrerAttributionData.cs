using Dravo.Analytics;

namespace Game.Scripts.Startup;

/// <summary>The attribution of the store's install referrer.</summary>
public sealed class InstallReferrerAttributionData : AnalyticsAttributionData
{
    public InstallReferrerAttributionData(string campaign)
        : base(campaign)
    {
    }
}
