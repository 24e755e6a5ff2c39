namespace Balancy.Models;

public enum TaskType
{
    None = 0,
    Location = 1,
    MergeSpace = 2,
    RegularEvent = 3,

    /// <summary>A task of a location event, played on the event's board.</summary>
    LocationEvent = 4,
}
