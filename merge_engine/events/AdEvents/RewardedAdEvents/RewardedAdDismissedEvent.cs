/*
 * Tells handlers which placement's rewarded ad was closed and which network name came with it.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class AdEvents
    {
        public static partial class RewardedAdEvents
        {
            /// <summary>A rewarded ad was closed.</summary>
            public struct RewardedAdDismissedEvent : IEvent
            {
                /// <summary>
                /// Nothing in this payload says whether a reward was earned; that is reported
                /// separately by RewardedAdRewardReceivedEvent.
                /// </summary>
                public AdPlacementId placement;
                public string networkName;

                public RewardedAdDismissedEvent(AdPlacementId placement, string networkName)
                {
                    this.placement = placement;
                    this.networkName = networkName;
                }
            }
        }
    }
}
