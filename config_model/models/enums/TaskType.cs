namespace Balancy.Models;

public enum TaskType
{
    None = 0,
    Location = 1,
    MergeSpace = 2,
    RegularEvent = 3,
}
