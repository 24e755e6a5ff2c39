namespace Dravo.Events;

/// <summary>Marker of every event type that travels on the bus. Event types are small structs.</summary>
public interface IEvent
{
}
