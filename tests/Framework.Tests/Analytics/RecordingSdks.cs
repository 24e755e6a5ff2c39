/*
 * Turns SDK calls into lines of text in `Calls`, so that tests can compare plain strings. The
 * constructor puts the one object into all five slots of the shared `AnalyticsSdks.Instance`, and
 * code that reads those slots afterwards reaches this recorder. Explicit interface implementations
 * keep methods of the same name apart, such as the `SetUserId` of several services, and give each
 * its own prefix. Members that answer a question, such as `GetAppsFlyerId` and `GetAttribution`,
 * return a prepared value and write no line.
 */
using Dravo.Analytics;
using Dravo.Analytics.Adjust;
using Dravo.Analytics.Amplitude;
using Dravo.Analytics.AppsFlyer;
using Dravo.Analytics.Crashlytics;
using Dravo.Analytics.Firebase;

namespace Framework.Tests.Analytics;

/// <summary>
/// One stand-in for the five services' SDKs, installed for the current run: every call is written to one list as
/// "service: call", so a test reads what each service got and in which order across services.
/// </summary>
internal sealed class RecordingSdks : IFirebaseAnalyticsSdk, ICrashlyticsSdk, IAppsFlyerSdk, IAdjustSdk, IAmplitudeSdk
{
    public RecordingSdks()
    {
        // The slots belong to a shared instance, so creating a second recorder takes all five over
        // from the first.
        var sdks = AnalyticsSdks.Instance;
        sdks.FirebaseAnalytics = this;
        sdks.Crashlytics = this;
        sdks.AppsFlyer = this;
        sdks.Adjust = this;
        sdks.Amplitude = this;
    }

    /// <summary>
    /// Nothing here empties the list, so a test that wants just its own calls has to count first
    /// and skip, or look at the end.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Null until `Init` hands the listener over; from then on a test can call it to play the part
    /// of the SDK reporting a conversion.
    /// </summary>
    public IAppsFlyerConversionListener? ConversionListener { get; private set; }

    /// <summary>What the attribution SDK answers when asked; null while it has none.</summary>
    public AdjustSdkAttribution? Attribution { get; set; }

    /// <summary>
    /// Kept as a number because reading the attribution leaves no line in `Calls`.
    /// </summary>
    public int AttributionReads { get; private set; }

    /// <summary>The calls of one service, without its prefix.</summary>
    public IEnumerable<string> Of(string service) =>
        Calls.Where(c => c.StartsWith(service + ": ", StringComparison.Ordinal)).Select(c => c[(service.Length + 2)..]);

    public static string Show(IEnumerable<KeyValuePair<string, string>> values) => string.Join(",", values.Select(v => v.Key + "=" + v.Value));

    /// <summary>
    /// Adds the runtime type after each value, so an int 1 shows as "Level=1:Int32" and a long 1 as
    /// "Level=1:Int64". A null has no type to name and gets no suffix.
    /// </summary>
    public static string Show(IReadOnlyDictionary<string, object?> values) =>
        string.Join(",", values.Select(v => v.Key + "=" + PropertyMap.TextOf(v.Value) + (v.Value is null ? string.Empty : ":" + v.Value.GetType().Name)));

    void IFirebaseAnalyticsSdk.SetAnalyticsCollectionEnabled(bool enabled) => Calls.Add("Firebase: collection " + enabled);

    void IFirebaseAnalyticsSdk.SetUserId(string userId) => Calls.Add("Firebase: user " + userId);

    void IFirebaseAnalyticsSdk.SetUserProperty(string name, string value) => Calls.Add($"Firebase: property {name}={value}");

    /// <summary>
    /// A null list ends the line after the name, while an empty list leaves one space behind it, so
    /// the two can be told apart. A filled list reads like "event Mixed Long=5000000000:Integer".
    /// </summary>
    void IFirebaseAnalyticsSdk.LogEvent(string name, IReadOnlyList<FirebaseParameter>? parameters) =>
        Calls.Add($"Firebase: event {name}" + (parameters is null ? string.Empty : " " + string.Join(",", parameters.Select(p => $"{p.Name}={PropertyMap.TextOf(p.Value)}:{p.Kind}"))));

    void ICrashlyticsSdk.SetUserId(string userId) => Calls.Add("Crashlytics: user " + userId);

    void ICrashlyticsSdk.SetCustomKey(string key, string value) => Calls.Add($"Crashlytics: key {key}={value}");

    void ICrashlyticsSdk.Log(string message) => Calls.Add("Crashlytics: log " + message);

    void ICrashlyticsSdk.LogNonFatal(string message) => Calls.Add("Crashlytics: non-fatal " + message);

    void IAppsFlyerSdk.Init(string devKey, string appId, IAppsFlyerConversionListener listener)
    {
        ConversionListener = listener;
        Calls.Add($"AppsFlyer: init {devKey} {appId}");
    }

    void IAppsFlyerSdk.Start() => Calls.Add("AppsFlyer: start");

    void IAppsFlyerSdk.SetCustomerUserId(string userId) => Calls.Add("AppsFlyer: user " + userId);

    void IAppsFlyerSdk.SendEvent(string name, IReadOnlyDictionary<string, string> values) => Calls.Add($"AppsFlyer: event {name} {Show(values)}");

    string IAppsFlyerSdk.GetAppsFlyerId() => "af-id";

    /// <summary>
    /// The JSON text "null" deserializes to null and is turned into an empty dictionary, while
    /// malformed JSON throws. Json.NET reads whole numbers into `object` as long, so they show up
    /// as Int64.
    /// </summary>
    IReadOnlyDictionary<string, object?> IAppsFlyerSdk.ParseCallbackData(string data) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, object?>>(data) ?? new Dictionary<string, object?>();

    void IAdjustSdk.Start(AdjustSdkConfig config) => Calls.Add($"Adjust: start {config.AppToken} {config.Environment} {config.LogLevel}");

    void IAdjustSdk.AddSessionCallbackParameter(string key, string value) => Calls.Add($"Adjust: session {key}={value}");

    /// <summary>
    /// The line carries the event's token, since that is what identifies the event in this call.
    /// </summary>
    void IAdjustSdk.TrackEvent(AdjustSdkEvent adjustEvent) => Calls.Add($"Adjust: event {adjustEvent.Token} {Show(adjustEvent.CallbackParameters)}");

    AdjustSdkAttribution? IAdjustSdk.GetAttribution()
    {
        // Counted even when the answer is null, so a test can see how often the SDK was asked
        // before it had an attribution.
        AttributionReads++;
        return Attribution;
    }

    void IAmplitudeSdk.SetLogging(bool enabled) => Calls.Add("Amplitude: logging " + enabled);

    void IAmplitudeSdk.Init(string apiKey) => Calls.Add("Amplitude: init " + apiKey);

    void IAmplitudeSdk.SetUserId(string userId) => Calls.Add("Amplitude: user " + userId);

    void IAmplitudeSdk.SetUserProperties(IReadOnlyDictionary<string, object?> properties) => Calls.Add("Amplitude: properties " + Show(properties));

    void IAmplitudeSdk.UnsetUserProperty(string name) => Calls.Add("Amplitude: unset " + name);

    void IAmplitudeSdk.LogEvent(string name, IReadOnlyDictionary<string, object?> properties) => Calls.Add($"Amplitude: event {name} {Show(properties)}");

    void IAmplitudeSdk.UploadEvents() => Calls.Add("Amplitude: upload");

    void IAmplitudeSdk.SetTrackSessionEvents(bool enabled) => Calls.Add("Amplitude: sessions " + enabled);
}
