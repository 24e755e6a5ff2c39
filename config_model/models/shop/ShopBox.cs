/*
 * Holds a box's price, the settings for its growth, conditions and rewards; Link passes the nested
 * price and conditions to the linker and resolves the reward ids into objects.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A box of rewards whose price grows with each purchase.</summary>
public class ShopBox : BaseModel
{
    public string NameLoc { get; set; } = "";
    public PriceBase Price { get; set; } = null!;
    public List<ConditionBase> Conditions { get; set; } = new();
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();
    public int PriceAdditionValue { get; set; } = 0;
    public int PriceMaxValue { get; set; } = -1;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Price has no default object, so the JSON must supply one before linking.
        linker.Link(Price, "Price");
        linker.LinkAll(Conditions, "Conditions");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
