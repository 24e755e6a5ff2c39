using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>An item of a location event's shop: its price grows by <see cref="Increment"/> with every purchase, up to <see cref="MaxPrice"/>.</summary>
public class LocationEventShopItem : BaseModel
{
    public string NameLoc { get; set; } = "";
    public PriceBase Price { get; set; } = null!;
    public int Increment { get; set; } = 0;

    /// <summary>The highest the price grows to; -1: no cap.</summary>
    public int MaxPrice { get; set; } = -1;
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(Price, "Price");
        linker.Check(Increment >= 0, "Increment", Increment, "0 or more");
        linker.Check(MaxPrice >= -1, "MaxPrice", MaxPrice, "-1 (no cap) or more");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
