using System.Globalization;
using Dravo.Tools;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Analytics.Adjust;

/// <summary>
/// The attribution service: only events whose name has an event token are sent, with the user id and "GameTime"
/// first. A set delay after the start the install attribution is read (again, a bounded number of times, while the
/// SDK has none yet): it becomes the important "Adj_" user properties, the "Attribution" event once per
/// installation, and <see cref="AttributionGotEvent"/>. Only what was decided is logged, never the raw attribution.
/// </summary>
public sealed class AdjustAnalyticsProvider : AnalyticsProvider<AdjustAnalyticsConfig>
{
    public const string AttributionSentPrefsKey = "Adjust_AttributionSent";
    public const string PropertyPrefix = "Adj_";

    private readonly Dictionary<string, string> _eventTokensByName = new(StringComparer.Ordinal);
    private IAdjustSdk _sdk = null!;
    private string _userId = string.Empty;
    private int _attributionReads;

    /// <summary>Raised with each attribution result; start-up listens before it creates the provider.</summary>
    public static event AttributionGotDelegate? AttributionGotEvent
    {
        add => AttributionListeners.Instance.Handlers += value;
        remove => AttributionListeners.Instance.Handlers -= value;
    }

    public override void Activate()
    {
        _sdk = AnalyticsSdks.Require(AnalyticsSdks.Instance.Adjust);
        foreach (var entry in Config.eventTokens)
        {
            if (entry is not null)
            {
                _eventTokensByName[entry.eventName] = entry.token;
            }
        }

        var environment = Config.isTest ? AdjustEnvironment.Sandbox : AdjustEnvironment.Production;
        _sdk.Start(new AdjustSdkConfig(Config.appToken, environment, Config.adjustLogLevel));
        if (!AppEnvironment.IsEditor)
        {
            ScheduleAttributionRead();
        }
    }

    public override void SetUserId(string userId)
    {
        _userId = userId ?? string.Empty;
        _sdk.AddSessionCallbackParameter(AnalyticsPropertyName.UserId, _userId);
    }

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
        if (!_eventTokensByName.TryGetValue(name, out var token))
        {
            return;
        }

        var adjustEvent = CreateEvent(token);
        if (properties is not null)
        {
            foreach (var (key, value) in properties)
            {
                adjustEvent.AddCallbackParameter(key, PropertyMap.TextOf(value));
            }
        }

        _sdk.TrackEvent(adjustEvent);
    }

    public AdjustSdkEvent CreateEvent(string eventToken)
    {
        var adjustEvent = new AdjustSdkEvent(eventToken);
        if (!string.IsNullOrEmpty(_userId))
        {
            adjustEvent.AddCallbackParameter(AnalyticsPropertyName.UserId, _userId);
        }

        adjustEvent.AddCallbackParameter(AnalyticsPropertyName.GameTime, Controller.GameTime.ToString(CultureInfo.InvariantCulture));
        return adjustEvent;
    }

    /// <summary>The campaign text: the campaign and the social platform's install referrer, each when present, joined by "|".</summary>
    public static string CampaignTextOf(AdjustSdkAttribution attribution) =>
        string.Join("|", new[] { attribution.Campaign, attribution.FbInstallReferrer }.Where(part => !string.IsNullOrEmpty(part)));

    private void ScheduleAttributionRead() => RoutineHost.WaitForSeconds(Config.getAttributionDelay, GetAttribution);

    private void GetAttribution()
    {
        _attributionReads++;
        var attribution = _sdk.GetAttribution();
        if (attribution is null)
        {
            if (_attributionReads <= Math.Max(0, Config.getAttributionRetries))
            {
                Tools.Log.Log.Info(this, $"No attribution yet, reading again in {Config.getAttributionDelay} s");
                ScheduleAttributionRead();
            }
            else
            {
                Tools.Log.Log.Warning(this, $"No attribution after {_attributionReads} reads");
            }

            return;
        }

        var campaign = CampaignTextOf(attribution);
        var network = attribution.Network ?? string.Empty;
        Tools.Log.Log.Info(this, "Attribution: network: " + network + ", campaign: " + campaign);
        var properties = new PropertyMap
        {
            ["Id"] = attribution.Adid ?? string.Empty,
            ["Network"] = network,
            ["Campaign"] = campaign,
        };
        Controller.UserProperties.SetProperties(properties.WithPrefix(PropertyPrefix), true);
        if (!SettingsStore.HasKey(AttributionSentPrefsKey))
        {
            SettingsStore.SetInt(AttributionSentPrefsKey, 1);
            Controller.TrackEvent(AnalyticsEventName.Attribution, properties, true);
        }

        AttributionListeners.Instance.Handlers?.Invoke(new AdjustAttributionData(campaign, network));
    }

    /// <summary>The listeners of this run.</summary>
    private sealed class AttributionListeners : Singleton<AttributionListeners>
    {
        public AttributionGotDelegate? Handlers;
    }
}
