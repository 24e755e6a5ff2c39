using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.LiveEvents;

/// <summary>The regular event the event window shows, and the section it opens at.</summary>
public sealed class RegularEventShopWindowSetup : WindowSetup
{
    public RegularEventShopWindowSetup(RegularEventController eventController, ShopSectionType section)
    {
        EventController = eventController;
        Section = section;
    }

    public RegularEventController EventController { get; }

    public ShopSectionType Section { get; }
}
