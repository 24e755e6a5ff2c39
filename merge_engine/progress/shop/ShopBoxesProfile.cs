namespace Dravo.MergeEngine.Profile.Shop;

public sealed class ShopBoxesProfile
{
    public List<string> AvailableBoxIds = new();

    /// <summary>Current price amount of each box bought at least once.</summary>
    public Dictionary<string, int> Prices = new();
}
