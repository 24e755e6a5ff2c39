/*
 * Reports readiness in both directions, so a handler must check isReady: true means the task
 * became ready, false that it no longer is.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class TaskEvents
    {
        /// <summary>A task's ready state changed.</summary>
        public struct TaskReadyChangedEvent : IEvent
        {
            public Balancy.Models.Task task;
            public bool isReady;

            public TaskReadyChangedEvent(Balancy.Models.Task task, bool isReady)
            {
                this.task = task;
                this.isReady = isReady;
            }
        }
    }
}
