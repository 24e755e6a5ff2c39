using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class TaskEvents
    {
        /// <summary>A task became active; it is not yet observed for readiness.</summary>
        public struct TaskActivatedEvent : IEvent
        {
            public Balancy.Models.Task task;

            public TaskActivatedEvent(Balancy.Models.Task task)
            {
                this.task = task;
            }
        }
    }
}
