/*
 * Describes one change of a resource by its amount, the signed difference, the reason and the
 * reward source.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>A resource amount changed by delta (negative when spent).</summary>
        public struct ResourceChangedEvent : IEvent
        {
            public ResourceType resource;
            /// <summary>
            /// Taken as the amount after the change, 70 with a delta of -30 means there were 100
            /// before.
            /// </summary>
            public int currentAmount;
            public int delta;
            public ResourceChangeReason reason;
            public RewardSource source;

            /// <summary>
            /// Both amounts are ints, so swapping them compiles and reports a wrong balance.
            /// </summary>
            public ResourceChangedEvent(ResourceType resource, int currentAmount, int delta, ResourceChangeReason reason, RewardSource source)
            {
                this.resource = resource;
                this.currentAmount = currentAmount;
                this.delta = delta;
                this.reason = reason;
                this.source = source;
            }
        }
    }
}
