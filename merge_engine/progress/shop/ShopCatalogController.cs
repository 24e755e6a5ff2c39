using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Sells the shop's plain goods of one kind at their fixed prices, each while its conditions hold.</summary>
public abstract class ShopCatalogController<TItem>
    where TItem : ShopCatalogItem
{
    private readonly PurchasesManager _purchases;
    private readonly Action<string> _buy;

    protected ShopCatalogController(PurchasesManager purchases)
    {
        _purchases = purchases;
        _buy = id => TryBuy(id);
    }

    /// <summary>Snapshot of the goods for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        /// <summary>Every configured item in content order; a locked one is shown but not sold.</summary>
        public IReadOnlyList<(TItem Item, bool IsUnlocked)> Items { get; init; } = Array.Empty<(TItem, bool)>();
    }

    public IReadOnlyList<TItem> Items => ConfigRegistry.Current.GetAll<TItem>();

    public bool IsUnlocked(TItem item) => MergeEngineServices.Conditions.AreMet(item.Conditions);

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        Items = Items.Select(i => (i, IsUnlocked(i))).ToArray(),
    };

    public PurchaseResult TryBuy(string itemId)
    {
        var item = ConfigRegistry.Current.Get<TItem>(itemId);
        if (item == null)
        {
            Log.Error(this, string.Format("There is no {0} with id {1}", typeof(TItem).Name, itemId));
            return PurchaseResult.UnknownItem;
        }

        if (!IsUnlocked(item))
        {
            Log.Error(this, string.Format("{0} is locked", itemId));
            return PurchaseResult.NotAvailable;
        }

        if (IsGivenForAd(item))
        {
            Log.Error(this, string.Format("{0} is given for a watched ad, not sold", itemId));
            return PurchaseResult.NotAvailable;
        }

        return Grant(itemId, item);
    }

    /// <summary>Whether the item is given for a watched ad instead of being sold.</summary>
    protected virtual bool IsGivenForAd(TItem item) => false;

    /// <summary>Pays the item's price (none: free) and grants it.</summary>
    protected PurchaseResult Grant(string itemId, TItem item)
    {
        var result = _purchases.TryPurchase(this, itemId, item.Price, item.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
        if (result == PurchaseResult.Bought)
        {
            EventsController.Fire(new ShopItemBoughtEvent(itemId));
        }

        return result;
    }
}
