using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>An item definition: one level of a merge chain with its features.</summary>
public class Item : BaseModel
{
    public string NameLoc { get; set; } = "";
    public string Icon { get; set; } = "";
    public List<ItemFeatureBase> Features { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(Features, "Features");
    }

    /// <summary>The chain this item is a level of; set when the chain is linked.</summary>
    [JsonIgnore] public MergeChain Chain { get; internal set; } = null!;

    /// <summary>The item's level in its chain, 1-based.</summary>
    [JsonIgnore] public int Level { get; internal set; }
}
