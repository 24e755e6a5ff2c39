using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// A group of shop offers on sale, each sold once: the offers still to buy, the snapshot the views show, the flag
/// of the player having seen them, and the purchase of one offer, which pays, grants, leaves the group and is
/// announced with <see cref="OffersGroupChangedEvent"/>. The shop's running group and a live event's shop are such sales.
/// </summary>
public abstract class OffersGroupSale
{
    private readonly PurchasesManager _purchases;
    private readonly RewardSource _source;
    private readonly Action<string> _buy;
    private readonly TimeLeftGetter _timeLeft;

    protected OffersGroupSale(PurchasesManager purchases, RewardSource source)
    {
        _purchases = purchases;
        _source = source;
        _buy = id => TryBuy(id);
        _timeLeft = SecondsLeft;
    }

    /// <summary>The group's offers not bought yet, in the group's order.</summary>
    public IReadOnlyList<ShopOfferItem> Offers => OffersOnSale;

    public bool IsShopShown => IsShown;

    /// <summary>The saved flag of the player having seen the offers.</summary>
    protected abstract bool IsShown { get; set; }

    protected List<ShopOfferItem> OffersOnSale { get; } = new();

    /// <summary>Snapshot for the views.</summary>
    public ShopOffersGroupController.Info GetInfo() => new()
    {
        BuyAction = _buy,
        IsShopShown = IsShown,
        Offers = OffersOnSale.ToArray(),
        GetTimeLeftFunction = _timeLeft,
    };

    /// <summary>The player has seen the offers.</summary>
    public void SetShopShown() => IsShown = true;

    /// <summary>Buys an offer of the group; on success it leaves the group.</summary>
    public PurchaseResult TryBuy(string offerId)
    {
        var offer = OffersOnSale.Find(o => o.UnnyId == offerId);
        if (offer == null)
        {
            Log.Error(this, NotOnSaleMessage(offerId));
            return ConfigRegistry.Current.Get<ShopOfferItem>(offerId) == null ? PurchaseResult.UnknownItem : PurchaseResult.NotAvailable;
        }

        if (Refusal(offer) is { } refused)
        {
            return refused;
        }

        var result = _purchases.TryPurchase(this, offerId, offer.Price, offer.Rewards, _source, ResourceChangeReason.ShopPurchase);
        if (result != PurchaseResult.Bought)
        {
            return result;
        }

        RecordPurchase(offerId);
        OffersOnSale.Remove(offer);
        EventsController.Fire(new OffersGroupChangedEvent(GetInfo(), false));
        OnSold();
        return result;
    }

    /// <summary>Seconds the sale has left, as the views show it.</summary>
    protected abstract float SecondsLeft();

    /// <summary>The error line for an offer that is not on sale here.</summary>
    protected abstract string NotOnSaleMessage(string offerId);

    /// <summary>Why an offer on sale cannot be bought now (logged by the override), or null.</summary>
    protected virtual PurchaseResult? Refusal(ShopOfferItem offer) => null;

    /// <summary>Keeps the purchase in the profile, before the offer leaves the group.</summary>
    protected abstract void RecordPurchase(string offerId);

    /// <summary>After the purchase was announced.</summary>
    protected virtual void OnSold()
    {
    }
}
