using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>The second task queue of the active regular event opened.</summary>
        public struct RegularEventTasksUpdatedEvent : IEvent
        {
        }
    }
}
