using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class RewardEvents
    {
        /// <summary>A resource amount is about to be added as a reward.</summary>
        public struct ResourceRewardGivenEvent : IEvent
        {
            public ResourceType resource;
            public int amount;

            public ResourceRewardGivenEvent(ResourceType resource, int amount)
            {
                this.resource = resource;
                this.amount = amount;
            }
        }
    }
}
