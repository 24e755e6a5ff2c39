/*
 * Ends what SpecialOfferActivatedEvent began; the payload is the offer alone, which handlers can
 * use to find what they showed for it.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A special offer was deactivated.</summary>
        public struct SpecialOfferDeactivatedEvent : IEvent
        {
            public ShopSpecialOffer offer;

            public SpecialOfferDeactivatedEvent(ShopSpecialOffer offer)
            {
                this.offer = offer;
            }
        }
    }
}
