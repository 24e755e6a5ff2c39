/*
 * Reserved for firing without subscribers, so its list stays empty.
 */
using Dravo.Events;

namespace Framework.Tests.Events;

public struct NeverSubscribedEvent : IEvent
{
}
