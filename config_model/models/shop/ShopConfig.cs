/*
 * Holds the list of offer groups, a number for special offers and one optional condition offer;
 * the groups and that offer are stored as ids and become objects in Link.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Settings of the shop's offers.</summary>
public class ShopConfig : BaseModel
{
    [JsonProperty("OfferGroupsOrder")] public List<string> OfferGroupsOrderIds { get; set; } = new();
    /// <summary>
    /// Empty until Link has run, so read it only afterwards.
    /// </summary>
    [JsonIgnore] public IReadOnlyList<ShopOffersGroup> OfferGroupsOrder { get; private set; } = Array.Empty<ShopOffersGroup>();
    public int MaxSpecialOffers { get; set; } = 1;
    [JsonProperty("ProhibitedAdTokenOffer")] public string? ProhibitedAdTokenOfferId { get; set; }
    [JsonIgnore] public ShopConditionOffer? ProhibitedAdTokenOffer { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        OfferGroupsOrder = linker.Refs<ShopOffersGroup>(OfferGroupsOrderIds, "OfferGroupsOrder");
        // A missing id is allowed here, so readers must expect null.
        ProhibitedAdTokenOffer = linker.OptionalRef<ShopConditionOffer>(ProhibitedAdTokenOfferId, "ProhibitedAdTokenOffer");
    }
}
