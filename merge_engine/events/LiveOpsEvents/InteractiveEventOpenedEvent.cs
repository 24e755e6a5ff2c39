/*
 * Identifies by id and type a live event that was set up once its opening conditions held.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class LiveOpsEvents
    {
        /// <summary>A live event whose opening conditions are met was set up.</summary>
        public struct InteractiveEventOpenedEvent : IEvent
        {
            /// <summary>
            /// Being opened is not being started: the end of the start delay is reported separately
            /// by InteractiveEventStartedEvent.
            /// </summary>
            public string eventId;
            public InteractiveEventType type;

            public InteractiveEventOpenedEvent(string eventId, InteractiveEventType type)
            {
                this.eventId = eventId;
                this.type = type;
            }
        }
    }
}
