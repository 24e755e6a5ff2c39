namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopSpecialOffersProfile
{
    /// <summary>Seconds left of each active offer; below 0 for an offer without a life time.</summary>
    public Dictionary<string, double> TimeLeft = new();

    /// <summary>Offers that are over for good: limited offers once ended, and offers whose close conditions passed.</summary>
    public List<string> FinishedOfferIds = new();

    /// <summary>Offers without limit that ended while their conditions held: they come back once the conditions pass again.</summary>
    public List<string> RearmOfferIds = new();
    public List<string> TakenOfferIds = new();
}
