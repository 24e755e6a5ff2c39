/*
 * Copies the user id and properties to the crash reporter. Activate must run before the setters,
 * since it obtains the SDK they call.
 */
namespace Dravo.Analytics.Crashlytics;

/// <summary>The crash reporter's user id and custom keys from the user properties (every one, by default, uncut). It sends no events.</summary>
public sealed class CrashlyticsAnalyticsProvider : AnalyticsProvider<CrashlyticsAnalyticsConfig>
{
    private ICrashlyticsSdk _sdk = null!;

    public override void Activate()
    {
        _sdk = AnalyticsSdks.Require(AnalyticsSdks.Instance.Crashlytics);
        PushStoredUserProperties();
    }

    public override void SetUserId(string userId) => _sdk.SetUserId(userId);

    public override void SetUserProperty(string name, object value, bool isImportant)
    {
        // With the switch off, its default, every property passes; with it on, one not marked
        // important is dropped without a log line.
        if (isImportant || !Config.setOnlyImportantUserProperties)
        {
            _sdk.SetCustomKey(name, PropertyMap.TextOf(value));
        }
    }

    public override void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant) =>
        SetEachUserProperty(properties, isImportant, Config.setOnlyImportantUserProperties);

    /// <summary>
    /// Does nothing, so a custom key set earlier keeps its last value.
    /// </summary>
    public override void UnsetUserProperty(string name, bool isImportant)
    {
    }

    public override void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant)
    {
    }
}
