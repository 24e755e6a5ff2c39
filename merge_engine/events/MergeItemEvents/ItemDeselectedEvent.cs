using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>The board's selection was cleared.</summary>
        public struct ItemDeselectedEvent : IEvent
        {
        }
    }
}
