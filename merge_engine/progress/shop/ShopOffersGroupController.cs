using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Runs the shop's offers groups one after another.</summary>
public class ShopOffersGroupController
{
    /// <summary>Snapshot of the running group for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public IReadOnlyList<ShopOfferItem> Offers { get; init; } = Array.Empty<ShopOfferItem>();

        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;
    }
}
