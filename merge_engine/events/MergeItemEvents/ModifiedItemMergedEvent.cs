using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item was merged into a locked target.</summary>
        public struct ModifiedItemMergedEvent : IEvent
        {
        }
    }
}
