using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Met when an item of the chain within the level range is used.</summary>
public class ConditionItemUsed : ConditionBase
{
    [JsonProperty("MergeChain")] public string MergeChainId { get; set; } = "";
    [JsonIgnore] public MergeChain MergeChain { get; private set; } = null!;
    public int MinLevel { get; set; } = 1;
    public int MaxLevel { get; set; } = int.MaxValue;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        MergeChain = linker.Ref<MergeChain>(MergeChainId, "MergeChain")!;
    }
}
