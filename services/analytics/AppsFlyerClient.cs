using System.Globalization;
using System.Text;
using Dravo.Analytics;
using Dravo.Analytics.AppsFlyer;
using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Services.Attribution;

namespace Services.Analytics;

/// <summary>
/// The attribution SDK of the desktop: events go through the service's outbox to its server-to-server event
/// interface, one to a request, signed with the developer key at sending. The conversion data comes from the
/// desktop's attribution stand-in (organic unless a campaign is set) and reaches the listener on the main thread.
/// </summary>
public sealed class AppsFlyerClient : IAppsFlyerSdk
{
    public const string Service = "appsflyer";
    public const string InstallationIdKey = "AppsFlyerClient.InstallationId";
    private const string LaunchedKey = "AppsFlyerClient.Launched";

    private readonly HttpClient _http = new();
    private readonly OutboxSender _sender;
    private readonly AppsFlyerAnalyticsConfig _config;
    private IAppsFlyerConversionListener? _listener;
    private string _devKey = string.Empty;
    private string _appId = string.Empty;
    private string? _customerUserId;

    public AppsFlyerClient(AppsFlyerAnalyticsConfig config)
    {
        _config = config;
        _sender = AnalyticsDelivery.Instance.Open(Service, config.serverUrl, 1, _http, BuildRequest);
    }

    public void Init(string devKey, string appId, IAppsFlyerConversionListener listener)
    {
        _devKey = devKey ?? string.Empty;
        _appId = string.IsNullOrEmpty(appId) ? AppEnvironment.Identifier : appId;
        _listener = listener;
    }

    public void Start()
    {
        var isFirstLaunch = !SettingsStore.HasKey(LaunchedKey);
        SettingsStore.SetInt(LaunchedKey, 1);
        AttributionStandIn.Instance.Fetch(
            AttributionSource.AppsFlyer,
            answer => _listener?.onConversionDataSuccess(ConversionPayload(answer, isFirstLaunch)),
            reason => _listener?.onConversionDataFail(reason));
    }

    public void SetCustomerUserId(string userId) => _customerUserId = userId;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        _sender.Outbox.Enqueue(new Record(GetAppsFlyerId(), _customerUserId, name, values.ToArray(), EngineTime.UtcNow));

    /// <summary>The installation's id, made once ("milliseconds-digits") and kept in the settings store.</summary>
    public string GetAppsFlyerId()
    {
        var id = SettingsStore.GetString(InstallationIdKey);
        if (id.Length == 0)
        {
            id = EngineTime.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "-" + Random.Shared.Next(1_000_000, 10_000_000).ToString(CultureInfo.InvariantCulture);
            SettingsStore.SetString(InstallationIdKey, id);
        }

        return id;
    }

    public IReadOnlyDictionary<string, object?> ParseCallbackData(string data)
    {
        try
        {
            return JObject.Parse(data).Properties().ToDictionary(p => p.Name, p => p.Value is JValue value ? value.Value : (object?)p.Value.ToString(Formatting.None));
        }
        catch (JsonException)
        {
            Log.Warning(this, "The conversion data is not readable");
            return new Dictionary<string, object?>();
        }
    }

    private static string ConversionPayload(AttributionStandInConfig.StandInAnswer answer, bool isFirstLaunch)
    {
        var payload = new PropertyMap { ["af_status"] = answer.IsOrganic ? "Organic" : "Non-organic" };
        if (!answer.IsOrganic)
        {
            payload["media_source"] = answer.network;
            payload["campaign"] = answer.campaign;
        }

        payload["is_first_launch"] = isFirstLaunch;
        return JsonText.AppendObject(new StringBuilder(), payload).ToString();
    }

    private HttpRequestMessage BuildRequest(IReadOnlyList<OutboxRecord> batch)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, _config.serverUrl.TrimEnd('/') + "/" + Uri.EscapeDataString(_appId))
        {
            Content = new StringContent(batch[0].Body, Encoding.UTF8, "application/json"),
        };
        request.Headers.TryAddWithoutValidation("authentication", _devKey);
        return request;
    }

    private sealed record Record(string AppsFlyerId, string? CustomerUserId, string Name, KeyValuePair<string, string>[] Values, DateTimeOffset Time) : IOutboxBody
    {
        public void WriteJson(StringBuilder json)
        {
            JsonText.AppendString(JsonText.AppendName(json.Append('{'), "appsflyer_id", isFirst: true), AppsFlyerId);
            if (!string.IsNullOrEmpty(CustomerUserId))
            {
                JsonText.AppendString(JsonText.AppendName(json, "customer_user_id"), CustomerUserId);
            }

            JsonText.AppendString(JsonText.AppendName(json, "eventName"), Name);
            JsonText.AppendString(JsonText.AppendName(json, "eventValue"), JsonText.AppendObject(new StringBuilder(), Values).ToString());
            JsonText.AppendString(JsonText.AppendName(json, "eventTime"), Time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            JsonText.AppendString(JsonText.AppendName(json, "af_events_api"), "true");
            json.Append('}');
        }
    }
}
