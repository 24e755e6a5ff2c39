using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class CheatEvents
    {
        /// <summary>A cheat has just emptied the inventory.</summary>
        public struct ClearInventoryCheatEvent : IEvent
        {
        }
    }
}
