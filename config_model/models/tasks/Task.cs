using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A task: when it becomes active, when it is ready, the items it takes from the board and what completing it gives.</summary>
public class Task : BaseModel
{
    public TaskType Type { get; set; } = TaskType.None;
    public string NameLoc { get; set; } = "";
    public string ParkElementId { get; set; } = "";

    /// <summary>More park elements that completing the task raises by one level each, besides <see cref="ParkElementId"/>.</summary>
    [JsonProperty("ExtraParkElements")] public List<string> ExtraParkElementIds { get; set; } = new();
    [JsonProperty("Area")] public string? AreaId { get; set; }
    [JsonIgnore] public ParkArea? Area { get; private set; }
    public List<ConditionBase> ActivationConditions { get; set; } = new();
    public List<ConditionBase> ReadyConditions { get; set; } = new();

    /// <summary>Items taken from the task's board (<see cref="ItemsSpace"/>) when the task is completed; the task is ready only while the board holds them.</summary>
    public List<ItemAmount> RequiredItems { get; set; } = new();

    /// <summary>The board that gives the task's items: a location event's board for its tasks, the main board for all others.</summary>
    [JsonIgnore] public MergeSpaceId ItemsSpace => Type == TaskType.LocationEvent ? MergeSpaceId.Event : MergeSpaceId.Main;
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Area = linker.OptionalRef<ParkArea>(AreaId, "Area");
        linker.LinkAll(ActivationConditions, "ActivationConditions");
        linker.LinkAll(ReadyConditions, "ReadyConditions");
        linker.LinkAll(RequiredItems, "RequiredItems");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
