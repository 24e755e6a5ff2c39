/*
 * Marks the moment a rewarded ad is on display, identified by its placement and network name.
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
            /// <summary>A rewarded ad is displayed.</summary>
            public struct RewardedAdDisplayedEvent : IEvent
            {
                /// <summary>
                /// The fields match those of RewardedAdStartedEvent, so only the event type tells a
                /// displayed ad from one just handed over.
                /// </summary>
                public AdPlacementId placement;
                public string networkName;

                public RewardedAdDisplayedEvent(AdPlacementId placement, string networkName)
                {
                    this.placement = placement;
                    this.networkName = networkName;
                }
            }
        }
    }
}
