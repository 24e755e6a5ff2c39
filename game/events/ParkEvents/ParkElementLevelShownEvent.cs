using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>A park element level that activates an attraction was shown.</summary>
        public struct ParkElementLevelShownEvent : IEvent
        {
            public ParkAreaId areaId;

            public ParkElementLevelShownEvent(ParkAreaId areaId)
            {
                this.areaId = areaId;
            }
        }
    }
}
