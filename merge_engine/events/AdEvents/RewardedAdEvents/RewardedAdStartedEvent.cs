/*
 * Announces the handover of a rewarded ad show to the provider, with the placement and network
 * name stored as given.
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
            /// <summary>A rewarded ad show passed its checks and is handed to the provider.</summary>
            public struct RewardedAdStartedEvent : IEvent
            {
                /// <summary>
                /// Receiving this does not prove that the ad appeared; RewardedAdDisplayedEvent
                /// reports that, so display-dependent work belongs there.
                /// </summary>
                public AdPlacementId placement;
                public string networkName;

                public RewardedAdStartedEvent(AdPlacementId placement, string networkName)
                {
                    this.placement = placement;
                    this.networkName = networkName;
                }
            }
        }
    }
}
