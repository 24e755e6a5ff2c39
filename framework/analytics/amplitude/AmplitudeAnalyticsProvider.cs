using GameEngine;

namespace Dravo.Analytics.Amplitude;

/// <summary>
/// Every event, the user id and every user property to the product-analytics service, uploaded after each event.
/// Each event carries "GameTime", added to a copy of the properties it was handed.
/// </summary>
public sealed class AmplitudeAnalyticsProvider : AnalyticsProvider<AmplitudeAnalyticsConfig>
{
    private IAmplitudeSdk _sdk = null!;

    public override void Activate()
    {
        _sdk = AnalyticsSdks.Require(AnalyticsSdks.Instance.Amplitude);
        _sdk.SetLogging(false);
        _sdk.Init(AppEnvironment.Platform == RuntimePlatform.Android ? Config.apiKeyAndroid : Config.apiKeyIOS);
        PushStoredUserProperties();
        _sdk.SetTrackSessionEvents(Config.isTrackSessionEnabled);
    }

    public override void SetUserId(string userId) => _sdk.SetUserId(userId);

    public override void SetUserProperty(string name, object value, bool isImportant) =>
        SetUserProperties(new PropertyMap { [name] = value }, false);

    public override void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant) =>
        _sdk.SetUserProperties(properties);

    public override void UnsetUserProperty(string name, bool isImportant) => _sdk.UnsetUserProperty(name);

    public override void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant)
    {
        var sent = new PropertyMap(properties)
        {
            [AnalyticsPropertyName.GameTime] = Controller.GameTime,
        };
        _sdk.LogEvent(name, sent);
        _sdk.UploadEvents();
    }
}
