/*
 * Names a single activated feature by type and not the item it belongs to; ItemUsedEvent reports
 * the tapped item itself.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>One feature of a tapped item was activated.</summary>
        public struct ItemFeatureUsedEvent : IEvent
        {
            public ItemFeatureType feature;

            public ItemFeatureUsedEvent(ItemFeatureType feature)
            {
                this.feature = feature;
            }
        }
    }
}
