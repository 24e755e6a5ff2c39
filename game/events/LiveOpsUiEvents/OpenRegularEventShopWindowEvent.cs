/*
 * Requests the shop window with a controller that is declared nullable, so a subscriber has to
 * cope with a request that comes without any event controller.
 */
using Dravo.Events;
using Game.Scripts.LiveEvents;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>Open the shop window of the regular event.</summary>
        public struct OpenRegularEventShopWindowEvent : IEvent
        {
            public RegularEventController? eventController;

            public OpenRegularEventShopWindowEvent(RegularEventController? eventController)
            {
                this.eventController = eventController;
            }
        }
    }
}
