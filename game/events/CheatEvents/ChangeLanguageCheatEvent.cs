/*
 * Carries the state after the switch as a plain flag; a default instance, built without the
 * constructor, means off.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the change-language cheat.</summary>
        public struct ChangeLanguageCheatEvent : IEvent
        {
            public bool isOn;

            public ChangeLanguageCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
