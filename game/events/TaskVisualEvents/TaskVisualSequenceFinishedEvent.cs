using Dravo.Events;

namespace Game.Scripts.Events;

public static partial class GameEvents
{
    public static partial class TaskVisualEvents
    {
        /// <summary>A task or decoration visual sequence ended and input is free again.</summary>
        public struct TaskVisualSequenceFinishedEvent : IEvent
        {
        }
    }
}
