using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>The cheat mode was switched on and the cheats window opened.</summary>
        public struct CheatsUnlockedEvent : IEvent
        {
        }
    }
}
