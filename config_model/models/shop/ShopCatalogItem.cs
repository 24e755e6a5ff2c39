using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Base of the shop's plain goods: sold at a fixed price, as often as the player likes, while the conditions hold.</summary>
public abstract class ShopCatalogItem : BaseModel
{
    public string NameLoc { get; set; } = "";
    /// <summary>None: the item is free (or given for a watched ad, see <see cref="ShopResourceItem.AdPlacement"/>).</summary>
    public PriceBase? Price { get; set; }

    /// <summary>The item is locked (shown, not sold) while these do not hold; an empty list always holds.</summary>
    public List<ConditionBase> Conditions { get; set; } = new();
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        if (Price != null) linker.Link(Price, "Price");
        linker.LinkAll(Conditions, "Conditions");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
