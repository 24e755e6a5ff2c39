using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A generator left the board because it is used up.</summary>
        public struct SpawnerUsedUpEvent : IEvent
        {
        }
    }
}
