/*
 * Carries the current ad permission together with the reason behind it and a flag that tells the
 * first decision from a later change.
 */
using Balancy.Models;
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class AdEvents
    {
        /// <summary>Whether rewarded ads are allowed was decided for the first time or changed.</summary>
        public struct AdAllowChangedEvent : IEvent
        {
            public bool isAdAllowed;
            /// <summary>
            /// A handler that wants real changes only must test this, because the first decision
            /// arrives as the same event.
            /// </summary>
            public bool isFirstSet;
            public AdAllowReason reason;

            public AdAllowChangedEvent(bool isAdAllowed, bool isFirstSet, AdAllowReason reason)
            {
                this.isAdAllowed = isAdAllowed;
                this.isFirstSet = isFirstSet;
                this.reason = reason;
            }
        }
    }
}
