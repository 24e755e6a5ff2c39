namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopDailyDealsProfile
{
    /// <summary>Seconds to the next renewal; below 0 until the deals were enabled the first time.</summary>
    public double TimeLeft = -1;
    public List<string> EnabledDealIds = new();
    public bool IsDailyBonusAvailable;
    public bool IsShopShown;
}
