/*
 * Notifies subscribers with one flag, true for on; a default instance reads as off.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the spawn-cars cheat.</summary>
        public struct SpawnCarsCheatEvent : IEvent
        {
            public bool isOn;

            public SpawnCarsCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
