using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item dragged from the board was stored in the inventory.</summary>
        public struct ItemPutToInventoryEvent : IEvent
        {
        }
    }
}
