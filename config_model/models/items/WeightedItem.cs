using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>An item a generator may spawn, with its relative chance.</summary>
public class WeightedItem : ModelElement
{
    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int Weight { get; set; } = 1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
