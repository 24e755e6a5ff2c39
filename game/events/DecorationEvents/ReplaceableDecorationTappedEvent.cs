/*
 * Carries the tapped decoration's id together with its scene object, so a subscriber on the event
 * bus gets both at once; the constructor stores them unchecked.
 */
using Dravo.Events;
using GameEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class DecorationEvents
    {
        /// <summary>A replaceable decoration on the park was tapped.</summary>
        public struct ReplaceableDecorationTappedEvent : IEvent
        {
            public string objectId;
            public SceneObject target;

            public ReplaceableDecorationTappedEvent(string objectId, SceneObject target)
            {
                this.objectId = objectId;
                this.target = target;
            }
        }
    }
}
