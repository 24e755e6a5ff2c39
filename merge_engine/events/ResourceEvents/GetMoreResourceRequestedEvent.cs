/*
 * Names the resource the player wants more of, without an amount; NotEnoughResourceEvent is the
 * one that carries a missing quantity.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>The player asked for more of a resource.</summary>
        public struct GetMoreResourceRequestedEvent : IEvent
        {
            public ResourceType resource;

            public GetMoreResourceRequestedEvent(ResourceType resource)
            {
                this.resource = resource;
            }
        }
    }
}
