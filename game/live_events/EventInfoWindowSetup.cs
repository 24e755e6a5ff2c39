using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The location event the information window tells of.</summary>
public sealed class EventInfoWindowSetup : WindowSetup
{
    public EventInfoWindowSetup(LocationEventConfig eventConfig)
    {
        EventConfig = eventConfig;
    }

    public LocationEventConfig EventConfig { get; }
}
