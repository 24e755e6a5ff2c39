using GameEngine;

namespace Dravo.Events;

/// <summary>
/// The event bus: one subscriber list per event type, created on first use of that type. Events are structs,
/// passed by value; every live callback is called synchronously, in subscription order, before <see cref="Fire{T}"/> returns.
/// The bus is created on first use together with its host object "[EventHelper]" (<see cref="EventsControllerSetup"/>),
/// which applies pending removals periodically and drops subscriptions of destroyed components after each scene load.
/// Main thread only.
/// </summary>
public sealed class EventsController
{
    private static EventsController? _instance;

    private readonly Dictionary<Type, EventHandleCore> _handlers = new(100);

    // Bumped whenever the map is emptied, so the per-type shortcut below never hands out a dropped handle.
    private int _version;

    private EventsController()
    {
    }

    public static EventsController Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new EventsController();
                _instance.AddHelper();
            }

            return _instance;
        }
    }

    public IReadOnlyDictionary<Type, EventHandleCore> Handlers => _handlers;

    public static void Subscribe<T>(object? watcher, Action<T> callback)
        where T : struct, IEvent => Instance.Sub(watcher, callback);

    /// <summary>Marks the callback for removal; does nothing (and creates nothing) before the bus exists.</summary>
    public static void Unsubscribe<T>(Action<T> callback)
        where T : struct, IEvent => _instance?.Unsub(callback);

    public static void Fire<T>(T value)
        where T : struct, IEvent => Instance.FireEvent(value);

    /// <summary>True when the bus exists and T has at least one live subscription.</summary>
    public static bool HasWatchers<T>()
        where T : struct, IEvent => _instance is not null && _instance.HasWatchersDirect<T>();

    public bool HasWatchersDirect<T>()
        where T : struct, IEvent => _handlers.TryGetValue(typeof(T), out var core) && ((EventHandle<T>)core).HasLiveSubscriptions();

    /// <summary>A new engine has no "[EventHelper]" and none of the old subscribers: the next use starts a fresh bus.</summary>
    internal static void ResetStatics() => _instance = null;

    /// <summary>Drops, on every handle, the subscriptions of destroyed scene components (after each scene load).</summary>
    public void CheckHandlersOnLoad()
    {
        foreach (var handle in _handlers.Values)
        {
            handle.FixWatchers();
        }
    }

    /// <summary>Applies the pending removals of every handle.</summary>
    public void CleanUp()
    {
        foreach (var handle in _handlers.Values)
        {
            handle.CleanUp();
        }
    }

    internal void ClearHandlers()
    {
        _handlers.Clear();
        _version++;
    }

    private void Sub<T>(object? watcher, Action<T> callback)
        where T : struct, IEvent => GetOrCreate<T>().Subscribe(watcher, callback);

    private void Unsub<T>(Action<T> callback)
        where T : struct, IEvent
    {
        if (TryGet<T>(out var handle))
        {
            handle.Unsubscribe(callback);
        }
    }

    private void FireEvent<T>(T value)
        where T : struct, IEvent => GetOrCreate<T>().Fire(value);

    private bool TryGet<T>(out EventHandle<T> handle)
        where T : struct, IEvent
    {
        if (ReferenceEquals(Slot<T>.Owner, this) && Slot<T>.Version == _version)
        {
            handle = Slot<T>.Handle!;
            return true;
        }

        if (_handlers.TryGetValue(typeof(T), out var core))
        {
            handle = (EventHandle<T>)core;
            Remember(handle);
            return true;
        }

        handle = null!;
        return false;
    }

    private EventHandle<T> GetOrCreate<T>()
        where T : struct, IEvent
    {
        if (!TryGet<T>(out var handle))
        {
            handle = new EventHandle<T>();
            _handlers.Add(typeof(T), handle);
            Remember(handle);
        }

        return handle;
    }

    private void Remember<T>(EventHandle<T> handle)
        where T : struct, IEvent
    {
        Slot<T>.Owner = this;
        Slot<T>.Version = _version;
        Slot<T>.Handle = handle;
    }

    private void AddHelper()
    {
        var helper = new SceneObject("[EventHelper]");
        helper.AddComponent<EventsControllerSetup>();
    }

    // Per-type shortcut to the handle in the map: firing skips the dictionary lookup. Used only while Owner and
    // Version match the bus, so a slot left from an earlier bus is never handed out.
    private static class Slot<T>
        where T : struct, IEvent
    {
        [ProcessWide("a cache checked against its owner bus and version before use")]
        public static EventsController? Owner;
        [ProcessWide("a cache checked against its owner bus and version before use")]
        public static int Version;
        [ProcessWide("a cache checked against its owner bus and version before use")]
        public static EventHandle<T>? Handle;
    }
}
