using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>One item of a board's first layout, at its cell and with its modifier.</summary>
public class MergeSpaceLayoutItem : ModelElement
{
    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public int X { get; set; }
    public int Y { get; set; }
    public ItemModifierType Modifier { get; set; } = ItemModifierType.None;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
