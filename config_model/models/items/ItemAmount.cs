/*
 * Pairs an item id with a count, resolving the id when the owning record links it.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A number of copies of one item.</summary>
public class ItemAmount : ModelElement
{
    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int Count { get; set; } = 1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Item is null before this; Count is not checked here.
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
