/*
 * Passes the new offer on as ShopDailyOfferController.Info; a purchase from the offer is reported
 * apart from this, through DailyOfferItemBoughtEvent.
 */
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A new daily offer was built.</summary>
        public struct DailyOfferGeneratedEvent : IEvent
        {
            public ShopDailyOfferController.Info info;

            public DailyOfferGeneratedEvent(ShopDailyOfferController.Info info)
            {
                this.info = info;
            }
        }
    }
}
