using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A location event: a timed event played on a board of its own, with its own tasks and its own shop.</summary>
public class LocationEventConfig : InteractiveEventConfig
{
    public string DescriptionLoc { get; set; } = "";

    /// <summary>The picture of the event on its buttons and windows.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The event's board (a space of <see cref="MergeSpaceId.Event"/>): its size and the items it starts with.</summary>
    [JsonProperty("MergeSpace")] public string MergeSpaceConfigId { get; set; } = "";
    [JsonIgnore] public MergeSpaceConfig MergeSpace { get; private set; } = null!;

    /// <summary>The event's tasks, active while it plays; their items are taken from the event's board.</summary>
    [JsonProperty("Tasks")] public List<string> TaskIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<Task> Tasks { get; private set; } = Array.Empty<Task>();

    [JsonProperty("ShopItems")] public List<string> ShopItemIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<LocationEventShopItem> ShopItems { get; private set; } = Array.Empty<LocationEventShopItem>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        MergeSpace = linker.Ref<MergeSpaceConfig>(MergeSpaceConfigId, "MergeSpace")!;
        linker.Check(MergeSpace == null || MergeSpace.SpaceId == MergeSpaceId.Event, "MergeSpace", MergeSpaceConfigId, "a board of the space Event");
        Tasks = linker.Refs<Task>(TaskIds, "Tasks");
        linker.Check(Tasks.All(t => t.Type == TaskType.LocationEvent), "Tasks", string.Join(", ", TaskIds), "tasks of the type LocationEvent");
        ShopItems = linker.Refs<LocationEventShopItem>(ShopItemIds, "ShopItems");
    }
}
