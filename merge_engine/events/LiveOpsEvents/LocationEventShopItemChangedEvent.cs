using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class LiveOpsEvents
    {
        /// <summary>The price of a location-event shop item changed; eventId holds the shop item's id.</summary>
        public struct LocationEventShopItemChangedEvent : IEvent
        {
            public string eventId;

            public LocationEventShopItemChangedEvent(string eventId)
            {
                this.eventId = eventId;
            }
        }
    }
}
