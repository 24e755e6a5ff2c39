using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Prioritised offers, at most <see cref="ShopConfig.MaxSpecialOffers"/> active at once besides those that ignore the
/// limit. An offer whose conditions pass waits for a free place; the waiting offers take the free places by priority.
/// A limited offer runs once: when it ends (bought, run out, disabled) it is over for good. An offer that ignores the
/// limit comes back each time its conditions pass again, until its close conditions pass.
/// </summary>
public sealed class ShopSpecialOffersController : IDisposable
{
    private readonly ShopSpecialOffersProfile _profile;
    private readonly ActiveShopOffers<ShopSpecialOffer> _active;
    private readonly List<ShopSpecialOffer> _waiting = new();
    private readonly Dictionary<string, ConditionsObserver> _activationObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _closeObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _disableObservers = new(StringComparer.Ordinal);
    private readonly Action<string> _buy;
    private readonly DisposableBag _subscriptions = new();

    // Made once: the tick runs every frame and must not allocate.
    private readonly Action<ShopSpecialOffer> _onExpired;
    private int _unlimitedOffersCount;
    private bool _isWaitingForActivation;

    public ShopSpecialOffersController(ShopSpecialOffersProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _buy = id => TryBuy(id);
        _onExpired = DeactivateOffer;
        _active = new ActiveShopOffers<ShopSpecialOffer>(this, "special offer", o => o.OfferItem, purchases, _profile.TimeLeft, id => ConfigRegistry.Current.Get<ShopSpecialOffer>(id) is { ItemLifeTime: > 0 } offer ? offer.ItemLifeTime : double.MaxValue);
        _profile.TimeLeft = _active.TimeLeft;
        CleanProfile();
        EventsController.Subscribe<ShopItemBoughtEvent>(this, OnItemBought, _subscriptions);

        var offers = ConfigRegistry.Current.GetAll<ShopSpecialOffer>();
        foreach (var offer in offers.OrderByDescending(o => o.Priority))
        {
            if (_profile.TimeLeft.TryGetValue(offer.UnnyId, out var left))
            {
                Restore(offer, left, secondsAway);
            }
        }

        foreach (var offer in offers)
        {
            if (!_active.Contains(offer) && !_profile.FinishedOfferIds.Contains(offer.UnnyId))
            {
                Observe(offer);
            }
        }

        ActivateReadyOffers();
    }

