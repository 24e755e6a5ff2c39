/*
 * Gathers shop offers under shared conditions and a lifetime; ShopConfig and RegularEventConfig
 * refer to such groups by id. Link resolves the offer ids and links the conditions.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A group of offers that runs for a limited time.</summary>
public class ShopOffersGroup : BaseModel
{
    public string DisplayName { get; set; } = "";
    [JsonProperty("ShopItems")] public List<string> ShopItemIds { get; set; } = new();
    /// <summary>
    /// An empty array, not null, before linking.
    /// </summary>
    [JsonIgnore] public IReadOnlyList<ShopOfferItem> ShopItems { get; private set; } = Array.Empty<ShopOfferItem>();
    public List<ConditionBase> Conditions { get; set; } = new();
    public int GroupLifeTime { get; set; } = 0;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        ShopItems = linker.Refs<ShopOfferItem>(ShopItemIds, "ShopItems");
        linker.LinkAll(Conditions, "Conditions");
    }
}
