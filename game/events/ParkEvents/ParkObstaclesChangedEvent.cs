using Dravo.Events;
using GameEngine;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>The piece objects of a level were switched on (true) or are about to be switched off (false).</summary>
        public struct ParkObstaclesChangedEvent : IEvent
        {
            public List<SceneObject> objects;
            public bool isActive;

            public ParkObstaclesChangedEvent(List<SceneObject> objects, bool isActive)
            {
                this.objects = objects;
                this.isActive = isActive;
            }
        }
    }
}
