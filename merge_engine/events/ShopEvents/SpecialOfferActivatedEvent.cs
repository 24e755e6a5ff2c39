/*
 * Hands handlers the special offer and the means to buy it; SpecialOfferDeactivatedEvent later
 * reports the end of such an offer.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A special offer became active; buyAction buys an offer by id.</summary>
        public struct SpecialOfferActivatedEvent : IEvent
        {
            public ShopSpecialOffer offer;
            /// <summary>
            /// Takes the offer id as an argument, so the caller has to supply it.
            /// </summary>
            public Action<string> buyAction;

            public SpecialOfferActivatedEvent(ShopSpecialOffer offer, Action<string> buyAction)
            {
                this.offer = offer;
                this.buyAction = buyAction;
            }
        }
    }
}
