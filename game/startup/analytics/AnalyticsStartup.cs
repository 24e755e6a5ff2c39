using System.Globalization;
using Balancy.Models;
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.Crashlytics;
using Dravo.Analytics.Firebase;
using Dravo.BuildConfig;
using Dravo.MergeEngine;
using Dravo.Profile;
using Dravo.Tools.Internet;
using Dravo.Tools.Log;
using GameEngine;
using Services.Analytics;
using Services.LiveOps;

namespace Game.Scripts.Startup;

/// <summary>
/// Starts analytics, skipped entirely in the country "CN": the hub with the profile's game time and the LiveOps
/// user id, the game's processor, then one installer per service in the order Amplitude (only in the allowed
/// countries), Adjust, AppsFlyer and, with the cloud services on, Firebase Analytics and Crashlytics. A service is
/// installed only when its settings asset exists and is enabled (the shipped ones are not). Last the day's
/// "Retention_{0}" event.
/// </summary>
public static class AnalyticsStartup
{
    public const string SkippedCountry = "CN";
    public const int MaxRetentionDay = 14;

    /// <summary>The geolocated country (the stored one, else the device's), or null when none is known.</summary>
    public static string? CountryCode => GeoIP.CountryCode
        ?? (SettingsStore.HasKey(GeoIP.CountryCodeKey) ? SettingsStore.GetString(GeoIP.CountryCodeKey) : AppEnvironment.DeviceCountry);

    /// <summary>Starts analytics; the hub, or null when analytics is skipped.</summary>
    public static AnalyticsController? Install()
    {
        var country = CountryCode;
        if (string.Equals(country, SkippedCountry, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info(typeof(AnalyticsStartup), "No analytics in country " + SkippedCountry);
            return null;
        }

        var hub = new AnalyticsController();
        hub.Init(() => ProfileController.Instance.GameTimeInSeconds);
        hub.SetUserId(LiveOpsService.Current.UniqueUserId);
        hub.CreateProcessor<GameAnalyticsProcessor>();

        if (Enabled(AmplitudeAnalyticsConfig.Instance) is { } amplitude && IsAmplitudeCountry(country))
        {
            AnalyticsSdks.Instance.Amplitude = new AmplitudeClient(amplitude);
            hub.CreateProvider<AmplitudeAnalyticsProvider, AmplitudeAnalyticsConfig>(amplitude);
        }

        if (Enabled(AdjustAnalyticsConfig.Instance) is { } adjust)
        {
            AdjustAnalyticsProvider.AttributionGotEvent += AttributionStartup.HandOn;
            AnalyticsSdks.Instance.Adjust = new AdjustClient(adjust);
            hub.CreateProvider<AdjustAnalyticsProvider, AdjustAnalyticsConfig>(adjust);
        }

        if (Enabled(AppsFlyerAnalyticsConfig.Instance) is { } appsFlyer)
        {
            AppsFlyerAnalyticsProvider.AttributionGotEvent += AttributionStartup.HandOn;
            AnalyticsSdks.Instance.AppsFlyer = new AppsFlyerClient(appsFlyer);
            hub.CreateProvider<AppsFlyerAnalyticsProvider, AppsFlyerAnalyticsConfig>(appsFlyer);
        }

        if (ProjectConfig.Instance?.isFirebaseActive == true)
        {
            if (Enabled(FirebaseAnalyticsConfig.Instance) is { } firebase)
            {
                AnalyticsSdks.Instance.FirebaseAnalytics = new FirebaseAnalyticsClient(firebase);
                hub.CreateProvider<FirebaseAnalyticsProvider, FirebaseAnalyticsConfig>(firebase);
            }

            // The crash reporter itself was started with the log forwarding; without it the provider fails to start, logged.
            if (Enabled(CrashlyticsAnalyticsConfig.Instance) is { } crashlytics)
            {
                hub.CreateProvider<CrashlyticsAnalyticsProvider, CrashlyticsAnalyticsConfig>(crashlytics);
            }
        }

        TrackRetention(hub);
        return hub;
    }

    /// <summary>"Retention_{N}" on the first session of a calendar day, N (1 to 14) days after the first session.</summary>
    public static void TrackRetention(AnalyticsController hub)
    {
        var sessions = MergeEngineServices.Sessions;
        if (sessions?.PreviousSessionStartTime is not { } previous)
        {
            return;
        }

        var today = DateOnly.FromDateTime(EngineTime.Now.LocalDateTime);
        var day = today.DayNumber - DateOnly.FromDateTime(sessions.FirstSessionTime.LocalDateTime).DayNumber;
        var isFirstOfDay = DateOnly.FromDateTime(previous.LocalDateTime) < today;
        if (isFirstOfDay && day is >= 1 and <= MaxRetentionDay)
        {
            hub.TrackEvent(string.Format(CultureInfo.InvariantCulture, "Retention_{0}", day), null, true);
        }
    }

    private static T? Enabled<T>(T? config)
        where T : AnalyticsConfig<T>, new() => config is { isEnabled: true } ? config : null;

    private static bool IsAmplitudeCountry(string? country)
    {
        var allowed = MergeEngineServices.Config.GetSingle<AnalyticsSettings>()?.AmplitudeAllowedCountries;
        if (country is not null && allowed?.Contains(country, StringComparer.OrdinalIgnoreCase) == true)
        {
            return true;
        }

        Log.Info(typeof(AnalyticsStartup), "Amplitude is not used in country " + (country ?? "(unknown)"));
        return false;
    }
}
