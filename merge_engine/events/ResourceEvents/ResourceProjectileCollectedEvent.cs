/*
 * Tells handlers which resource's icon has arrived; the payload holds the type alone, so an amount
 * to show must come from elsewhere.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>A flying resource icon reached its counter.</summary>
        public struct ResourceProjectileCollectedEvent : IEvent
        {
            public ResourceType resource;

            public ResourceProjectileCollectedEvent(ResourceType resource)
            {
                this.resource = resource;
            }
        }
    }
}
