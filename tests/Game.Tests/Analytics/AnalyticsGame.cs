/*
 * Copies the game's resources into a temporary folder, rewrites the analytics settings there so
 * that each service talks to its own receiver, writes the player's profile and boots the game. The
 * order matters: receivers are created by property initialisers because their URLs go into the
 * settings, and settings and profile must be complete before Boot starts the game on them. Host
 * and Log belong to a single run and are replaced by Restart, while the folder and the receivers
 * last until Dispose.
 */
using Game.Scripts.Startup;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.Attribution;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

/// <summary>
/// The whole game booted headless with every analytics service switched on and pointed at loopback receivers, the
/// cloud services on, the player in an allowed country and past the opening cutscenes. Its data folder outlives a
/// <see cref="Restart"/>; its files are removed with it.
/// </summary>
internal sealed class AnalyticsGame : IDisposable
{
    /// <summary>
    /// Serves both as the default country of the player and as the sole entry of the allowed list
    /// written below, so any other country passed to the constructor puts the player outside that
    /// list.
    /// </summary>
    public const string Country = "DE";

    private readonly TempFolder _folder = new("analytics-game");

    private readonly string _country;

    /// <param name="isOffline">Every service's receiver answers 503 until a test says otherwise.</param>
    /// <param name="country">The player's geolocated country.</param>
    public AnalyticsGame(string profileJson = Park.ParkGame.AfterTheIntro, bool isOffline = false, string country = Country)
    {
        _country = country;
        foreach (var service in Services)
        {
            service.Status = isOffline ? _ => 503 : _ => 200;
        }

        // The settings are edited on a copy, because changes to the files beside the test assembly
        // would reach every other test that reads them.
        var resources = Path.Combine(_folder.Path, "Resources");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(resources, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "Resources"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Resources = resources;
        Edit("Settings/ProjectConfig", s => s["isFirebaseActive"] = true);
        Edit("Settings/AmplitudeAnalyticsConfig", s => Enable(s, Amplitude, ("apiKeyIOS", "amp-key")));
        Edit("Settings/AdjustAnalyticsConfig", s =>
        {
            Enable(s, Adjust, ("appToken", "adj-app"), ("s2sToken", "s2s-secret"));
            s["getAttributionDelay"] = 1;
            // Only these two events get a token, which is why the session test expects exactly two
            // requests at this receiver.
            s["eventTokens"] = JArray.FromObject(new[] { new { eventName = "TaskCompleted", token = "tok_task" }, new { eventName = "VideoAdRewarded", token = "tok_ad" } });
        });
        Edit("Settings/AppsFlyerAnalyticsConfig", s =>
        {
            Enable(s, AppsFlyer, ("devKey", "af-dev"));
            // The rule matches on event name, parameter name and value together: TaskCompleted
            // with TaskId task_flowerpots, the task PlaySession completes.
            s["marketingEvents"] = JArray.FromObject(new[] { new { marketingEventName = "af_first_task", catchEventName = "TaskCompleted", catchEventParamName = "TaskId", catchEventParamValue = "task_flowerpots" } });
        });
        Edit("Settings/FirebaseAnalyticsConfig", s => Enable(s, Firebase, ("measurementId", "G-TEST"), ("apiSecret", "mp-secret")));
        Edit("Settings/CrashlyticsAnalyticsConfig", s =>
        {
            s["isEnabled"] = true;
            // A dsn carries the key as the user part of the address and ends in a project number,
            // so the key goes in after the scheme and a 1 at the end. This relies on Url ending in
            // a slash, as Enable does too.
            s["dsn"] = Crashes.Url.Replace("http://", "http://public-key@", StringComparison.Ordinal) + "1";
        });
        Edit("Settings/AnalyticsDeliveryConfig", s =>
        {
            // Short waits keep the tests quick while still passing through the retry path:
            // doubling from 0.2 gives 0.2, 0.4, 0.8 and then the limit of 1 second.
            s["sendDelaySeconds"] = 0.2;
            s["retryMinSeconds"] = 0.2;
            s["retryMaxSeconds"] = 1;
        });
        Edit("Settings/AttributionStandInConfig", s =>
        {
            foreach (var source in new[] { "appsFlyer", "adjust", "appLink", "deferredAppLink" })
            {
                s[source]!["delaySeconds"] = 0.1;
            }
        });
        Edit("Content/Progress", c => c["AnalyticsSettings"]!["AmplitudeAllowedCountries"] = new JArray(Country));
        Directory.CreateDirectory(Path.Combine(DataPath, "profile"));
        File.WriteAllText(Path.Combine(DataPath, "profile", "profile.json"), profileJson);
        Host = Boot();
    }

    public ServiceReceiver Amplitude { get; } = new();

    public ServiceReceiver Adjust { get; } = new();

    public ServiceReceiver AppsFlyer { get; } = new();

    public ServiceReceiver Firebase { get; } = new();

    public ServiceReceiver Crashes { get; } = new();

    public string Resources { get; }

    /// <summary>
    /// The same path for every boot, which is how a restarted run finds the outboxes and profile of
    /// the one before.
    /// </summary>
    public string DataPath => Path.Combine(_folder.Path, "data");

    public HeadlessHost Host { get; private set; }

    public LogCapture Log { get; private set; } = null!;

    /// <summary>
    /// Crashes is left out, so the offline switch and checks over this sequence do not touch it,
    /// and Dispose has to append it.
    /// </summary>
    public IEnumerable<ServiceReceiver> Services => new[] { Amplitude, Adjust, AppsFlyer, Firebase };

    /// <summary>The events the hub fanned out in this run, in order.</summary>
    public IEnumerable<string> Tracked => Log.Infos.Where(l => l.StartsWith("[AnalyticsController] Track event ", StringComparison.Ordinal)).Select(l => l["[AnalyticsController] Track event ".Length..]);

    /// <summary>
    /// The old host is disposed before the new one boots, so two runs never work on the data folder
    /// at once. Log and Host are new objects afterwards; references taken earlier belong to the
    /// ended run.
    /// </summary>
    public void Restart()
    {
        Log.Dispose();
        Host.Dispose();
        Host = Boot();
    }

    public void Dispose()
    {
        // The game ends before the receivers it sends to, and the folder goes last because the
        // host keeps its data there.
        Log.Dispose();
        Host.Dispose();
        foreach (var receiver in Services.Append(Crashes))
        {
            receiver.Dispose();
        }

        _folder.Dispose();
    }

    private static void Enable(JObject settings, ServiceReceiver receiver, params (string Key, string Value)[] keys)
    {
        settings["isEnabled"] = true;
        settings["serverUrl"] = receiver.Url + "collect";
        foreach (var (key, value) in keys)
        {
            settings[key] = value;
        }
    }

    private void Edit(string name, Action<JObject> edit)
    {
        var path = Path.Combine(Resources, name + ".json");
        var document = JObject.Parse(File.ReadAllText(path));
        edit(document);
        File.WriteAllText(path, document.ToString());
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(DataPath);
        // Capturing starts before the game boots, so the startup lines that tests look for are in
        // the log. Resource root, country and consent are likewise set before GameScenes.Boot, as
        // the startup depends on them.
        Log = new LogCapture();
        PackagedResources.RootPath = Resources;
        SettingsStore.SetString(Dravo.Tools.Internet.GeoIP.CountryCodeKey, _country);
        _ = AttributionStandIn.Instance;
        Consent.AnsweredBefore();
        GameScenes.Boot();
        // Returns only when the main scene is active and no window is open, so a test begins with
        // a board that nothing covers.
        host.StepUntil(() => Scenes.ActiveScene.Name == GameScenes.Main && !Dravo.Windows.WindowsManager.Instance.HasAnyCurrentWindow, HeadlessHost.DefaultDelta, HeadlessHost.DefaultDelta);
        return host;
    }
}
