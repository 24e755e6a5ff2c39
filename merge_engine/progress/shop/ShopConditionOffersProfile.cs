namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopConditionOffersProfile
{
    /// <summary>Seconds left of each active offer; below 0 for an offer without a life time.</summary>
    public Dictionary<string, double> TimeLeft = new();
    public Dictionary<string, DateTimeOffset> ActivationTimes = new();

    /// <summary>Offers the player took at least once.</summary>
    public List<string> TakenOfferIds = new();

    /// <summary>Offers that ended while their conditions held: they come back only once the conditions pass again.</summary>
    public List<string> RearmOfferIds = new();
    public bool IsShopShown;
}
