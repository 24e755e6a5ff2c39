using GameEngine;

namespace Dravo.Events;

/// <summary>One event type in the bus host's diagnostic listing: its watchers that are scene components, and the others by type name.</summary>
[Serializable]
public sealed class EventData
{
    public string Name = string.Empty;

    public Type Type;

    public List<Component> ComponentWatchers;

    public List<string> OtherWatchers;

    public EventData(Type type)
    {
        ComponentWatchers = new List<Component>(100);
        OtherWatchers = new List<string>(100);
        Type = type;
        Name = type.FullName ?? type.Name;
    }
}
