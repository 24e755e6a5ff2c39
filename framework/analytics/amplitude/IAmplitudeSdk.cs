namespace Dravo.Analytics.Amplitude;

/// <summary>What the provider uses of the product-analytics SDK. Every call is fire and forget.</summary>
public interface IAmplitudeSdk
{
    void SetLogging(bool enabled);

    void Init(string apiKey);

    void SetUserId(string userId);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    void UnsetUserProperty(string name);

    void LogEvent(string name, IReadOnlyDictionary<string, object?> properties);

    /// <summary>Asks the SDK to upload its pending events now.</summary>
    void UploadEvents();

    void SetTrackSessionEvents(bool enabled);
}
