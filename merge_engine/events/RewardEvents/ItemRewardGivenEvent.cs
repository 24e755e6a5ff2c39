using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class RewardEvents
    {
        /// <summary>Reward items of this chain level are about to be queued for a board.</summary>
        public struct ItemRewardGivenEvent : IEvent
        {
            public MergeChainLevel item;

            public ItemRewardGivenEvent(MergeChainLevel item)
            {
                this.item = item;
            }
        }
    }
}
