using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The location event whose progress the window shows.</summary>
public sealed class EventProgressWindowSetup : WindowSetup
{
    public EventProgressWindowSetup(LocationEventController eventController)
    {
        EventController = eventController;
    }

    public LocationEventController EventController { get; }
}
