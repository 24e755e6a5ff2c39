using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>An item was tapped and at least one of its features was activated.</summary>
        public struct ItemUsedEvent : IEvent
        {
            public MergeChainLevel itemId;

            public ItemUsedEvent(MergeChainLevel itemId)
            {
                this.itemId = itemId;
            }
        }
    }
}
