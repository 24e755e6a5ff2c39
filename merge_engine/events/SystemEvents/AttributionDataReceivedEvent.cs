/*
 * Delivers attribution as one data object; the event has no separate field for the source, so
 * handlers have only the contents of data.
 */
using Dravo.Analytics;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class SystemEvents
    {
        /// <summary>Install attribution arrived from one of the attribution sources.</summary>
        public struct AttributionDataReceivedEvent : IEvent
        {
            public AnalyticsAttributionData data;

            public AttributionDataReceivedEvent(AnalyticsAttributionData data)
            {
                this.data = data;
            }
        }
    }
}
