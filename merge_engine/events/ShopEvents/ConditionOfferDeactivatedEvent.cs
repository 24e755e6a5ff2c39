/*
 * Names the offer that ended; unlike ConditionOfferActivatedEvent it brings no buy delegate, so
 * handlers can only match the offer and react.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>An active condition offer ended.</summary>
        public struct ConditionOfferDeactivatedEvent : IEvent
        {
            public ShopConditionOffer offer;

            public ConditionOfferDeactivatedEvent(ShopConditionOffer offer)
            {
                this.offer = offer;
            }
        }
    }
}
