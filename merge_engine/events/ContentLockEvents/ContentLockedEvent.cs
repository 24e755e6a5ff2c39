/*
 * Identifies the locked content by id; ContentUnlockedEvent has the same payload, so the event
 * type alone gives the direction of the change.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class ContentLockEvents
    {
        /// <summary>A part of the game became unavailable.</summary>
        public struct ContentLockedEvent : IEvent
        {
            public ContentId content;

            public ContentLockedEvent(ContentId content)
            {
                this.content = content;
            }
        }
    }
}
