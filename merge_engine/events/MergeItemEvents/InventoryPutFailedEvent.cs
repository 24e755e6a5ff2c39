using Dravo.Events;
using Dravo.MergeEngine.Profile.Inventory;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item dropped on the inventory area may not be stored.</summary>
        public struct InventoryPutFailedEvent : IEvent
        {
            public InventoryUnableToPutReason reason;

            public InventoryPutFailedEvent(InventoryUnableToPutReason reason)
            {
                this.reason = reason;
            }
        }
    }
}
