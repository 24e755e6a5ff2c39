using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>The next queued item was placed on a free cell.</summary>
        public struct QueuedItemPlacedEvent : IEvent
        {
        }
    }
}
