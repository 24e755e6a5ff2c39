/*
 * Second event type, showing that lists are separate per type.
 */
using Dravo.Events;

namespace Framework.Tests.Events;

public struct OtherEvent : IEvent
{
}
