namespace Dravo.Events;

/// <summary>One subscription of a callback to one bus; disposing it unsubscribes the callback, once.</summary>
internal sealed class EventSubscription<T> : IDisposable
    where T : struct, IEvent
{
    private readonly Action<T> _callback;
    private EventsController? _bus;

    public EventSubscription(EventsController bus, Action<T> callback)
    {
        _bus = bus;
        _callback = callback;
    }

    public void Dispose()
    {
        var bus = _bus;
        _bus = null;
        bus?.Unsub(_callback);
    }
}
