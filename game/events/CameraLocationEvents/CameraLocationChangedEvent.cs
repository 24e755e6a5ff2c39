using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CameraLocationEvents
    {
        /// <summary>The park area now under the centre of the park camera.</summary>
        public struct CameraLocationChangedEvent : IEvent
        {
            public ParkArea area;

            public CameraLocationChangedEvent(ParkArea area)
            {
                this.area = area;
            }
        }
    }
}
