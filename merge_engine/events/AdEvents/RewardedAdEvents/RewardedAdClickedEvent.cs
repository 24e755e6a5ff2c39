/*
 * Ties a click on a rewarded ad to its placement and network name, both of which the constructor
 * stores unchecked.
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
            /// <summary>A rewarded ad was clicked.</summary>
            public struct RewardedAdClickedEvent : IEvent
            {
                public AdPlacementId placement;
                /// <summary>
                /// Kept exactly as passed, so a null or empty name reaches the handlers and they
                /// must cope with it.
                /// </summary>
                public string networkName;

                public RewardedAdClickedEvent(AdPlacementId placement, string networkName)
                {
                    this.placement = placement;
                    this.networkName = networkName;
                }
            }
        }
    }
}
