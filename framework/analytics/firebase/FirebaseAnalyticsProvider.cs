using Dravo.Tools.Utils;

namespace Dravo.Analytics.Firebase;

/// <summary>
/// Events, the user id and user properties to the product-analytics service, cut to its lengths. By default only
/// important events and properties are sent. Events carry "GameTime" last; an event without parameters carries none.
/// </summary>
public sealed class FirebaseAnalyticsProvider : AnalyticsProvider<FirebaseAnalyticsConfig>
{
    public const int EventNameMaxLength = 40;
    public const int EventParameterNameMaxLength = 40;
    public const int EventParameterValueMaxLength = 100;
    public const int UserParameterNameMaxLength = 24;
    public const int UserParameterValueMaxLength = 36;

    private IFirebaseAnalyticsSdk _sdk = null!;

    public override void Activate()
    {
        _sdk = AnalyticsSdks.Require(AnalyticsSdks.Instance.FirebaseAnalytics);
        _sdk.SetAnalyticsCollectionEnabled(true);
        PushStoredUserProperties();
    }

    public override void SetUserId(string userId) => _sdk.SetUserId(userId);

    public override void SetUserProperty(string name, object value, bool isImportant)
    {
        if (!isImportant && Config.setOnlyImportantUserProperties)
        {
            return;
        }

        _sdk.SetUserProperty(
            StringUtils.Truncate(name, UserParameterNameMaxLength),
            StringUtils.Truncate(PropertyMap.TextOf(value), UserParameterValueMaxLength));
    }

    public override void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant) =>
        SetEachUserProperty(properties, isImportant, Config.setOnlyImportantUserProperties);

    /// <summary>A property stays set in the service.</summary>
    public override void UnsetUserProperty(string name, bool isImportant)
    {
    }

    public override void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant)
    {
        if (!isImportant && Config.trackOnlyImportantEvents)
        {
            return;
        }

        var eventName = StringUtils.Truncate(name, EventNameMaxLength);
        if (properties is null)
        {
            _sdk.LogEvent(eventName, null);
            return;
        }

        var parameters = new List<FirebaseParameter>(properties.Count + 1);
        foreach (var (key, value) in properties)
        {
            parameters.Add(ToParameter(StringUtils.Truncate(key, EventParameterNameMaxLength), value));
        }

        parameters.Add(FirebaseParameter.OfInteger(AnalyticsPropertyName.GameTime, Controller.GameTime));
        _sdk.LogEvent(eventName, parameters);
    }

    /// <summary>Only exact 32- and 64-bit integers and doubles keep their kind; everything else goes as its cut text.</summary>
    private static FirebaseParameter ToParameter(string name, object? value) => value switch
    {
        int number => FirebaseParameter.OfInteger(name, number),
        long number => FirebaseParameter.OfInteger(name, number),
        double number => FirebaseParameter.OfDouble(name, number),
        _ => FirebaseParameter.OfText(name, StringUtils.Truncate(PropertyMap.TextOf(value), EventParameterValueMaxLength)),
    };
}
