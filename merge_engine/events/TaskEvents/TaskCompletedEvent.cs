using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class TaskEvents
    {
        /// <summary>A task was completed; time is the seconds of play since it started, 0 when unknown.</summary>
        public struct TaskCompletedEvent : IEvent
        {
            public Balancy.Models.Task task;
            public float time;

            public TaskCompletedEvent(Balancy.Models.Task task, float time)
            {
                this.task = task;
                this.time = time;
            }
        }
    }
}
