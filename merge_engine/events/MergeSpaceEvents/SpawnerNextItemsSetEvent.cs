/*
 * Reports how many next items were stored for a spawner chain.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>The next items of a spawner chain were stored.</summary>
        public struct SpawnerNextItemsSetEvent : IEvent
        {
            public MergeChain chain;
            /// <summary>
            /// Only the number travels with the event; the items themselves must be read from where
            /// they were stored.
            /// </summary>
            public int count;

            public SpawnerNextItemsSetEvent(MergeChain chain, int count)
            {
                this.chain = chain;
                this.count = count;
            }
        }
    }
}
