/*
 * Has the same payload as OpenLocationTaskWindowEvent but is its own type, because subscriptions
 * are made by type and the two taps can thus be handled apart.
 */
using Dravo.Events;
using Game.Scripts.Park;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class ParkEvents
    {
        /// <summary>A task mark of a merge-space task was tapped.</summary>
        public struct OpenMergeTaskWindowEvent : IEvent
        {
            public TaskMarkController taskMark;

            public OpenMergeTaskWindowEvent(TaskMarkController taskMark)
            {
                this.taskMark = taskMark;
            }
        }
    }
}
