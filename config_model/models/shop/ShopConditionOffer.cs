/*
 * Ties a shop offer, named by id, to its conditions and lifetime; Link resolves the offer and
 * links the nested conditions in place.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>An offer that activates when its conditions hold.</summary>
public class ShopConditionOffer : BaseModel
{
    [JsonProperty("OfferItem")] public string OfferItemId { get; set; } = "";
    /// <summary>
    /// Null until Link has run, despite the non-nullable type.
    /// </summary>
    [JsonIgnore] public ShopOfferItem OfferItem { get; private set; } = null!;
    public List<ConditionBase> Conditions { get; set; } = new();
    public int ItemLifeTime { get; set; } = 0;
    public bool CanBeDeactivatedByConditions { get; set; } = false;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        OfferItem = linker.Ref<ShopOfferItem>(OfferItemId, "OfferItem")!;
        linker.LinkAll(Conditions, "Conditions");
    }
}
