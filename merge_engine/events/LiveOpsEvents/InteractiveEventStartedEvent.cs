/*
 * Reports that a live event's waiting time is over, with its identity, its type and the player
 * level passed in by the publisher.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class LiveOpsEvents
    {
        /// <summary>A live event's start delay ran out.</summary>
        public struct InteractiveEventStartedEvent : IEvent
        {
            public string eventId;
            public string eventName;
            public int playerLevel;
            public InteractiveEventType type;

            /// <summary>
            /// eventId and eventName are both strings, so passing them in the wrong order compiles
            /// and mislabels the event.
            /// </summary>
            public InteractiveEventStartedEvent(string eventId, string eventName, int playerLevel, InteractiveEventType type)
            {
                this.eventId = eventId;
                this.eventName = eventName;
                this.playerLevel = playerLevel;
                this.type = type;
            }
        }
    }
}
