/*
 * Passes the mode's resulting state to subscribers; the struct changes nothing itself and keeps no
 * earlier value.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the developer mode.</summary>
        public struct DevModeCheatEvent : IEvent
        {
            public bool isOn;

            public DevModeCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
