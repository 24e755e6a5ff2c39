using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The location event whose shop the window shows, and the section it opens at.</summary>
public sealed class LocationEventShopWindowSetup : WindowSetup
{
    public LocationEventShopWindowSetup(LocationEventController eventController, ShopSectionType section)
    {
        EventController = eventController;
        Section = section;
    }

    public LocationEventController EventController { get; }

    public ShopSectionType Section { get; }
}
