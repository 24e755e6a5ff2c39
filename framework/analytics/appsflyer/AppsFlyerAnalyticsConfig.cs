namespace Dravo.Analytics.AppsFlyer;

/// <summary>Settings of the attribution provider ("Settings/AppsFlyerAnalyticsConfig.json"): keys, marketing events and the service's address.</summary>
public sealed class AppsFlyerAnalyticsConfig : AnalyticsConfig<AppsFlyerAnalyticsConfig>
{
    /// <summary>The developer key, which also signs the service's requests; kept out of logs.</summary>
    public string devKey = string.Empty;

    public string appleId = string.Empty;

    public List<MarketingEvent>? marketingEvents;

    /// <summary>On: a matched marketing event goes through the hub to every provider; off: to this service alone.</summary>
    public bool isMarketingEventsImportant;

    /// <summary>The event address of the service; the application's id is added to it.</summary>
    public string serverUrl = "https://api2.appsflyer.com/inappevent";

    /// <summary>A marketing event to send when an event with a parameter of the given text value is sent.</summary>
    public sealed class MarketingEvent
    {
        public string marketingEventName = string.Empty;

        public string catchEventName = string.Empty;

        public string catchEventParamName = string.Empty;

        public string catchEventParamValue = string.Empty;
    }
}
