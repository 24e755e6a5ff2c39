using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The shop of a location event: it sells its items while the event plays, each at a price that grows with every
/// purchase by the item's increment, up to its cap. A purchase pays and grants in one step through the shop's
/// purchase guard; its items go to the event's board. The price reached is saved with the event.
/// </summary>
public sealed class LocationEventShopController
{
    private readonly LocationEventController _event;
    private readonly Dictionary<string, int> _prices;
    private readonly PurchasesManager _purchases;

    public LocationEventShopController(LocationEventController owner, Dictionary<string, int> prices, PurchasesManager purchases)
    {
        _event = owner;
        _prices = prices;
        _purchases = purchases;
        BuyAction = id => TryBuy(id);

        // A price below 0 cannot come from a purchase: the item goes back to its configured price.
        foreach (var (id, price) in _prices.ToArray())
        {
            if (price < 0)
            {
                Log.Error(this, string.Format("Saved price {0} of item {1} of event {2} is below 0; the configured price is used", price, id, owner.Id));
                _prices.Remove(id);
            }
        }
    }

    /// <summary>The buy operation the shop's window is given.</summary>
    public Action<string> BuyAction { get; }

    public IReadOnlyList<LocationEventShopItem> Items => _event.Config.ShopItems;

    public bool IsOpen => _event.IsPlaying;

    /// <summary>The item's price now: its configured amount until its first purchase.</summary>
    public int GetPrice(LocationEventShopItem item) =>
        _prices.TryGetValue(item.UnnyId, out var price) ? price : (item.Price as PriceResource)?.ResourceAmount.Amount ?? 0;

    public ResourceType GetPriceResource(LocationEventShopItem item) => (item.Price as PriceResource)?.ResourceAmount.Resource ?? ResourceType.None;

    /// <summary>
    /// Pays the item's current price and grants it; then its next price is saved and
    /// <see cref="LocationEventShopItemChangedEvent"/> fired. A refused or failed purchase changes no price.
    /// </summary>
    public PurchaseResult TryBuy(string itemId)
    {
        var item = Items.FirstOrDefault(i => i.UnnyId == itemId);
        if (item == null)
        {
            Log.Error(this, string.Format("Item {0} is not in the shop of event {1}", itemId, _event.Id));
            return PurchaseResult.UnknownItem;
        }

        if (!IsOpen)
        {
            Log.Error(this, string.Format("Item {0} is not sold while event {1} is {2}", itemId, _event.Id, _event.State));
            return PurchaseResult.NotAvailable;
        }

        if (item.Price is not PriceResource price)
        {
            Log.Error(this, string.Format("Item {0} is not sold: its price kind cannot be paid in the shop", itemId));
            return PurchaseResult.InvalidGoods;
        }

        var reason = price.ResourceSpentReason == ResourceChangeReason.Unknown ? ResourceChangeReason.ShopPurchase : price.ResourceSpentReason;
        var current = GetPrice(item);
        var result = _purchases.TryPurchase(this, itemId, price.ResourceAmount.Resource, current, reason, item.Rewards, RewardSource.Shop, MergeSpaceId.Event);
        if (result != PurchaseResult.Bought)
        {
            return result;
        }

        long next = (long)current + item.Increment;
        if (item.MaxPrice != -1)
        {
            next = Math.Min(next, item.MaxPrice);
        }

        _prices[itemId] = (int)Math.Clamp(next, 0, int.MaxValue);
        EventsController.Fire(new LocationEventShopItemChangedEvent(itemId));
        _event.OnShopPurchase();
        return result;
    }
}
