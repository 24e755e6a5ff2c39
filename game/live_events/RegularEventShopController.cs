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
public sealed class RegularEventShopController : OffersGroupSale
{
    private readonly RegularEventController _event;
    private readonly RegularEventShopProfile _profile;

    public RegularEventShopController(RegularEventController owner, RegularEventShopProfile profile, PurchasesManager purchases)
        : base(purchases, RewardSource.Shop)
    {
        _event = owner;
        _profile = profile;
        _profile.PurchasedOfferIds ??= new List<string>();
        SelectGroup();
        EventsController.Fire(new RegularEventShopOffersUpdatedEvent(GetInfo()));
    }

    public ShopOffersGroup? Group { get; private set; }

    /// <summary>The shop sells while the event plays.</summary>
    public bool IsOpen => _event.State is InteractiveEventState.Running or InteractiveEventState.Completed;

    protected override bool IsShown
    {
        get => _profile.IsShopShown;
        set => _profile.IsShopShown = value;
    }

    /// <summary>The views show the event's time left.</summary>
    protected override float SecondsLeft() => _event.TimeLeft;

    protected override string NotOnSaleMessage(string offerId) => string.Format("Offer {0} is not on sale in the shop of event {1}", offerId, _event.Id);

    protected override PurchaseResult? Refusal(ShopOfferItem offer)
    {
        if (IsOpen)
        {
            return null;
        }

        Log.Error(this, string.Format("Offer {0} is not sold while event {1} is {2}", offer.UnnyId, _event.Id, _event.State));
        return PurchaseResult.NotAvailable;
    }

    protected override void RecordPurchase(string offerId) => _profile.PurchasedOfferIds.Add(offerId);

    protected override void OnSold() => _event.OnShopPurchase();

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

        OffersOnSale.Clear();
        if (Group != null)
        {
            OffersOnSale.AddRange(Group.ShopItems.Where(o => !_profile.PurchasedOfferIds.Contains(o.UnnyId)));
        }

        return Group != null;
    }
}
