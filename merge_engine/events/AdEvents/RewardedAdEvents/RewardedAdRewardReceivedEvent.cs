/*
 * Signals that a rewarded ad paid out, naming the placement and network but not what was granted.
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
            /// <summary>A rewarded ad granted its reward.</summary>
            public struct RewardedAdRewardReceivedEvent : IEvent
            {
                /// <summary>
                /// With no amount or item in the payload, a handler that needs the reward itself
                /// has to find it through the placement.
                /// </summary>
                public AdPlacementId placement;
                public string networkName;

                public RewardedAdRewardReceivedEvent(AdPlacementId placement, string networkName)
                {
                    this.placement = placement;
                    this.networkName = networkName;
                }
            }
        }
    }
}
