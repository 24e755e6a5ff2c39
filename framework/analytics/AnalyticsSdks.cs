using Dravo.Analytics.Adjust;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.Crashlytics;
using Dravo.Analytics.Firebase;
using Dravo.Tools.Singleton;

namespace Dravo.Analytics;

/// <summary>
/// The services' SDKs of this run, which start-up installs before it creates the providers: a provider knows its
/// service only through the SDK surface, never how its events travel. A provider whose SDK is missing fails to start.
/// </summary>
public sealed class AnalyticsSdks : Singleton<AnalyticsSdks>
{
    public IFirebaseAnalyticsSdk? FirebaseAnalytics { get; set; }

    public ICrashlyticsSdk? Crashlytics { get; set; }

    public IAppsFlyerSdk? AppsFlyer { get; set; }

    public IAdjustSdk? Adjust { get; set; }

    public IAmplitudeSdk? Amplitude { get; set; }

    internal static T Require<T>(T? sdk)
        where T : class =>
        sdk ?? throw new InvalidOperationException($"No {typeof(T).Name} installed");
}
