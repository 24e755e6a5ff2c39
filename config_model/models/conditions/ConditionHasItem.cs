using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met while the main board holds enough available copies of an item.</summary>
public class ConditionHasItem : ConditionBase
{
    public ConditionHasItem()
    {
    }

    /// <summary>A condition built in code for an item that is already linked.</summary>
    public ConditionHasItem(Item item, int count)
    {
        ItemId = item.UnnyId;
        Item = item;
        Count = count;
    }

    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int Count { get; set; } = 1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
