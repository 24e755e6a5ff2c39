using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>The player bought one more inventory slot.</summary>
        public struct InventorySlotBoughtEvent : IEvent
        {
        }
    }
}
