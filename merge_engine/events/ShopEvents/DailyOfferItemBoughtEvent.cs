/*
 * Describes one daily offer purchase in full, with what was paid and what was bought, so handlers
 * need not look the offer up.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>An element of the daily offer was bought.</summary>
        public struct DailyOfferItemBoughtEvent : IEvent
        {
            public string offerId;
            public ResourceType priceResource;
            /// <summary>
            /// Counted in units of priceResource; the number means nothing without that field.
            /// </summary>
            public int priceAmount;
            public MergeChainLevel item;

            public DailyOfferItemBoughtEvent(string offerId, ResourceType priceResource, int priceAmount, MergeChainLevel item)
            {
                this.offerId = offerId;
                this.priceResource = priceResource;
                this.priceAmount = priceAmount;
                this.item = item;
            }
        }
    }
}
