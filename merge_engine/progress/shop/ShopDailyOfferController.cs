using Balancy.Models;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Builds and sells the daily offer.</summary>
public class ShopDailyOfferController
{
    /// <summary>Snapshot of the daily offer for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;

        public IReadOnlyList<ElementSetup> ElementDatas { get; init; } = Array.Empty<ElementSetup>();

        public PriceBase? RefreshPrice { get; init; }

        public Action RefreshAction { get; init; } = () => { };

        public IReadOnlyList<ResourceType> ShowPriority { get; init; } = Array.Empty<ResourceType>();
    }

    /// <summary>One element of the daily offer.</summary>
    public sealed class ElementSetup
    {
        public ItemInfo RewardItemInfo { get; init; } = null!;

        public int BuysCountLeft { get; init; }

        public ResourceType PriceResourceType { get; init; }

        public int PriceAmount { get; init; }

        public bool NeedReplaceWithAd { get; init; }
    }
}
