namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopOffersGroupProfile
{
    /// <summary>Position of the running (or last) group in the configured order; -1 before the first group.</summary>
    public int GroupIndex = -1;
    public string? GroupId;

    /// <summary>Seconds left of the running group; below 0 for a group without a life time.</summary>
    public double TimeLeft;
    public List<string> AvailableOfferIds = new();
    public List<string> PurchasedOfferIds = new();
    public bool IsShopShown;
}
