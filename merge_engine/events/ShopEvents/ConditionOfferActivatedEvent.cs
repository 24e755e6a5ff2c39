/*
 * Hands handlers the activated offer together with a way to buy it, so they need no reference to
 * the shop code.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A condition offer became active; buyAction buys an offer by id.</summary>
        public struct ConditionOfferActivatedEvent : IEvent
        {
            public ShopConditionOffer offer;
            /// <summary>
            /// Returns nothing, so the caller cannot read the purchase's outcome from the call.
            /// </summary>
            public Action<string> buyAction;

            public ConditionOfferActivatedEvent(ShopConditionOffer offer, Action<string> buyAction)
            {
                this.offer = offer;
                this.buyAction = buyAction;
            }
        }
    }
}
