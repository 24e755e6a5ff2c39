using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A task: when it becomes active, when it is ready and what completing it gives.</summary>
public class Task : BaseModel
{
    public TaskType Type { get; set; } = TaskType.None;
    public string NameLoc { get; set; } = "";
    public string ParkElementId { get; set; } = "";
    public List<ConditionBase> ActivationConditions { get; set; } = new();
    public List<ConditionBase> ReadyConditions { get; set; } = new();
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(ActivationConditions, "ActivationConditions");
        linker.LinkAll(ReadyConditions, "ReadyConditions");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
