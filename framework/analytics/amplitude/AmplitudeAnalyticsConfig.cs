namespace Dravo.Analytics.Amplitude;

/// <summary>Settings of the product-analytics provider ("Settings/AmplitudeAnalyticsConfig.json"): its address and API keys.</summary>
public sealed class AmplitudeAnalyticsConfig : AnalyticsConfig<AmplitudeAnalyticsConfig>
{
    public string apiKeyAndroid = string.Empty;

    /// <summary>The key every platform but Android uses, the desktop included.</summary>
    public string apiKeyIOS = string.Empty;

    public bool isTrackSessionEnabled = true;

    /// <summary>The upload address of the service.</summary>
    public string serverUrl = "https://api2.amplitude.com/2/httpapi";
}
