/*
 * Hands subscribers the cheat's state as it stands after the change; spawning or removing anything
 * is up to them.
 */
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>New state of the spawn-guests cheat.</summary>
        public struct SpawnGuestsCheatEvent : IEvent
        {
            public bool isOn;

            public SpawnGuestsCheatEvent(bool isOn)
            {
                this.isOn = isOn;
            }
        }
    }
}
