/*
 * Tells which feature type a cooldown reducer was used with; the generator it was applied to is
 * not part of the payload.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A cooldown reducer was applied to a generator.</summary>
        public struct CooldownReducerUsedEvent : IEvent
        {
            public ItemFeatureType feature;

            public CooldownReducerUsedEvent(ItemFeatureType feature)
            {
                this.feature = feature;
            }
        }
    }
}
