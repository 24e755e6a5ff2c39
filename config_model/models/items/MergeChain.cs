using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A merge chain: its items in level order, level 1 first.</summary>
public class MergeChain : BaseModel
{
    public string Name { get; set; } = "";
    [JsonProperty("Items")] public List<string> ItemIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<Item> Items { get; private set; } = Array.Empty<Item>();

    private void LinkReferences(IModelLinker linker)
    {
        base.Link(linker);
        Items = linker.Refs<Item>(ItemIds, "Items");
    }

    /// <summary>Number of levels of the chain.</summary>
    [JsonIgnore] public int MaxLevel => Items.Count;

    /// <summary>The item of a level (1-based), or null outside the chain.</summary>
    public Item? GetItem(int level) => level >= 1 && level <= Items.Count ? Items[level - 1] : null;

    protected internal override void Link(IModelLinker linker)
    {
        LinkReferences(linker);
        for (var i = 0; i < Items.Count; i++)
        {
            linker.AttachToChain(Items[i], this, i + 1);
        }
    }
}
