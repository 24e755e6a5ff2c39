using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item taken out of the inventory found no free cell and stays in the inventory.</summary>
        public struct InventoryItemPlaceFailedEvent : IEvent
        {
        }
    }
}
