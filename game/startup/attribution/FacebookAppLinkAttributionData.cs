using Dravo.Analytics;

namespace Game.Scripts.Startup;

/// <summary>The attribution of the social platform's app link the game was opened with.</summary>
public sealed class FacebookAppLinkAttributionData : AnalyticsAttributionData
{
    public FacebookAppLinkAttributionData(string campaign)
        : base(campaign)
    {
    }
}
