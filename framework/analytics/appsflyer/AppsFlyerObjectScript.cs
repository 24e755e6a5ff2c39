/*
 * Links the SDK's attribution callbacks to the hub. Init keeps the hub, the SDK and the result
 * callback, then starts the SDK with this component as its listener. A successful payload is
 * parsed by the SDK, cut down to a few renamed keys and passed on in order: user properties, the
 * one-time event, the result callback. App-open data goes into the store as a common property,
 * while the two failure callbacks only log.
 */
using GameEngine;

namespace Dravo.Analytics.AppsFlyer;

/// <summary>
/// Receives the attribution SDK's callbacks on the main thread. Conversion data becomes the important "AF_" user
/// properties (every time), the "Conversion" event (once per installation) and an attribution result. Payloads may
/// carry personal data: the log tells what was decided, never the raw text.
/// </summary>
public sealed class AppsFlyerObjectScript : Component, IAppsFlyerConversionListener
{
    public const string ConversionSentPrefsKey = "AF_ConversionSent";
    public const string PropertyPrefix = "AF_";
    public const string AppOpenAttributionProperty = "AppsFlyerAttribution";

    /// <summary>
    /// Payload keys to keep, with their new names: "media_source" becomes "Source" in the event and
    /// "AF_Source" among the user properties.
    /// </summary>
    private static readonly (string Incoming, string Key)[] ConversionKeys =
    {
        ("media_source", "Source"),
        ("af_status", "Status"),
        ("campaign", "Campaign"),
    };

    private AnalyticsController _controller = null!;
    private IAppsFlyerSdk _sdk = null!;
    private Action<AppsFlyerAttributionData>? _attributionGotCallback;

    public void Init(AnalyticsController controller, AppsFlyerAnalyticsConfig config, IAppsFlyerSdk sdk, Action<AppsFlyerAttributionData> attributionGotCallback)
    {
        // These are set before the SDK receives this listener, because onConversionDataSuccess
        // uses the SDK and the hub without null checks.
        _controller = controller;
        _sdk = sdk;
        _attributionGotCallback = attributionGotCallback;
        sdk.Init(config.devKey, config.appleId, this);
        sdk.Start();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        var incoming = _sdk.ParseCallbackData(conversionData);
        var conversion = new PropertyMap { ["Id"] = _sdk.GetAppsFlyerId() };
        foreach (var (incomingKey, key) in ConversionKeys)
        {
            // A missing or null entry adds no key, so an "AF_" value stored by an earlier callback
            // stays; TextAt then gives empty text for the log and the result.
            if (incoming.TryGetValue(incomingKey, out var value) && value is not null)
            {
                conversion[key] = PropertyMap.TextOf(value);
            }
        }

        var source = TextAt(conversion, "Source");
        var status = TextAt(conversion, "Status");
        var campaign = TextAt(conversion, "Campaign");
        Tools.Log.Log.Info(this, $"{nameof(onConversionDataSuccess)}: source: {source}, status: {status}, campaign: {campaign}");

        _controller.UserProperties.SetProperties(conversion.WithPrefix(PropertyPrefix), true);
        if (!SettingsStore.HasKey(ConversionSentPrefsKey))
        {
            // Marked before sending, so an interruption between the two steps loses the event
            // rather than repeating it.
            SettingsStore.SetInt(ConversionSentPrefsKey, 1);
            _controller.TrackEvent(AnalyticsEventName.Conversion, conversion, true);
        }

        _attributionGotCallback?.Invoke(new AppsFlyerAttributionData(campaign, source, status));
    }

    public void onConversionDataFail(string error) => Tools.Log.Log.Warning(this, nameof(onConversionDataFail) + ": " + error);

    public void onAppOpenAttribution(string attributionData)
    {
        Tools.Log.Log.Info(this, nameof(onAppOpenAttribution));
        _controller.UserProperties.SetProperty(AppOpenAttributionProperty, attributionData, false);
    }

    public void onAppOpenAttributionFailure(string error) => Tools.Log.Log.Warning(this, nameof(onAppOpenAttributionFailure) + ": " + error);

    private static string TextAt(PropertyMap map, string key) => map.TryGetValue(key, out var value) ? PropertyMap.TextOf(value) : string.Empty;
}
