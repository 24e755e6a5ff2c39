/*
 * Identifies the unlocked content by id and mirrors ContentLockedEvent, so a handler tracking
 * availability has to subscribe to both types.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ContentLockEvents
    {
        /// <summary>A part of the game became available.</summary>
        public struct ContentUnlockedEvent : IEvent
        {
            public ContentId content;

            public ContentUnlockedEvent(ContentId content)
            {
                this.content = content;
            }
        }
    }
}
