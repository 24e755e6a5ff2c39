using Dravo.Analytics;

namespace Game.Scripts.Startup;

/// <summary>The attribution of the social platform's deferred app link, the link that led to the install.</summary>
public sealed class FacebookDeferredAppLinkAttributionData : AnalyticsAttributionData
{
    public FacebookDeferredAppLinkAttributionData(string campaign)
        : base(campaign)
    {
    }
}
