/*
 * Passes each refresh request on to the window in two steps, storing the event's setup and then
 * letting Open read it back, so a call to Open before the first request does nothing.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the daily-offer refresh window with the setup the daily offer's refresh request carries.</summary>
public sealed class DailyOfferRefreshWindowOpener : WindowOpener
{
    public DailyOfferRefreshWindowOpener()
        : base(WindowName.DailyOfferRefreshWindow)
    {
    }

    public DailyOfferRefreshWindowSetup? CurrentSetup { get; private set; }

    public override void Init() => EventsController.Subscribe<DailyOfferEvents.OpenDailyOfferRefreshWindowEvent>(this, e =>
    {
        // Stored even when null, which drops the earlier setup: a request without one opens
        // nothing instead of showing an old price.
        CurrentSetup = e.setup;
        Open();
    });

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<DailyOfferRefreshWindow, DailyOfferRefreshWindowSetup>(setup);
        }
    }
}
