/*
 * Names only the resource type and not the missing amount, so a subscriber that wants to show the
 * shortfall must get it from elsewhere.
 */
using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ResourceUiEvents
    {
        /// <summary>A payment failed for lack of this resource.</summary>
        public struct OpenNotEnoughResourcesWindowEvent : IEvent
        {
            public ResourceType resource;

            public OpenNotEnoughResourcesWindowEvent(ResourceType resource)
            {
                this.resource = resource;
            }
        }
    }
}
