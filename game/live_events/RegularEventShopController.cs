using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents.LiveOpsUiEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The shop of a regular event: it runs one offer group of the event (the one chosen before, else the first whose
/// conditions hold) and sells each of its offers once, while the event plays. Purchases pay and grant in one step
/// through the shop's purchases manager.
/// </summary>
public sealed class RegularEventShopController
{
    private readonly RegularEventController _event;
    private readonly RegularEventShopProfile _profile;
    private readonly PurchasesManager _purchases;
    private readonly List<ShopOfferItem> _offers = new();
    private readonly Action<string> _buy;
    private readonly TimeLeftGetter _timeLeft;

    public RegularEventShopController(RegularEventController owner, RegularEventShopProfile profile, PurchasesManager purchases)
    {
        _event = owner;
        _profile = profile;
        _profile.PurchasedOfferIds ??= new List<string>();
        _purchases = purchases;
        _buy = id => TryBuy(id);
        _timeLeft = () => owner.TimeLeft;
        SelectGroup();
        EventsController.Fire(new RegularEventShopOffersUpdatedEvent(GetInfo()));
    }

    public ShopOffersGroup? Group { get; private set; }

    /// <summary>The group's offers not bought yet, in the group's order.</summary>
    public IReadOnlyList<ShopOfferItem> Offers => _offers;

    /// <summary>The shop sells while the event plays.</summary>
    public bool IsOpen => _event.State is InteractiveEventState.Running or InteractiveEventState.Completed;

    public bool IsShopShown => _profile.IsShopShown;

    /// <summary>Snapshot for the views; its time left is the event's.</summary>
    public ShopOffersGroupController.Info GetInfo() => new()
    {
        BuyAction = _buy,
        IsShopShown = _profile.IsShopShown,
        Offers = _offers.ToArray(),
        GetTimeLeftFunction = _timeLeft,
    };

    /// <summary>The player has seen the shop's offers.</summary>
    public void SetShopShown() => _profile.IsShopShown = true;

    /// <summary>Buys an offer of the running group; on success it leaves the group.</summary>
    public PurchaseResult TryBuy(string offerId)
    {
        var offer = _offers.Find(o => o.UnnyId == offerId);
        if (offer == null)
        {
            Log.Error(this, string.Format("Offer {0} is not on sale in the shop of event {1}", offerId, _event.Id));
            return ConfigRegistry.Current.Get<ShopOfferItem>(offerId) == null ? PurchaseResult.UnknownItem : PurchaseResult.NotAvailable;
        }

        if (!IsOpen)
        {
            Log.Error(this, string.Format("Offer {0} is not sold while event {1} is {2}", offerId, _event.Id, _event.State));
            return PurchaseResult.NotAvailable;
        }

        var result = _purchases.TryPurchase(this, offerId, offer.Price, offer.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
        if (result != PurchaseResult.Bought)
        {
            return result;
        }

        _profile.PurchasedOfferIds.Add(offerId);
        _offers.Remove(offer);
        EventsController.Fire(new OffersGroupChangedEvent(GetInfo(), false));
        _event.OnShopPurchase();
        return result;
    }

    /// <summary>The event starts to play: a shop that found no group before looks again.</summary>
    internal void Activate()
    {
        if (Group == null && SelectGroup())
        {
            EventsController.Fire(new RegularEventShopOffersUpdatedEvent(GetInfo()));
        }
    }

    private bool SelectGroup()
    {
        var groups = _event.Config.ShopOffersGroups;
        Group = null;
        foreach (var group in groups)
        {
            if (group.UnnyId == _profile.GroupId)
            {
                Group = group;
            }
        }

        if (Group == null)
        {
            if (!string.IsNullOrEmpty(_profile.GroupId))
            {
                Log.Error(this, string.Format("Offer group {0} is no longer in the shop of event {1}; another one is chosen", _profile.GroupId, _event.Id));
            }

            var conditions = MergeEngineServices.Conditions;
            Group = groups.FirstOrDefault(g => conditions == null || conditions.AreMet(g.Conditions));
            _profile.GroupId = Group?.UnnyId;
            _profile.IsShopShown = false;
        }

        _offers.Clear();
        if (Group != null)
        {
            _offers.AddRange(Group.ShopItems.Where(o => !_profile.PurchasedOfferIds.Contains(o.UnnyId)));
        }

        return Group != null;
    }
}
