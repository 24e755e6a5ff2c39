using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>An active special offer with automatic showing asks to be shown.</summary>
        public struct SpecialOfferShownEvent : IEvent
        {
            public ShopSpecialOffer offer;

            public SpecialOfferShownEvent(ShopSpecialOffer offer)
            {
                this.offer = offer;
            }
        }
    }
}
