/*
 * Switches a HUD counter's updates off or on for one resource; the resource amount itself is not
 * touched by this.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>Stops (true) or resumes (false) a HUD counter following its resource.</summary>
        public struct ResourceCounterRefreshToggledEvent : IEvent
        {
            public ResourceType resource;
            /// <summary>
            /// A true needs a later false for the same resource, or its counter stays stopped.
            /// </summary>
            public bool isFrozen;

            public ResourceCounterRefreshToggledEvent(ResourceType resource, bool isFrozen)
            {
                this.resource = resource;
                this.isFrozen = isFrozen;
            }
        }
    }
}
