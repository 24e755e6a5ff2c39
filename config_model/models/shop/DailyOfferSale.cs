using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>
/// A merge chain the daily offer may sell from: the level offered is the highest the player has discovered,
/// kept within MinLevel..MaxLevel; the price is PriceAmount at MinLevel, times PriceGrowth for each level above.
/// </summary>
public class DailyOfferSale : ModelElement
{
    [JsonProperty("MergeChain")] public string MergeChainId { get; set; } = "";
    [JsonIgnore] public MergeChain MergeChain { get; private set; } = null!;
    public int MinLevel { get; set; } = 1;
    public int MaxLevel { get; set; } = 1;
    public ResourceType PriceResource { get; set; } = ResourceType.Soft;
    public int PriceAmount { get; set; } = 0;
    public float PriceGrowth { get; set; } = 2f;

    /// <summary>How many times the element can be bought until the offer renews.</summary>
    public int BuysCount { get; set; } = 1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        MergeChain = linker.Ref<MergeChain>(MergeChainId, "MergeChain")!;
    }
}
