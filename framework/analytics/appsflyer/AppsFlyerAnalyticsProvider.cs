using System.Globalization;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Analytics.AppsFlyer;

/// <summary>
/// The attribution service: every event, its properties as text with "GameTime", the user id as the customer id,
/// and marketing events derived from configured matches. Its callback component turns the conversion data into
/// the "AF_" user properties, the "Conversion" event once per installation and <see cref="AttributionGotEvent"/>.
/// </summary>
public sealed class AppsFlyerAnalyticsProvider : AnalyticsProvider<AppsFlyerAnalyticsConfig>
{
    public const string ObjectName = "AppsFlyerObject";

    private static readonly IReadOnlyDictionary<string, string> EmptyValues = System.Collections.ObjectModel.ReadOnlyDictionary<string, string>.Empty;

    private AppsFlyerObjectScript? _appsFlyerObject;
    private IAppsFlyerSdk _sdk = null!;

    /// <summary>Raised with each attribution result; start-up listens before it creates the provider.</summary>
    public static event AttributionGotDelegate? AttributionGotEvent
    {
        add => AttributionListeners.Instance.Handlers += value;
        remove => AttributionListeners.Instance.Handlers -= value;
    }

    public override void Activate()
    {
        _sdk = AnalyticsSdks.Require(AnalyticsSdks.Instance.AppsFlyer);
        var host = new SceneObject(ObjectName);
        host.KeepAcrossSceneLoads();
        _appsFlyerObject = host.AddComponent<AppsFlyerObjectScript>();
        _appsFlyerObject.Init(Controller, Config, _sdk, OnAttributionGot);
    }

    public override void SetUserId(string userId) => _sdk.SetCustomerUserId(userId);

    public override void SetUserProperty(string name, object value, bool isImportant)
    {
    }

    public override void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant)
    {
    }

    public override void UnsetUserProperty(string name, bool isImportant)
    {
    }

    public override void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant)
    {
        var values = ConvertToValues(properties);
        _sdk.SendEvent(name, values);
        if (properties is not null)
        {
            CheckForTrackMarketingEvent(name, values);
        }
    }

    public void OnAttributionGot(AppsFlyerAttributionData appsFlyerAttributionData) =>
        AttributionListeners.Instance.Handlers?.Invoke(appsFlyerAttributionData);

    private Dictionary<string, string> ConvertToValues(IReadOnlyDictionary<string, object?>? properties)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (properties is not null)
        {
            foreach (var (key, value) in properties)
            {
                values[key] = PropertyMap.TextOf(value);
            }
        }

        values[AnalyticsPropertyName.GameTime] = Controller.GameTime.ToString(CultureInfo.InvariantCulture);
        return values;
    }

    /// <summary>At most one marketing event per event: the first entry whose event name and parameter text match exactly.</summary>
    private void CheckForTrackMarketingEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var entries = Config.marketingEvents;
        if (entries is null)
        {
            return;
        }

        foreach (var entry in entries)
        {
            if (entry is null
                || !string.Equals(entry.catchEventName, name, StringComparison.Ordinal)
                || !values.TryGetValue(entry.catchEventParamName, out var value)
                || !string.Equals(value, entry.catchEventParamValue, StringComparison.Ordinal))
            {
                continue;
            }

            if (Config.isMarketingEventsImportant)
            {
                Controller.TrackEvent(entry.marketingEventName, null, true);
            }
            else
            {
                _sdk.SendEvent(entry.marketingEventName, EmptyValues);
            }

            return;
        }
    }

    /// <summary>The listeners of this run.</summary>
    private sealed class AttributionListeners : Singleton<AttributionListeners>
    {
        public AttributionGotDelegate? Handlers;
    }
}
