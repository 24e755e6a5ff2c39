using Dravo.Tools.Singleton;

namespace Dravo.Analytics;

/// <summary>
/// The analytics hub: one processor, one user-property store and the providers, in the order they were created.
/// Every event, user id and property change goes to every provider in that order, unchanged. A provider that fails
/// is logged and skipped: the providers after it still get the call, and the caller never sees the failure.
/// Start-up drives it: construct, <see cref="Init"/>, <see cref="SetUserId"/>, <see cref="CreateProcessor{T}"/>,
/// then <see cref="CreateProvider{TProvider,TConfig}"/> once per service.
/// </summary>
public class AnalyticsController : Singleton<AnalyticsController>, IAnalytics
{
    private readonly List<AnalyticsProvider> _providers = new();
    private GetGameTimeCallbackDelegate? _getGameTimeCallback;
    private AnalyticsProcessor? _processor;
    private string? _userId;

    public AnalyticsController()
    {
        UserProperties = new AnalyticsUserProperties();
    }

    public AnalyticsUserProperties UserProperties { get; }

    /// <summary>Seconds of play recorded in the saved profile, read at the moment of asking.</summary>
    public int GameTime => _getGameTimeCallback?.Invoke() ?? 0;

    public IReadOnlyList<AnalyticsProvider> Providers => _providers;

    public AnalyticsProcessor? Processor => _processor;

    /// <summary>Keeps the game-time source and forwards the store's changes to the providers. Runs before the first provider.</summary>
    public void Init(GetGameTimeCallbackDelegate getGameTimeCallback)
    {
        _getGameTimeCallback = getGameTimeCallback;
        UserProperties.PropertySetEvent += SetUserProperty;
        UserProperties.PropertiesSetEvent += SetUserProperties;
        UserProperties.PropertyUnsetEvent += UnsetUserProperty;
    }

    public void CreateProcessor<T>()
        where T : AnalyticsProcessor, new()
    {
        Tools.Log.Log.Info(this, "Create processor " + typeof(T).Name);
        var processor = new T();
        _processor = processor;
        processor.EventTrackedEvent += TrackEvent;
        processor.Init(UserProperties);
    }

    /// <summary>
    /// Creates and starts a provider: it sends its "Install" event, then gets the user id, and only then joins the
    /// fan-outs. A provider that fails to start is logged and left out.
    /// </summary>
    public TProvider? CreateProvider<TProvider, TConfig>(TConfig config)
        where TProvider : AnalyticsProvider<TConfig>, new()
    {
        if (_processor is null)
        {
            throw new InvalidOperationException("Processor must be created before creating a provider");
        }

        Tools.Log.Log.Info(this, "Create provider " + typeof(TProvider).Name);
        var provider = new TProvider();
        try
        {
            provider.Init(this, config);
            if (!string.IsNullOrEmpty(_userId))
            {
                provider.SetUserId(_userId);
            }
        }
        catch (Exception exception)
        {
            LogFailure(provider, "start", exception);
            return null;
        }

        _providers.Add(provider);
        return provider;
    }

    public void SetUserId(string userId)
    {
        Tools.Log.Log.Info(this, "Set userId " + userId);
        _userId = userId;
        FanOut(nameof(SetUserId), userId, static (provider, id) => provider.SetUserId(id));
    }

    public void SetUserProperty(string name, object value, bool isImportant) =>
        FanOut(nameof(SetUserProperty), (name, value, isImportant), static (provider, a) => provider.SetUserProperty(a.name, a.value, a.isImportant));

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties, bool isImportant) =>
        FanOut(nameof(SetUserProperties), (properties, isImportant), static (provider, a) => provider.SetUserProperties(a.properties, a.isImportant));

    public void UnsetUserProperty(string name, bool isImportant) =>
        FanOut(nameof(UnsetUserProperty), (name, isImportant), static (provider, a) => provider.UnsetUserProperty(a.name, a.isImportant));

    public void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant)
    {
        Tools.Log.Log.Info(this, "Track event " + name);
        FanOut(nameof(TrackEvent), (name, properties, isImportant), static (provider, a) => provider.TrackEvent(a.name, a.properties, a.isImportant));
    }

    public void AppendPropertiesToInstallEvent(PropertyMap properties) => _processor?.AppendPropertiesToInstallEvent(properties);

    /// <summary>
    /// Calls every provider there was when the call began, by position: a provider that reports an event from inside
    /// its own call (a marketing event) walks the same list again, and a provider added meanwhile waits for the next call.
    /// </summary>
    private void FanOut<TArgs>(string operation, TArgs args, Action<AnalyticsProvider, TArgs> call)
    {
        var count = _providers.Count;
        for (var i = 0; i < count; i++)
        {
            var provider = _providers[i];
            try
            {
                call(provider, args);
            }
            catch (Exception exception)
            {
                LogFailure(provider, operation, exception);
            }
        }
    }

    private void LogFailure(AnalyticsProvider provider, string operation, Exception exception) =>
        Tools.Log.Log.Error(this, $"{provider.GetType().Name} failed in {operation}: {exception.GetType().Name}: {exception.Message}");
}
