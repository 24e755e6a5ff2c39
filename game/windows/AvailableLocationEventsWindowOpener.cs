using Balancy.Models;
using Dravo.Windows;
using Game.Scripts.LiveEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the list of location events by name: the running one first, then those waiting to be played.</summary>
public sealed class AvailableLocationEventsWindowOpener : WindowOpener
{
    public AvailableLocationEventsWindowOpener()
        : base(WindowName.AvailableEventsWindow)
    {
    }

    public override void Open()
    {
        var events = new List<LocationEventController>();
        if (LocationEventsFlow.Active is { } running)
        {
            events.Add(running);
        }

        events.AddRange(LocationEventsFlow.Available);
        WindowsManager.Instance.Open<AvailableLocationEventsWindow, AvailableLocationEventsWindowSetup>(new AvailableLocationEventsWindowSetup(events));
    }
}
