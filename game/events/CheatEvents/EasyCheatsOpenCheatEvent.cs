/*
 * Reports the switch's state as an absolute value, so handling the same event value twice gives
 * the same flag.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the easy-open switch.</summary>
        public struct EasyCheatsOpenCheatEvent : IEvent
        {
            public bool isOn;

            public EasyCheatsOpenCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
