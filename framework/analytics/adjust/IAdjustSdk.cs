namespace Dravo.Analytics.Adjust;

/// <summary>What the provider uses of the attribution SDK. Every call is fire and forget.</summary>
public interface IAdjustSdk
{
    void Start(AdjustSdkConfig config);

    /// <summary>A parameter sent with every event of the session.</summary>
    void AddSessionCallbackParameter(string key, string value);

    void TrackEvent(AdjustSdkEvent adjustEvent);

    /// <summary>The install attribution as the SDK knows it now, or null while it has none yet.</summary>
    AdjustSdkAttribution? GetAttribution();
}
