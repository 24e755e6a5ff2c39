/*
 * Hands subscribers the tapped mark itself rather than a task id, so what they need about the task
 * is reached through that controller.
 */
using Dravo.Events;
using Game.Scripts.Park;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>A task mark of a location task was tapped.</summary>
        public struct OpenLocationTaskWindowEvent : IEvent
        {
            public TaskMarkController taskMark;

            public OpenLocationTaskWindowEvent(TaskMarkController taskMark)
            {
                this.taskMark = taskMark;
            }
        }
    }
}
