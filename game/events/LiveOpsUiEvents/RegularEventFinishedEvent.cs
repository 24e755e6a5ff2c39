/*
 * Gives subscribers the controller of the event that ended, declared non-null here, while
 * OpenRegularEventShopWindowEvent lets the same kind of field be null.
 */
using Dravo.Events;
using Game.Scripts.LiveEvents;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>The regular event reached its last level.</summary>
        public struct RegularEventFinishedEvent : IEvent
        {
            public RegularEventController eventController;

            public RegularEventFinishedEvent(RegularEventController eventController)
            {
                this.eventController = eventController;
            }
        }
    }
}
