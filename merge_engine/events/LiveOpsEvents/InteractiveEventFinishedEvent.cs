/*
 * Describes a live event at its end: its identity and type, its rewards, the player's level and
 * the level reached.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class LiveOpsEvents
    {
        /// <summary>An active live event is being ended.</summary>
        public struct InteractiveEventFinishedEvent : IEvent
        {
            public string eventId;
            public string eventName;
            /// <summary>
            /// Only the list reference is stored, so a later change to the list shows up in every
            /// copy of this event.
            /// </summary>
            public List<RewardBase> rewards;
            public int playerLevel;
            public int levelReached;
            public InteractiveEventType type;

            /// <summary>
            /// The two strings and the two ints are neighbours, so swapped arguments still compile.
            /// </summary>
            public InteractiveEventFinishedEvent(string eventId, string eventName, List<RewardBase> rewards, int playerLevel, int levelReached, InteractiveEventType type)
            {
                this.eventId = eventId;
                this.eventName = eventName;
                this.rewards = rewards;
                this.playerLevel = playerLevel;
                this.levelReached = levelReached;
                this.type = type;
            }
        }
    }
}
