using Dravo.Tools;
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
    private readonly Dictionary<Type, EventHandleCore> _handlers = new(100);

    // The same handles by a number per event type, so firing skips the dictionary lookup.
    private EventHandleCore?[] _byIndex = new EventHandleCore?[100];

    private EventsController()
    {
    }

    /// <summary>The bus of the calling thread's engine run, made (with its host object) on first use.</summary>
    public static EventsController Instance => Of(nameof(Instance));

    public IReadOnlyDictionary<Type, EventHandleCore> Handlers => _handlers;

    public static void Subscribe<T>(object? watcher, Action<T> callback)
        where T : struct, IEvent => Of(nameof(Subscribe)).Sub(watcher, callback);

    /// <summary>
    /// Subscribes as <see cref="Subscribe{T}(object?, Action{T})"/> does and hands the subscription back: disposing it
    /// unsubscribes the callback from this bus. With a <paramref name="bag"/>, the bag keeps it, so the owner lets go
    /// of all its subscriptions by disposing the bag.
    /// </summary>
    public static IDisposable Subscribe<T>(object? watcher, Action<T> callback, DisposableBag? bag)
        where T : struct, IEvent
    {
        var bus = Of(nameof(Subscribe));
        bus.Sub(watcher, callback);
        var subscription = new EventSubscription<T>(bus, callback);
        bag?.Add(subscription);
        return subscription;
    }

    /// <summary>Marks the callback for removal; does nothing (and creates nothing) before the bus exists.</summary>
    public static void Unsubscribe<T>(Action<T> callback)
        where T : struct, IEvent => Existing()?.Unsub(callback);

    public static void Fire<T>(T value)
        where T : struct, IEvent => Of(nameof(Fire)).FireEvent(value);

    /// <summary>True when the bus exists and T has at least one live subscription.</summary>
    public static bool HasWatchers<T>()
        where T : struct, IEvent => Existing()?.HasWatchersDirect<T>() ?? false;

    public bool HasWatchersDirect<T>()
        where T : struct, IEvent => _handlers.TryGetValue(typeof(T), out var core) && ((EventHandle<T>)core).HasLiveSubscriptions();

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
        Array.Clear(_byIndex);
    }

    private static EventsController Of(string member)
    {
        var slots = RunSlots.Of(typeof(EventsController), member);
        var bus = slots.Get<EventsController>();
        if (bus is null)
        {
            bus = new EventsController();
            slots.Set(bus);
            bus.AddHelper();
        }

        return bus;
    }

    private static EventsController? Existing() => RunSlots.Current?.Get<EventsController>();

    private void Sub<T>(object? watcher, Action<T> callback)
        where T : struct, IEvent => GetOrCreate<T>().Subscribe(watcher, callback);

    internal void Unsub<T>(Action<T> callback)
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
        var index = TypeIndex<T>.Value;
        if (index < _byIndex.Length && _byIndex[index] is EventHandle<T> known)
        {
            handle = known;
            return true;
        }

        if (_handlers.TryGetValue(typeof(T), out var core))
        {
            handle = (EventHandle<T>)core;
            Remember(index, handle);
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
            Remember(TypeIndex<T>.Value, handle);
        }

        return handle;
    }

    private void Remember(int index, EventHandleCore handle)
    {
        if (index >= _byIndex.Length)
        {
            Array.Resize(ref _byIndex, Math.Max(index + 1, _byIndex.Length * 2));
        }

        _byIndex[index] = handle;
    }

    private void AddHelper()
    {
        var helper = new SceneObject("[EventHelper]");
        helper.AddComponent<EventsControllerSetup>();
    }

    private static class TypeCounter
    {
        [ProcessWide("the next free event-type number; a type keeps its number for the whole process")]
        private static int _next = -1;

        public static int Next() => Interlocked.Increment(ref _next);
    }

    // An event type's number, the same for every bus of the process.
    private static class TypeIndex<T>
        where T : struct, IEvent
    {
        public static readonly int Value = TypeCounter.Next();
    }
}
