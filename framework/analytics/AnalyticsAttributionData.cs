namespace Dravo.Analytics;

/// <summary>An install-attribution result; each attribution source extends it with its own data.</summary>
public class AnalyticsAttributionData
{
    public AnalyticsAttributionData(string campaign)
    {
        Campaign = campaign ?? string.Empty;
    }

    public string Campaign { get; }
}
