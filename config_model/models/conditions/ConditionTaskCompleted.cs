/*
 * Holds a task id from JSON and resolves it to the record during linking.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met once the task is completed.</summary>
public class ConditionTaskCompleted : ConditionBase
{
    [JsonProperty("Task")] public string TaskId { get; set; } = "";
    [JsonIgnore] public Task Task { get; private set; } = null!;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Task here is the model record, not the threading type.
        Task = linker.Ref<Task>(TaskId, "Task")!;
    }
}
