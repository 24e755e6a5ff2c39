namespace Game.Scripts.Park;

/// <summary>The mark of a task in the park; tapping it asks for the task's window.</summary>
public class TaskMarkController
{
    public TaskMarkController(Balancy.Models.Task task)
    {
        Task = task;
    }

    public Balancy.Models.Task Task { get; }
}
