using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ApplicationEvents
    {
        /// <summary>Save the profile now.</summary>
        public struct SaveApplicationEvent : IEvent
        {
        }
    }
}