    /// <summary>Snapshot of the active special offers for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        /// <summary>The active offers in activation order, each with the seconds it has left (below 0: no life time).</summary>
        public IReadOnlyList<(ShopSpecialOffer Offer, TimeLeftGetter GetTimeLeft)> Offers { get; init; } =
            Array.Empty<(ShopSpecialOffer, TimeLeftGetter)>();
    }

    public IReadOnlyList<ShopSpecialOffer> ActiveOffers => _active.List;

    /// <summary>Offers whose conditions hold, waiting for a free place.</summary>
    public IReadOnlyList<ShopSpecialOffer> WaitingOffers => _waiting;

    public int UnlimitedOffersCount => _unlimitedOffersCount;

    private static int MaxOffers => ConfigRegistry.Current.GetSingle<ShopConfig>()?.MaxSpecialOffers ?? 1;

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        Offers = _active.Snapshot(),
    };

    /// <summary>Announces every active offer that shows itself (the end of start-up).</summary>
    public void ShowActiveOffers()
    {
        foreach (var offer in _active.List.ToArray())
        {
            if (offer.AutoShow)
            {
                EventsController.Fire(new SpecialOfferShownEvent(offer));
            }
        }
    }

    public PurchaseResult TryBuy(string offerId)
    {
        var result = _active.TryBuy(offerId);
        if (result == PurchaseResult.Bought)
        {
            Add(_profile.TakenOfferIds, offerId);
            EventsController.Fire(new ShopItemBoughtEvent(offerId));
        }

        return result;
    }

    /// <summary>Ends an offer. Announced even for an offer that was not active; only an active one changes the counts.</summary>
    public void DeactivateOffer(ShopSpecialOffer offer)
    {
        StopObserving(_disableObservers, offer);
        var wasActive = _active.Remove(offer);
        EventsController.Fire(new SpecialOfferDeactivatedEvent(offer));
        if (!wasActive)
        {
            return;
        }

        if (offer.IgnoreLimits)
        {
            _unlimitedOffersCount = Math.Max(0, _unlimitedOffersCount - 1);
            Add(_profile.RearmOfferIds, offer.UnnyId);
            Observe(offer);
        }
        else
        {
            Add(_profile.FinishedOfferIds, offer.UnnyId);
        }

        _isWaitingForActivation = true;
    }

    public void Tick(float deltaRealTime)
    {
        _active.Tick(deltaRealTime, _onExpired);
        if (_isWaitingForActivation)
        {
            ActivateReadyOffers();
        }
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        ActiveShopOffers<ShopSpecialOffer>.StopAll(_activationObservers, _closeObservers, _disableObservers);
    }

    /// <summary>The waiting offers take the free places by priority, highest first, while their conditions hold.</summary>
    private void ActivateReadyOffers()
    {
        var freePlaces = _unlimitedOffersCount + MaxOffers - _active.List.Count;
        if (freePlaces != 0)
        {
            foreach (var offer in _waiting.OrderByDescending(o => o.Priority).ToArray())
            {
                if (!_activationObservers.TryGetValue(offer.UnnyId, out var observer) || !observer.IsMet)
                {
                    _waiting.Remove(offer);
                }
                else if (freePlaces > 0)
                {
                    // Offers left without a place keep waiting for one.
                    _waiting.Remove(offer);
                    if (ActivateOffer(offer, LifeTime(offer)))
                    {
                        freePlaces--;
                        Announce(offer);
                    }
                }
            }
        }

        _isWaitingForActivation = false;
    }

    private void OnUnlimitedOfferConditionsPassed(ShopSpecialOffer offer)
    {
        if (ActivateOffer(offer, LifeTime(offer)))
        {
            _unlimitedOffersCount++;
            Announce(offer);
        }
    }

    private bool ActivateOffer(ShopSpecialOffer offer, double lifeTime)
    {
        if (_active.Contains(offer))
        {
            return false;
        }

        _active.Add(offer, lifeTime);
        StopObserving(_activationObservers, offer);
        StopObserving(_closeObservers, offer);
        EventsController.Fire(new SpecialOfferActivatedEvent(offer, _buy));
        var item = offer.OfferItem;
        if (item.WindowName != WindowName.None)
        {
            EventsController.Fire(new ShowFullscreenOfferEvent(offer.UnnyId, item.WindowName, item.HudIconId, item.HudButtonId));
        }

        // Started after the announcements, so that an offer disabled at once is announced before it ends.
        if (offer.DisableConditions.Count > 0 && _active.Contains(offer))
        {
            var disable = MergeEngineServices.Conditions.CreateObserver(offer.DisableConditions, isMet =>
            {
                if (isMet)
                {
                    DeactivateOffer(offer);
                }
            });
            _disableObservers[offer.UnnyId] = disable;
            disable.Start();
        }

        return true;
    }

    private void Announce(ShopSpecialOffer offer)
    {
        if (offer.AutoShow)
        {
            EventsController.Fire(new SpecialOfferShownEvent(offer));
        }
    }

    private void Restore(ShopSpecialOffer offer, double left, double secondsAway)
    {
        if (_profile.FinishedOfferIds.Contains(offer.UnnyId))
        {
            _profile.TimeLeft.Remove(offer.UnnyId);
            return;
        }

        if (left >= 0 && left - secondsAway <= 0)
        {
            // Ran out while the game was away.
            _profile.TimeLeft.Remove(offer.UnnyId);
            Add(offer.IgnoreLimits ? _profile.RearmOfferIds : _profile.FinishedOfferIds, offer.UnnyId);
            return;
        }

        if (!offer.IgnoreLimits && _active.List.Count(o => !o.IgnoreLimits) >= MaxOffers)
        {
            // The content lowered the limit: the offer goes back to waiting for a place.
            Log.Info(this, string.Format("Special offer {0} is over the limit of {1} active offers; it waits for a place", offer.UnnyId, MaxOffers));
            _profile.TimeLeft.Remove(offer.UnnyId);
            return;
        }

        if (ActivateOffer(offer, left < 0 ? left : left - secondsAway) && offer.IgnoreLimits)
        {
            _unlimitedOffersCount++;
        }
    }

    private void Observe(ShopSpecialOffer offer)
    {
        var conditions = MergeEngineServices.Conditions;
        if (offer.CloseConditions.Count > 0)
        {
            StopObserving(_closeObservers, offer);
            var close = conditions.CreateObserver(offer.CloseConditions, isMet =>
            {
                if (isMet)
                {
                    Close(offer);
                }
            });
            _closeObservers[offer.UnnyId] = close;
            close.Start();
            if (_profile.FinishedOfferIds.Contains(offer.UnnyId))
            {
                return;
            }
        }

        ActiveShopOffers<ShopSpecialOffer>.ObserveActivation(
            _activationObservers, offer, offer.Conditions, _profile.RearmOfferIds, isMet => OnConditionsChanged(offer, isMet));
    }

    private void OnConditionsChanged(ShopSpecialOffer offer, bool isMet)
    {
        if (!isMet)
        {
            _waiting.Remove(offer);
            return;
        }

        if (_active.Contains(offer))
        {
            return;
        }

        if (offer.IgnoreLimits)
        {
            OnUnlimitedOfferConditionsPassed(offer);
        }
        else if (!_waiting.Contains(offer))
        {
            _waiting.Add(offer);
            _isWaitingForActivation = true;
        }
    }

    /// <summary>The close conditions passed: the offer will not be offered again.</summary>
    private void Close(ShopSpecialOffer offer)
    {
        StopObserving(_closeObservers, offer);
        StopObserving(_activationObservers, offer);
        _waiting.Remove(offer);
        _profile.RearmOfferIds.Remove(offer.UnnyId);
        Add(_profile.FinishedOfferIds, offer.UnnyId);
    }

    private void OnItemBought(ShopItemBoughtEvent e)
    {
        var offer = _active.Find(e.itemId);
        if (offer != null)
        {
            DeactivateOffer(offer);
        }
    }

    private static double LifeTime(ShopSpecialOffer offer) => offer.ItemLifeTime > 0 ? offer.ItemLifeTime : -1;

    private static void Add(List<string> ids, string id) => ActiveShopOffers<ShopSpecialOffer>.Add(ids, id);

    private static void StopObserving(Dictionary<string, ConditionsObserver> observers, ShopSpecialOffer offer) =>
        ActiveShopOffers<ShopSpecialOffer>.StopObserving(observers, offer);

    private void CleanProfile()
    {
        _profile.FinishedOfferIds = SavedIds.Clean<ShopSpecialOffer>(_profile.FinishedOfferIds, this, "special offer");
        _profile.RearmOfferIds = SavedIds.Clean<ShopSpecialOffer>(_profile.RearmOfferIds, this, "special offer");
        _profile.TakenOfferIds = SavedIds.Clean<ShopSpecialOffer>(_profile.TakenOfferIds, this, "special offer");
    }
}
