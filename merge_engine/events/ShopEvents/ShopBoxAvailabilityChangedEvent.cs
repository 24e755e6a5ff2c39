/*
 * Carries the box and its price but no availability flag, so the arrival of the event is itself
 * the news that the box is available.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A shop box became available at its current price.</summary>
        public struct ShopBoxAvailabilityChangedEvent : IEvent
        {
            public ShopBox box;
            public int price;

            public ShopBoxAvailabilityChangedEvent(ShopBox box, int price)
            {
                this.box = box;
                this.price = price;
            }
        }
    }
}
