/*
 * Turns a failed profile write into data for handlers, keeping the exception object itself and
 * with it the type, message and stack trace.
 */
using Dravo.Events;

namespace Dravo.MergeEngine;

public static partial class MergeEngineEvents
{
    public static partial class SystemEvents
    {
        /// <summary>Writing the profile file failed.</summary>
        public struct ProfileWriteFailedEvent : IEvent
        {
            public Exception exception;

            public ProfileWriteFailedEvent(Exception exception)
            {
                this.exception = exception;
            }
        }
    }
}
