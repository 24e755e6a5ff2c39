using System.Globalization;
using System.Text;
using Dravo.Analytics.Firebase;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Services.Analytics;

/// <summary>
/// The product-analytics SDK of the desktop: events go through the service's outbox, each with the user id and the
/// user properties as they stood when it was logged, and reach the service's collection interface up to 25 to a
/// request. The measurement id and API secret are added to the address at sending, never stored or logged.
/// </summary>
public sealed class FirebaseAnalyticsClient : IFirebaseAnalyticsSdk
{
    public const string Service = "firebase";
    private const int MaxBatch = 25;

    private readonly HttpClient _http = new();
    private readonly OutboxSender _sender;
    private readonly FirebaseAnalyticsConfig _config;
    private readonly string _clientId = AppEnvironment.DeviceUniqueId;
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private KeyValuePair<string, string>[] _userPropertiesSnapshot = Array.Empty<KeyValuePair<string, string>>();
    private bool _isCollecting = true;
    private string? _userId;

    public FirebaseAnalyticsClient(FirebaseAnalyticsConfig config)
    {
        _config = config;
        _sender = AnalyticsDelivery.Instance.Open(Service, config.serverUrl, MaxBatch, _http, BuildRequest);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _isCollecting = enabled;

    public void SetUserId(string userId) => _userId = userId;

    public void SetUserProperty(string name, string value)
    {
        _userProperties[name] = value;
        _userPropertiesSnapshot = _userProperties.ToArray();
    }

    public void LogEvent(string name, IReadOnlyList<FirebaseParameter>? parameters)
    {
        if (_isCollecting)
        {
            _sender.Outbox.Enqueue(new Record(name, parameters?.ToArray() ?? Array.Empty<FirebaseParameter>(), _userId, _userPropertiesSnapshot, EngineTime.UtcNow.ToUnixTimeMilliseconds() * 1000));
        }
    }

    /// <summary>One request: the device, the user id and properties of the newest record, and every record's event.</summary>
    private HttpRequestMessage BuildRequest(IReadOnlyList<OutboxRecord> batch)
    {
        var records = batch.Select(r => JObject.Parse(r.Body)).ToList();
        var newest = records[^1];
        var body = new JObject
        {
            ["client_id"] = _clientId,
            ["user_properties"] = newest["user_properties"],
            ["events"] = new JArray(records.Select(r => r["event"])),
        };
        if (newest["user_id"] is { Type: JTokenType.String } userId)
        {
            body["user_id"] = userId;
        }

        var address = _config.serverUrl + "?measurement_id=" + Uri.EscapeDataString(_config.measurementId) + "&api_secret=" + Uri.EscapeDataString(_config.apiSecret);
        return new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent(body.ToString(Newtonsoft.Json.Formatting.None), Encoding.UTF8, "application/json"),
        };
    }

    private sealed record Record(string Name, FirebaseParameter[] Parameters, string? UserId, KeyValuePair<string, string>[] UserProperties, long TimestampMicros) : IOutboxBody
    {
        public void WriteJson(StringBuilder json)
        {
            json.Append('{');
            if (!string.IsNullOrEmpty(UserId))
            {
                JsonText.AppendString(JsonText.AppendName(json, "user_id", isFirst: true), UserId).Append(',');
            }

            JsonText.AppendName(json, "user_properties", isFirst: true).Append('{');
            for (var i = 0; i < UserProperties.Length; i++)
            {
                JsonText.AppendName(json, UserProperties[i].Key, isFirst: i == 0).Append('{');
                JsonText.AppendString(JsonText.AppendName(json, "value", isFirst: true), UserProperties[i].Value).Append('}');
            }

            JsonText.AppendName(json.Append('}'), "event").Append('{');
            JsonText.AppendString(JsonText.AppendName(json, "name", isFirst: true), Name);
            JsonText.AppendName(json, "timestamp_micros").Append(TimestampMicros.ToString(CultureInfo.InvariantCulture));
            JsonText.AppendName(json, "params").Append('{');
            for (var i = 0; i < Parameters.Length; i++)
            {
                JsonText.AppendValue(JsonText.AppendName(json, Parameters[i].Name, isFirst: i == 0), Parameters[i].Value);
            }

            json.Append("}}}");
        }
    }
}
