using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met while a board (the main one unless another is named) holds enough available copies of an item.</summary>
public class ConditionHasItem : ConditionBase
{
    public ConditionHasItem()
    {
    }

    /// <summary>A condition built in code for an item that is already linked.</summary>
    public ConditionHasItem(Item item, int count, MergeSpaceId mergeSpaceId = MergeSpaceId.Main)
    {
        ItemId = item.UnnyId;
        Item = item;
        Count = count;
        MergeSpaceId = mergeSpaceId;
    }

    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int Count { get; set; } = 1;

    /// <summary>The board that must hold the items; None counts as the main board.</summary>
    public MergeSpaceId MergeSpaceId { get; set; } = MergeSpaceId.Main;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
