/*
 * Carries a number that tells one fire from another.
 */
using Dravo.Events;

namespace Framework.Tests.Events;

public struct PingEvent : IEvent
{
    public int Value;

    public PingEvent(int value)
    {
        Value = value;
    }
}
