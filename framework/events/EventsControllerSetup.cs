using GameEngine;

namespace Dravo.Events;

/// <summary>
/// The bus's host component on "[EventHelper]", kept across scene loads. Every frame it advances a timer by the
/// scaled frame time and applies all pending removals once more than 10 s have accumulated (so never while the
/// time scale is 0); after every scene load, single or additive, it drops subscriptions of destroyed components.
/// <see cref="Fill"/>, <see cref="CheckEventHandlers"/> and <see cref="ClearEventHandlers"/> are diagnostic commands.
/// </summary>
public sealed class EventsControllerSetup : Component
{
    private const float CleanupPeriod = 10.0f;

    public List<EventData> Events = new(100);

    private readonly Dictionary<Type, string> _typeCache = new();
    private float _cleanupTimer;

    public bool AutoFill => false;

    /// <summary>Runs the periodic clean-up step of one frame.</summary>
    public void TryCleanUp()
    {
        if (_cleanupTimer > CleanupPeriod)
        {
            EventsController.Instance.CleanUp();
            _cleanupTimer = 0;
        }
        else
        {
            _cleanupTimer += EngineTime.DeltaTime;
        }
    }

    /// <summary>Refreshes <see cref="Events"/>: one entry per event type of the bus, with its watchers.</summary>
    public void Fill()
    {
        foreach (var (type, handle) in EventsController.Instance.Handlers)
        {
            var data = GetEventData(type);
            if (data is null)
            {
                data = new EventData(type);
                Events.Add(data);
            }

            FillEvent(handle, data);
        }
    }

    /// <summary>Writes every event type that has watchers, then one line per watcher, to the engine log.</summary>
    public void CheckEventHandlers()
    {
        foreach (var (type, handle) in EventsController.Instance.Handlers)
        {
            if (handle.Watchers.Count == 0)
            {
                continue;
            }

            var typeName = GetTypeNameFromCache(type);
            EngineLog.Info(typeName);
            foreach (var watcher in handle.Watchers)
            {
                EngineLog.Info(typeName + " => " + (watcher is null ? "null" : GetTypeNameFromCache(watcher.GetType())));
            }
        }
    }

    /// <summary>Forgets every subscription of every type.</summary>
    public void ClearEventHandlers() => EventsController.Instance.ClearHandlers();

    /// <summary>Logs every value of T fired from now on (diagnostics).</summary>
    public void SubscribeToLog<T>()
        where T : struct, IEvent => EventsController.Subscribe<T>(this, OnLog);

    public void OnLog<T>(T value)
        where T : struct, IEvent => EngineLog.Info("[" + GetTypeNameFromCache(typeof(T)) + "] " + value);

    protected override void OnCreated() => SceneObject.KeepAcrossSceneLoads();

    protected override void OnEnabled() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisabled() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnFrame() => TryCleanUp();

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => EventsController.Instance.CheckHandlersOnLoad();

    private void FillEvent(EventHandleCore handle, EventData data)
    {
        data.ComponentWatchers.Clear();
        data.OtherWatchers.Clear();
        foreach (var watcher in handle.Watchers)
        {
            switch (watcher)
            {
                case Component component:
                    data.ComponentWatchers.Add(component);
                    break;
                case null:
                    data.OtherWatchers.Add("null");
                    break;
                default:
                    data.OtherWatchers.Add(GetTypeNameFromCache(watcher.GetType()));
                    break;
            }
        }
    }

    private EventData? GetEventData(Type type) => Events.Find(e => e.Type == type);

    private string GetTypeNameFromCache(Type type)
    {
        if (!_typeCache.TryGetValue(type, out var name))
        {
            name = type.FullName ?? type.Name;
            _typeCache[type] = name;
        }

        return name;
    }
}
