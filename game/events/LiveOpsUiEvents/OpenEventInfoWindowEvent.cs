/*
 * Wraps one event's config as a request on the bus; the constructor stores it as given, and a
 * default value of the struct leaves the field unset.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>Open the information window of a location event.</summary>
        public struct OpenEventInfoWindowEvent : IEvent
        {
            public InteractiveEventConfig eventConfig;

            public OpenEventInfoWindowEvent(InteractiveEventConfig eventConfig)
            {
                this.eventConfig = eventConfig;
            }
        }
    }
}
