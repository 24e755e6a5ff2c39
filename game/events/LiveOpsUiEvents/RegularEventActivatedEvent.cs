using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>The regular event's start delay ran out and its first task is active.</summary>
        public struct RegularEventActivatedEvent : IEvent
        {
        }
    }
}
