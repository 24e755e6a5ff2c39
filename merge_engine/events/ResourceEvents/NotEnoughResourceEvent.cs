using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>A payment failed; missing is the requested amount minus the current one.</summary>
        public struct NotEnoughResourceEvent : IEvent
        {
            public ResourceType resource;
            public int missing;

            public NotEnoughResourceEvent(ResourceType resource, int missing)
            {
                this.resource = resource;
                this.missing = missing;
            }
        }
    }
}
