/*
 * Identifies by id and type the live event whose controller is being started.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class LiveOpsEvents
    {
        /// <summary>A live-event controller is being started.</summary>
        public struct InteractiveEventInitializedEvent : IEvent
        {
            /// <summary>
            /// No name or player level is included here, unlike InteractiveEventStartedEvent, so
            /// handlers must obtain those through the id.
            /// </summary>
            public string eventId;
            public InteractiveEventType type;

            public InteractiveEventInitializedEvent(string eventId, InteractiveEventType type)
            {
                this.eventId = eventId;
                this.type = type;
            }
        }
    }
}
