/*
 * Tells subscribers the resulting state, not a toggle, so a handler can apply the flag without
 * knowing the previous one.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the auto-win mode.</summary>
        public struct AutoWinModeCheatEvent : IEvent
        {
            public bool isOn;

            public AutoWinModeCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
