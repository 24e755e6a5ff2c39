namespace Balancy.Models;

/// <summary>The content's analytics settings: the countries where the product-analytics service may be used.</summary>
public class AnalyticsSettings : BaseModel
{
    /// <summary>Two-letter country codes; a device elsewhere sends nothing to that service.</summary>
    public List<string> AmplitudeAllowedCountries { get; set; } = new();
}
