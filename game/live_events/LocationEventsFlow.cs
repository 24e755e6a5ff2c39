using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.InteractiveEvents;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// Starts location events: one that opens while no other location event runs is started at once and plays from the
/// next tick on, without its start delay; one that opens while another runs is set up and waits to be started from
/// the list of available events.
/// </summary>
public sealed class LocationEventsFlow
{
    private readonly InteractiveEventsManager _events;

    public LocationEventsFlow(InteractiveEventsManager events)
    {
        _events = events;
        EventsController.Subscribe<InteractiveEventOpenedEvent>(this, OnOpened);
    }

    /// <summary>The location event that runs now; none while none runs.</summary>
    public static LocationEventController? Active =>
        MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.LocationEvent) as LocationEventController;

    /// <summary>The location events opened and not started yet, in the order of the content.</summary>
    public static IReadOnlyList<LocationEventController> Available =>
        MergeEngineServices.InteractiveEvents?.Controllers.OfType<LocationEventController>().Where(c => c.State == InteractiveEventState.Waiting && !c.IsStarted).ToArray()
        ?? Array.Empty<LocationEventController>();

    /// <summary>Starts an opened location event while none runs; false, with nothing started, otherwise.</summary>
    public bool TryStart(string eventId)
    {
        if (Active != null || !_events.StartEvent(eventId))
        {
            return false;
        }

        // The player chose to play it (or it came when nothing ran): its delay is skipped, its next tick starts it.
        if (_events.GetController(eventId) is { Profile: { IsInDelay: true } profile })
        {
            profile.TimeLeft = 0;
        }

        return true;
    }

    private void OnOpened(InteractiveEventOpenedEvent e)
    {
        if (e.type == InteractiveEventType.LocationEvent && Active == null)
        {
            TryStart(e.eventId);
        }
    }
}
