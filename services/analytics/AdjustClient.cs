using System.Globalization;
using System.Text;
using Dravo.Analytics.Adjust;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json.Linq;
using Services.Attribution;

namespace Services.Analytics;

/// <summary>
/// The attribution SDK of the desktop: events go through the service's outbox to its server-to-server event
/// interface, one to a request, with the session's callback parameters under the event's own (an event's parameter
/// of the same name wins). The install attribution comes from the desktop's attribution stand-in.
/// </summary>
public sealed class AdjustClient : IAdjustSdk
{
    public const string Service = "adjust";
    public const string AdidKey = "AdjustClient.Adid";

    private readonly HttpClient _http = new();
    private readonly OutboxSender _sender;
    private readonly AdjustAnalyticsConfig _config;
    private readonly Dictionary<string, string> _sessionParameters = new(StringComparer.Ordinal);
    private AdjustSdkConfig? _started;
    private AdjustSdkAttribution? _attribution;

    public AdjustClient(AdjustAnalyticsConfig config)
    {
        _config = config;
        _sender = AnalyticsDelivery.Instance.Open(Service, config.serverUrl, 1, _http, BuildRequest);
    }

    public void Start(AdjustSdkConfig config)
    {
        _started = config;
        AttributionStandIn.Instance.Fetch(
            AttributionSource.Adjust,
            answer => _attribution = new AdjustSdkAttribution(Adid(), answer.IsOrganic ? "Organic" : answer.network, null, answer.campaign, null, null, null),
            reason => Log.Warning(this, "No attribution: " + reason));
    }

    public void AddSessionCallbackParameter(string key, string value) => _sessionParameters[key] = value;

    public void TrackEvent(AdjustSdkEvent adjustEvent)
    {
        var parameters = new Dictionary<string, string>(_sessionParameters, StringComparer.Ordinal);
        foreach (var (key, value) in adjustEvent.CallbackParameters)
        {
            parameters[key] = value;
        }

        var environment = (_started?.Environment ?? AdjustEnvironment.Production) == AdjustEnvironment.Sandbox ? "sandbox" : "production";
        _sender.Outbox.Enqueue(new Record(adjustEvent.Token, Adid(), environment, parameters.ToArray(), EngineTime.UtcNow.ToUnixTimeSeconds()));
    }

    public AdjustSdkAttribution? GetAttribution() => _attribution;

    /// <summary>The device's id with the service, made once and kept in the settings store.</summary>
    private static string Adid()
    {
        var adid = SettingsStore.GetString(AdidKey);
        if (adid.Length == 0)
        {
            adid = Guid.NewGuid().ToString("N");
            SettingsStore.SetString(AdidKey, adid);
        }

        return adid;
    }

    private HttpRequestMessage BuildRequest(IReadOnlyList<OutboxRecord> batch)
    {
        var record = JObject.Parse(batch[0].Body);
        var form = new List<KeyValuePair<string, string>>
        {
            new("s2s", "1"),
            new("app_token", _started?.AppToken ?? _config.appToken),
            new("event_token", (string?)record["event_token"] ?? string.Empty),
            new("adid", (string?)record["adid"] ?? string.Empty),
            new("created_at_unix", ((long?)record["created_at_unix"] ?? 0).ToString(CultureInfo.InvariantCulture)),
            new("environment", (string?)record["environment"] ?? "production"),
            new("callback_params", record["callback_params"]?.ToString(Newtonsoft.Json.Formatting.None) ?? "{}"),
        };
        var request = new HttpRequestMessage(HttpMethod.Post, _config.serverUrl) { Content = new FormUrlEncodedContent(form) };
        if (_config.s2sToken.Length > 0)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + _config.s2sToken);
        }

        return request;
    }

    private sealed record Record(string Token, string Adid, string Environment, KeyValuePair<string, string>[] Parameters, long CreatedAt) : IOutboxBody
    {
        public void WriteJson(StringBuilder json)
        {
            JsonText.AppendString(JsonText.AppendName(json.Append('{'), "event_token", isFirst: true), Token);
            JsonText.AppendString(JsonText.AppendName(json, "adid"), Adid);
            JsonText.AppendString(JsonText.AppendName(json, "environment"), Environment);
            JsonText.AppendName(json, "created_at_unix").Append(CreatedAt.ToString(CultureInfo.InvariantCulture));
            JsonText.AppendObject(JsonText.AppendName(json, "callback_params"), Parameters);
            json.Append('}');
        }
    }
}
