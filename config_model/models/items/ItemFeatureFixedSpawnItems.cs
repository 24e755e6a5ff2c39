using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A generator that spawns a fixed list of items in order and is removed after the last.</summary>
public class ItemFeatureFixedSpawnItems : ItemFeatureBase
{
    [JsonProperty("Items")] public List<string> ItemIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<Item> Items { get; private set; } = Array.Empty<Item>();
    public bool FreeSpawn { get; set; } = false;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Items = linker.Refs<Item>(ItemIds, "Items");
    }
}
