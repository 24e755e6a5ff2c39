using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Settings of the board's items.</summary>
public class ItemsConfig : BaseModel
{
    public ResourceType SpawnItemsPriceResource { get; set; } = ResourceType.Energy;
    public int SpawnItemsPriceValue { get; set; } = 1;
    public ResourceType SkipCooldownPriceResource { get; set; } = ResourceType.Hard;

    /// <summary>What selling an item from the board gives: this resource, so much for each level of the item.</summary>
    public ResourceType SellPriceResource { get; set; } = ResourceType.Soft;
    public int SellPricePerLevel { get; set; } = 1;
    [JsonProperty("SkipTimerWithSpwanSequence")] public List<string> SkipTimerWithSpwanSequenceIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<MergeChain> SkipTimerWithSpwanSequence { get; private set; } = Array.Empty<MergeChain>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        SkipTimerWithSpwanSequence = linker.Refs<MergeChain>(SkipTimerWithSpwanSequenceIds, "SkipTimerWithSpwanSequence");
        linker.Check(SellPricePerLevel >= 0, "SellPricePerLevel", SellPricePerLevel, "0 or more");
    }
}
