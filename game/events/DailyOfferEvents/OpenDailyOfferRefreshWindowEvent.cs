/*
 * Request that carries a ready-made setup for the window, stored just as given, so the sender must
 * fill it in before firing the event.
 */
using Dravo.Events;
using Game.Scripts.Windows;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DailyOfferEvents
    {
        /// <summary>Open the paid refresh window of the daily offer.</summary>
        public struct OpenDailyOfferRefreshWindowEvent : IEvent
        {
            public DailyOfferRefreshWindowSetup setup;

            public OpenDailyOfferRefreshWindowEvent(DailyOfferRefreshWindowSetup setup)
            {
                this.setup = setup;
            }
        }
    }
}
