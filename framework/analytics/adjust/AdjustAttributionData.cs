namespace Dravo.Analytics.Adjust;

/// <summary>The install attribution as this service reports it.</summary>
public sealed class AdjustAttributionData : AnalyticsAttributionData
{
    public AdjustAttributionData(string campaign, string network)
        : base(campaign)
    {
        Network = network ?? string.Empty;
    }

    public string Network { get; }
}
