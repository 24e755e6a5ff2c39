using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ResourceEvents
    {
        /// <summary>Ad tokens were activated.</summary>
        public struct AdTokensActivatedEvent : IEvent
        {
        }
    }
}
