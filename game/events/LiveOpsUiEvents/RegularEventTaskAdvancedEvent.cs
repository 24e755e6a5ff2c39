using Balancy.Models;
using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class LiveOpsUiEvents
    {
        /// <summary>A task of the queue was completed and task is now its current one.</summary>
        public struct RegularEventTaskAdvancedEvent : IEvent
        {
            public RegularEventQueue queue;
            public Balancy.Models.Task task;

            public RegularEventTaskAdvancedEvent(RegularEventQueue queue, Balancy.Models.Task task)
            {
                this.queue = queue;
                this.task = task;
            }
        }
    }
}
