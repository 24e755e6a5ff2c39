using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>One element of the current daily offer: the sold item (its id is the element's id) and its price.</summary>
public sealed class DailyOfferElementProfile
{
    public string ItemId = "";
    public int BuysCountLeft;
    public ResourceType PriceResource;
    public int PriceAmount;
    public bool NeedReplaceWithAd;
}
