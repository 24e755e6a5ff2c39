using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeSpaceEvents
    {
        /// <summary>The board has no pair of items left that could be merged.</summary>
        public struct SpaceStuporEvent : IEvent
        {
        }
    }
}
