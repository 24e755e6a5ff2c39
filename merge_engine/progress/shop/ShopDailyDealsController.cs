using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Runs the daily deals and the daily bonus.</summary>
public class ShopDailyDealsController
{
    /// <summary>Snapshot of the deals for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;

        public IReadOnlyList<(ShopDailyDeal Deal, bool IsEnabled)> DailyDealsWithEnabling { get; init; } = Array.Empty<(ShopDailyDeal, bool)>();
    }
}
