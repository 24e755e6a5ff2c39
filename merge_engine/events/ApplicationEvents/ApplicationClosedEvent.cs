using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ApplicationEvents
    {
        /// <summary>The application goes to the background; the profile is saved next.</summary>
        public struct ApplicationClosedEvent : IEvent
        {
        }
    }
}
