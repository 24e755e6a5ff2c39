using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class EngineEvents
    {
        /// <summary>The merge engine was started.</summary>
        public struct EngineStartedEvent : IEvent
        {
        }
    }
}
