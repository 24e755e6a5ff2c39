using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>A shop box was bought; price is its price after the purchase, priceResource empty for other price kinds.</summary>
        public struct ShopBoxBoughtEvent : IEvent
        {
            public string boxId;
            public int price;
            public PriceResource? priceResource;

            public ShopBoxBoughtEvent(string boxId, int price, PriceResource? priceResource)
            {
                this.boxId = boxId;
                this.price = price;
                this.priceResource = priceResource;
            }
        }
    }
}
