using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class MergeItemEvents
    {
        /// <summary>A feature of a target item took up an item dropped onto it.</summary>
        public struct ItemFeaturesChangedEvent : IEvent
        {
        }
    }
}
