/*
 * Runs timed shop offers that switch between two states: waiting, with an observer on their
 * conditions, and active, with a remaining time held in the saved profile. The constructor
 * restores active offers minus the time away and observes the others. Activation goes through
 * ActivateOffer and ending through DeactivateOffer, which puts the offer back under observation.
 * Tick must be called to count the time down, and Dispose to drop the subscriptions and observers.
 * The active list and its times are managed by ActiveShopOffers, whose time dictionary the profile
 * shares.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Offers that appear while their conditions hold, for their life time. An offer that ended (bought, run out or,
/// with <see cref="ShopConditionOffer.CanBeDeactivatedByConditions"/>, its conditions failed) is observed again and
/// comes back once its conditions pass again.
/// </summary>
public sealed class ShopConditionOffersController : IDisposable
{
    private readonly ShopConditionOffersProfile _profile;
    private readonly ActiveShopOffers<ShopConditionOffer> _active;
    /// <summary>
    /// Offers waiting for their conditions are in this dictionary; the one below holds active
    /// offers that failing conditions may end.
    /// </summary>
    private readonly Dictionary<string, ConditionsObserver> _activationObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _deactivationObservers = new(StringComparer.Ordinal);
    private readonly Action<string> _buy;
    private readonly DisposableBag _subscriptions = new();

    // Made once: the tick runs every frame and must not allocate.
    private readonly Action<ShopConditionOffer> _onExpired;

    public ShopConditionOffersController(ShopConditionOffersProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _buy = id => TryBuy(id);
        // The rearm entry comes first, because DeactivateOffer starts observing the activation
        // again and hands over the rearm list as it does so.
        _onExpired = offer =>
        {
            AddRearm(offer);
            DeactivateOffer(offer);
        };
        // The last argument gives the longest time an offer may have: its configured life time, or
        // double.MaxValue when it has none or is unknown.
        _active = new ActiveShopOffers<ShopConditionOffer>(this, "condition offer", o => o.OfferItem, purchases, _profile.TimeLeft, id => ConfigRegistry.Current.Get<ShopConditionOffer>(id) is { ItemLifeTime: > 0 } offer ? offer.ItemLifeTime : double.MaxValue);
        _profile.TimeLeft = _active.TimeLeft;
        CleanProfile();

        // Without a saved time the loop below takes this offer for an inactive one and observes
        // its conditions instead of restoring it.
        if (ConfigRegistry.Current.GetSingle<ShopConfig>()?.ProhibitedAdTokenOffer is { } prohibited)
        {
            _profile.TimeLeft.Remove(prohibited.UnnyId);
        }

        EventsController.Subscribe<ShopItemBoughtEvent>(this, OnItemBought, _subscriptions);
        foreach (var offer in ConfigRegistry.Current.GetAll<ShopConditionOffer>())
        {
            // No saved time means the offer was not active. Otherwise, with 400 seconds away, 300
            // left means it ended meanwhile, 1000 left restores it with 600, and -1 stays -1
            // because an offer without a life time does not run down.
            if (!_profile.TimeLeft.TryGetValue(offer.UnnyId, out var left))
            {
                ObserveActivation(offer);
                continue;
            }

            if (left >= 0 && left - secondsAway <= 0)
            {
                // Ran out while the game was away.
                _profile.TimeLeft.Remove(offer.UnnyId);
                // Recorded before the observation starts, so that conditions which still hold do
                // not count as a fresh pass.
                AddRearm(offer);
                ObserveActivation(offer);
                continue;
            }

            ActivateOffer(offer, left < 0 ? left : left - secondsAway);
        }
    }

    /// <summary>Snapshot of the active offers for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        /// <summary>The active offers in activation order, each with the seconds it has left (below 0: no life time).</summary>
        public IReadOnlyList<(ShopConditionOffer Offer, TimeLeftGetter GetTimeLeft)> Offers { get; init; } =
            Array.Empty<(ShopConditionOffer, TimeLeftGetter)>();
    }

    public IReadOnlyList<ShopConditionOffer> ActiveOffers => _active.List;

    public bool IsShopShown => _profile.IsShopShown;

    public bool IsActive(string offerId) => _active.Find(offerId) != null;

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        IsShopShown = _profile.IsShopShown,
        Offers = _active.Snapshot(),
    };

    public void SetShopShown() => _profile.IsShopShown = true;

    /// <summary>Buys an active offer; it is recorded as taken and ends.</summary>
    public PurchaseResult TryBuy(string offerId)
    {
        var result = _active.TryBuy(offerId);
        if (result == PurchaseResult.Bought)
        {
            // The lookup relies on a bought offer still being in the active list at this point.
            // TryBuy does not end the offer itself: the event fired next also reaches
            // OnItemBought, which deactivates it.
            MarkTaken(_active.Find(offerId)!);
            EventsController.Fire(new ShopItemBoughtEvent(offerId));
        }

        return result;
    }

    /// <summary>Activates an offer at once for its life time, conditions or not (developer cheats).</summary>
    public bool EnableOffer(string offerId)
    {
        var offer = ConfigRegistry.Current.Get<ShopConditionOffer>(offerId);
        // An unknown id or an offer that is already active changes nothing and returns false, so a
        // running life time is not restarted.
        if (offer == null || _active.Contains(offer))
        {
            return false;
        }

        ActivateByConditions(offer);
        return true;
    }

    public void Tick(float deltaRealTime) => _active.Tick(deltaRealTime, _onExpired);

    public void Dispose()
    {
        _subscriptions.Dispose();
        ActiveShopOffers<ShopConditionOffer>.StopAll(_activationObservers, _deactivationObservers);
    }

    /// <summary>
    /// Brings an offer into the active state with the given seconds, where a negative value means
    /// no life time. Both restored and newly activated offers come through here, so anything that
    /// belongs only to a new activation is in ActivateByConditions.
    /// </summary>
    private void ActivateOffer(ShopConditionOffer offer, double lifeTime)
    {
        if (_active.Contains(offer))
        {
            return;
        }

        _active.Add(offer, lifeTime);
        StopObserving(_activationObservers, offer);
        ConditionsObserver? deactivation = null;
        if (offer.CanBeDeactivatedByConditions)
        {
            deactivation = MergeEngineServices.Conditions.CreateObserver(offer.Conditions, isMet =>
            {
                if (!isMet)
                {
                    // No rearm entry is made here: the conditions have just failed, so their next
                    // pass is a new one and may bring the offer back.
                    DeactivateOffer(offer);
                }
            });
            _deactivationObservers[offer.UnnyId] = deactivation;
            deactivation.Start();
        }

        // Goes over the whole active list, so offers activated earlier that have a window are
        // announced again as well.
        foreach (var active in _active.List)
        {
            var item = active.OfferItem;
            if (item.WindowName != WindowName.None)
            {
                EventsController.Fire(new ShowFullscreenOfferEvent(active.UnnyId, item.WindowName, item.HudIconId, item.HudButtonId));
            }
        }

        EventsController.Fire(new ConditionOfferActivatedEvent(offer, _buy));

        // A restored offer whose conditions already fail ends at once: its observer reports only changes.
        if (deactivation is { IsMet: false } && _active.Contains(offer))
        {
            DeactivateOffer(offer);
        }
    }

    /// <summary>
    /// The single way out of the active state. Removing the offer first makes a second call for the
    /// same ending return without stopping observers or firing the event twice.
    /// </summary>
    private void DeactivateOffer(ShopConditionOffer offer)
    {
        if (!_active.Remove(offer))
        {
            return;
        }

        StopObserving(_deactivationObservers, offer);
        // The offer is already out of the active list here, which the activation callback requires
        // before it activates it again.
        ObserveActivation(offer);
        EventsController.Fire(new ConditionOfferDeactivatedEvent(offer));
    }

    private void ActivateByConditions(ShopConditionOffer offer)
    {
        // A new activation makes the shop count as not shown again; restoring a saved offer leaves
        // that flag alone.
        _profile.IsShopShown = false;
        _profile.ActivationTimes[offer.UnnyId] = EngineTime.Now;
        // A life time of 3600 starts at 3600 seconds, while 0 or less becomes -1, the mark for no
        // life time.
        ActivateOffer(offer, offer.ItemLifeTime > 0 ? offer.ItemLifeTime : -1);
    }

    private void ObserveActivation(ShopConditionOffer offer) =>
        ActiveShopOffers<ShopConditionOffer>.ObserveActivation(_activationObservers, offer, offer.Conditions, _profile.RearmOfferIds, isMet =>
        {
            if (isMet && !_active.Contains(offer))
            {
                ActivateByConditions(offer);
            }
        });

    private void OnItemBought(ShopItemBoughtEvent e)
    {
        // The event is shared by the whole shop, so ids of boxes, deals or other goods arrive here
        // too and find no active offer.
        var offer = _active.Find(e.itemId);
        if (offer != null)
        {
            MarkTaken(offer);
            DeactivateOffer(offer);
        }
    }

    private void MarkTaken(ShopConditionOffer offer)
    {
        ActiveShopOffers<ShopConditionOffer>.Add(_profile.TakenOfferIds, offer.UnnyId);
        AddRearm(offer);
    }

    private void AddRearm(ShopConditionOffer offer) => ActiveShopOffers<ShopConditionOffer>.Add(_profile.RearmOfferIds, offer.UnnyId);

    private static void StopObserving(Dictionary<string, ConditionsObserver> observers, ShopConditionOffer offer) =>
        ActiveShopOffers<ShopConditionOffer>.StopObserving(observers, offer);

    /// <summary>
    /// Has to run before the first ObserveActivation, since the rearm list is replaced here and
    /// then handed to the observers.
    /// </summary>
    private void CleanProfile()
    {
        _profile.ActivationTimes ??= new Dictionary<string, DateTimeOffset>();
        _profile.TakenOfferIds = SavedIds.Clean<ShopConditionOffer>(_profile.TakenOfferIds, this, "condition offer");
        _profile.RearmOfferIds = SavedIds.Clean<ShopConditionOffer>(_profile.RearmOfferIds, this, "condition offer");
    }
}
