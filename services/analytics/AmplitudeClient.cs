using System.Globalization;
using System.Text;
using Dravo.Analytics.Amplitude;
using Dravo.Tools.Log;
using GameEngine;

namespace Services.Analytics;

/// <summary>
/// The product-analytics SDK of the desktop: events and user-property changes (as "$identify" events) go through the
/// service's outbox and are uploaded to its HTTP interface in batches, each event with the user and device ids, the
/// session and an insert id by which the service drops a copy sent twice. The API key is added at sending, never stored.
/// </summary>
public sealed class AmplitudeClient : IAmplitudeSdk
{
    public const string Service = "amplitude";
    public const string SessionStartEvent = "session_start";
    private const int MaxBatch = 10;

    private readonly HttpClient _http = new();
    private readonly OutboxSender _sender;
    private readonly string _deviceId = AppEnvironment.DeviceUniqueId;
    private string _apiKey = string.Empty;
    private string? _userId;
    private long _sessionId;
    private bool _isSessionStarted;
    private bool _isLogging;

    public AmplitudeClient(AmplitudeAnalyticsConfig config)
    {
        _sender = AnalyticsDelivery.Instance.Open(Service, config.serverUrl, MaxBatch, _http, batch => BuildRequest(config.serverUrl, batch));
    }

    public void SetLogging(bool enabled) => _isLogging = enabled;

    public void Init(string apiKey)
    {
        _apiKey = apiKey ?? string.Empty;
        _sessionId = EngineTime.UtcNow.ToUnixTimeMilliseconds();
    }

    public void SetUserId(string userId) => _userId = userId;

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (properties.Count > 0)
        {
            Enqueue("$identify", properties.ToArray(), isUnset: false);
        }
    }

    public void UnsetUserProperty(string name) => Enqueue("$identify", new[] { new KeyValuePair<string, object?>(name, "-") }, isUnset: true);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties)
    {
        Enqueue(name, properties.ToArray(), isUnset: false);
        if (_isLogging)
        {
            Log.Info(this, "Logged " + name);
        }
    }

    public void UploadEvents() => _sender.SendSoon();

    /// <summary>With sessions tracked, the run's session opens with a "session_start" event.</summary>
    public void SetTrackSessionEvents(bool enabled)
    {
        if (enabled && !_isSessionStarted)
        {
            _isSessionStarted = true;
            Enqueue(SessionStartEvent, Array.Empty<KeyValuePair<string, object?>>(), isUnset: false);
        }
    }

    private void Enqueue(string type, KeyValuePair<string, object?>[] properties, bool isUnset) =>
        _sender.Outbox.Enqueue(new Record(type, properties, isUnset, _userId, _deviceId, _sessionId, EngineTime.UtcNow.ToUnixTimeMilliseconds()));

    private HttpRequestMessage BuildRequest(string address, IReadOnlyList<OutboxRecord> batch)
    {
        var body = "{\"api_key\":" + JsonText.Quote(_apiKey) + ",\"events\":" + JsonText.ArrayOf(batch) + "}";
        return new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
    }

    private sealed record Record(string Type, KeyValuePair<string, object?>[] Properties, bool IsUnset, string? UserId, string DeviceId, long SessionId, long Time) : IOutboxBody
    {
        public void WriteJson(StringBuilder json)
        {
            JsonText.AppendName(json.Append('{'), "event_type", isFirst: true);
            JsonText.AppendString(json, Type);
            if (!string.IsNullOrEmpty(UserId))
            {
                JsonText.AppendString(JsonText.AppendName(json, "user_id"), UserId);
            }

            JsonText.AppendString(JsonText.AppendName(json, "device_id"), DeviceId);
            JsonText.AppendName(json, "time").Append(Time.ToString(CultureInfo.InvariantCulture));
            JsonText.AppendName(json, "session_id").Append(SessionId.ToString(CultureInfo.InvariantCulture));
            JsonText.AppendString(JsonText.AppendName(json, "insert_id"), Guid.NewGuid().ToString("N"));
            JsonText.AppendString(JsonText.AppendName(json, "platform"), "Desktop");
            if (Type == "$identify")
            {
                JsonText.AppendName(json, "user_properties").Append('{');
                JsonText.AppendObject(JsonText.AppendName(json, IsUnset ? "$unset" : "$set", isFirst: true), Properties).Append('}');
            }
            else
            {
                JsonText.AppendObject(JsonText.AppendName(json, "event_properties"), Properties);
            }

            json.Append('}');
        }
    }
}
