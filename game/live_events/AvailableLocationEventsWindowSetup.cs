using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The location events the list shows: the running one and those waiting to be played, as they were when it opened.</summary>
public sealed class AvailableLocationEventsWindowSetup : WindowSetup
{
    public AvailableLocationEventsWindowSetup(IReadOnlyList<LocationEventController> events)
    {
        Events = events;
    }

    public IReadOnlyList<LocationEventController> Events { get; }
}
