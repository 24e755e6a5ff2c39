namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopDailyOfferProfile
{
    /// <summary>Seconds to the next renewal.</summary>
    public double TimeLeft;
    public List<DailyOfferElementProfile> Elements = new();
    public bool IsShopShown;
}
