namespace Balancy.Models;

/// <summary>One task queue of a regular event and when it opens.</summary>
public class RegularEventTasks : ModelElement
{
    public List<RegularEventTask> TasksQueue { get; set; } = new();
    public List<ConditionBase> StartConditions { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(TasksQueue, "TasksQueue");
        linker.LinkAll(StartConditions, "StartConditions");
    }
}
