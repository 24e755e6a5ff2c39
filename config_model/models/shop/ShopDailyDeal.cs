/*
 * Holds a deal's optional price and its rewards, whose ids Link resolves into objects.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A deal of the day.</summary>
public class ShopDailyDeal : BaseModel
{
    public string NameLoc { get; set; } = "";
    public PriceBase? Price { get; set; }
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // A deal may have no price, so the nested price is linked only when there is one.
        if (Price != null) linker.Link(Price, "Price");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
