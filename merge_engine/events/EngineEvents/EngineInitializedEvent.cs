using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class EngineEvents
    {
        /// <summary>The merge engine's services were created.</summary>
        public struct EngineInitializedEvent : IEvent
        {
        }
    }
}
