/*
 * Describes a merge by the chain level of its inputs and the target's modifier.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>Two items of itemId were merged; modifier is the target's.</summary>
        public struct ItemsMergedEvent : IEvent
        {
            /// <summary>
            /// This is the level that was consumed, not the one produced: merging two level 3 items
            /// reports level 3.
            /// </summary>
            public MergeChainLevel itemId;
            public ItemModifierType modifier;

            public ItemsMergedEvent(MergeChainLevel itemId, ItemModifierType modifier)
            {
                this.itemId = itemId;
                this.modifier = modifier;
            }
        }
    }
}
