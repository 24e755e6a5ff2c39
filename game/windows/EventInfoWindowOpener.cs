/*
 * Turns a request for event information into a window by narrowing the carried config to a
 * location event and storing it; Open then builds a new setup from the stored config at each call.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.LiveEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the information window of the location event a request carries, at once.</summary>
public sealed class EventInfoWindowOpener : WindowOpener
{
    public EventInfoWindowOpener()
        : base(WindowName.EventInfoWindow)
    {
    }

    /// <summary>The last location event asked for.</summary>
    public LocationEventConfig? EventConfig { get; private set; }

    public override void Init() => EventsController.Subscribe<LiveOpsUiEvents.OpenEventInfoWindowEvent>(this, e =>
    {
        // A config of another kind, or none, becomes null here and replaces the earlier event, so
        // Open logs an error instead of showing the wrong event.
        EventConfig = e.eventConfig as LocationEventConfig;
        Open();
    });

    public override void Open()
    {
        if (EventConfig is not { } config)
        {
            Log.Error(this, "Only a location event has an information window");
            return;
        }

        WindowsManager.Instance.Open<EventInfoWindow, EventInfoWindowSetup>(new EventInfoWindowSetup(config));
    }
}
