using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>The number of an item available on the main board changed.</summary>
        public struct AvailableItemsCountChangedEvent : IEvent
        {
            public ItemInfo item;
            public int count;

            public AvailableItemsCountChangedEvent(ItemInfo item, int count)
            {
                this.item = item;
                this.count = count;
            }
        }
    }
}
