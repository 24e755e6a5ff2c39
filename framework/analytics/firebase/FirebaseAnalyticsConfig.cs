namespace Dravo.Analytics.Firebase;

/// <summary>Settings of the product-analytics provider ("Settings/FirebaseAnalyticsConfig.json"), with its service's address and keys.</summary>
public sealed class FirebaseAnalyticsConfig : AnalyticsConfig<FirebaseAnalyticsConfig>
{
    /// <summary>User properties not marked important are not sent.</summary>
    public bool setOnlyImportantUserProperties = true;

    /// <summary>Events not marked important are not sent.</summary>
    public bool trackOnlyImportantEvents = true;

    /// <summary>The collection address of the service.</summary>
    public string serverUrl = "https://www.google-analytics.com/mp/collect";

    public string measurementId = string.Empty;

    /// <summary>The service's API secret; kept out of logs.</summary>
    public string apiSecret = string.Empty;
}
