/*
 * Points to the generator that gained spawns but not how many, so a handler has to read the new
 * state from the item.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A generator's recharge timer granted spawns.</summary>
        public struct SpawnerChargeProgressEvent : IEvent
        {
            public MergeItem item;

            public SpawnerChargeProgressEvent(MergeItem item)
            {
                this.item = item;
            }
        }
    }
}
