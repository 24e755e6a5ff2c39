using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ShopEvents
    {
        /// <summary>The player took the shop element with this id.</summary>
        public struct ShopItemBoughtEvent : IEvent
        {
            public string itemId;

            public ShopItemBoughtEvent(string itemId)
            {
                this.itemId = itemId;
            }
        }
    }
}
