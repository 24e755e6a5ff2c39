using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item left the inventory and stands on the board.</summary>
        public struct InventoryItemRemovedEvent : IEvent
        {
        }
    }
}
