/*
 * Pairs the placement of a counted ad view with two running counts, which the constructor stores
 * as given without checking one against the other.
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
            /// <summary>A watched ad was counted; both counts include it.</summary>
            public struct AdWatchCountChangedEvent : IEvent
            {
                public AdPlacementId placement;
                /// <summary>
                /// The first view here after four at other placements would give 1, with 5 in
                /// totalWatchCount.
                /// </summary>
                public int placementWatchCount;
                public int totalWatchCount;

                public AdWatchCountChangedEvent(AdPlacementId placement, int placementWatchCount, int totalWatchCount)
                {
                    this.placement = placement;
                    this.placementWatchCount = placementWatchCount;
                    this.totalWatchCount = totalWatchCount;
                }
            }
        }
    }
}
