/*
 * Passes the deals on as the Info type nested in ShopDailyDealsController, so changing that type's
 * members affects the handlers of this event.
 */
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>The daily deals changed.</summary>
        public struct DailyDealsChangedEvent : IEvent
        {
            public ShopDailyDealsController.Info info;

            public DailyDealsChangedEvent(ShopDailyDealsController.Info info)
            {
                this.info = info;
            }
        }
    }
}
