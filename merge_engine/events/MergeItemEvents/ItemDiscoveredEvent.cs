using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A chain level was created on the board for the first time.</summary>
        public struct ItemDiscoveredEvent : IEvent
        {
            public MergeChainLevel itemId;

            public ItemDiscoveredEvent(MergeChainLevel itemId)
            {
                this.itemId = itemId;
            }
        }
    }
}
