using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met while the main board holds enough available copies of an item.</summary>
public class ConditionHasItem : ConditionBase
{
    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int Count { get; set; } = 1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
