namespace Dravo.Analytics.Firebase;

/// <summary>What the provider uses of the product-analytics service's SDK. Fire and forget: nothing is awaited.</summary>
public interface IFirebaseAnalyticsSdk
{
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    /// <summary>Logs an event; without parameters (null) the event carries none at all.</summary>
    void LogEvent(string name, IReadOnlyList<FirebaseParameter>? parameters);
}
