/*
 * Pairs a task id with an optional follower id, both read from JSON; Link turns them into Task
 * objects, so Task is null, despite its type, until Link has run.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A task of a regular-event queue and the task that follows it.</summary>
public class RegularEventTask : ModelElement
{
    [JsonProperty("Task")] public string TaskId { get; set; } = "";
    [JsonIgnore] public Task Task { get; private set; } = null!;
    [JsonProperty("NextTask")] public string? NextTaskId { get; set; }
    [JsonIgnore] public Task? NextTask { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Task = linker.Ref<Task>(TaskId, "Task")!;
        NextTask = linker.OptionalRef<Task>(NextTaskId, "NextTask");
    }
}
