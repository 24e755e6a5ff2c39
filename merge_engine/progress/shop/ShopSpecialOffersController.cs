using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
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
    private readonly PurchasesManager _purchases;
    private readonly List<ShopSpecialOffer> _active = new();
    private readonly List<ShopSpecialOffer> _waiting = new();
    private readonly Dictionary<string, ConditionsObserver> _activationObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _closeObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _disableObservers = new(StringComparer.Ordinal);
    private readonly Action<string> _buy;
    private readonly Action<ShopItemBoughtEvent> _onItemBought;
    private readonly List<ShopSpecialOffer> _tickCopy = new();
    private int _unlimitedOffersCount;
    private bool _isWaitingForActivation;

    public ShopSpecialOffersController(ShopSpecialOffersProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _purchases = purchases;
        _buy = id => TryBuy(id);
        _onItemBought = OnItemBought;
        CleanProfile();
        EventsController.Subscribe(this, _onItemBought);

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

    public IReadOnlyList<ShopSpecialOffer> ActiveOffers => _active;

    /// <summary>Offers whose conditions hold, waiting for a free place.</summary>
    public IReadOnlyList<ShopSpecialOffer> WaitingOffers => _waiting;

    public int UnlimitedOffersCount => _unlimitedOffersCount;

    private static int MaxOffers => ConfigRegistry.Current.GetSingle<ShopConfig>()?.MaxSpecialOffers ?? 1;

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        Offers = _active.Select(o => (o, TimeLeftOf(o.UnnyId))).ToArray(),
    };

    /// <summary>Announces every active offer that shows itself (the end of start-up).</summary>
    public void ShowActiveOffers()
    {
        foreach (var offer in _active.ToArray())
        {
            if (offer.AutoShow)
            {
                EventsController.Fire(new SpecialOfferShownEvent(offer));
            }
        }
    }

    public PurchaseResult TryBuy(string offerId)
    {
        var offer = ConfigRegistry.Current.Get<ShopSpecialOffer>(offerId);
        if (offer == null)
        {
            Log.Error(this, string.Format("There is no special offer with id {0}", offerId));
            return PurchaseResult.UnknownItem;
        }

        if (!_active.Contains(offer))
        {
            Log.Error(this, string.Format("Special offer {0} is not active", offerId));
            return PurchaseResult.NotAvailable;
        }

        var result = _purchases.TryPurchase(this, offerId, offer.OfferItem.Price, offer.OfferItem.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
        if (result == PurchaseResult.Bought)
        {
            if (!_profile.TakenOfferIds.Contains(offerId))
            {
                _profile.TakenOfferIds.Add(offerId);
            }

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

        _profile.TimeLeft.Remove(offer.UnnyId);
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
        _tickCopy.Clear();
        _tickCopy.AddRange(_active);
        foreach (var offer in _tickCopy)
        {
            if (!_profile.TimeLeft.TryGetValue(offer.UnnyId, out var left) || left < 0)
            {
                continue;
            }

            left -= deltaRealTime;
            _profile.TimeLeft[offer.UnnyId] = left;
            if (left <= 0)
            {
                DeactivateOffer(offer);
            }
        }

        _tickCopy.Clear();
        if (_isWaitingForActivation)
        {
            ActivateReadyOffers();
        }
    }

    public void Dispose()
    {
        EventsController.Unsubscribe(_onItemBought);
        foreach (var observer in _activationObservers.Values.Concat(_closeObservers.Values).Concat(_disableObservers.Values))
        {
            observer.Stop();
        }

        _activationObservers.Clear();
        _closeObservers.Clear();
        _disableObservers.Clear();
    }

    /// <summary>The waiting offers take the free places by priority, highest first, while their conditions hold.</summary>
    private void ActivateReadyOffers()
    {
        var freePlaces = _unlimitedOffersCount + MaxOffers - _active.Count;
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

        _active.Add(offer);
        _profile.TimeLeft[offer.UnnyId] = lifeTime;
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

        if (!offer.IgnoreLimits && _active.Count(o => !o.IgnoreLimits) >= MaxOffers)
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

        StopObserving(_activationObservers, offer);
        if (_profile.RearmOfferIds.Contains(offer.UnnyId) && !conditions.AreMet(offer.Conditions))
        {
            _profile.RearmOfferIds.Remove(offer.UnnyId);
        }

        var activation = conditions.CreateObserver(offer.Conditions, isMet => OnConditionsChanged(offer, isMet));
        _activationObservers[offer.UnnyId] = activation;
        activation.Start();
    }

    private void OnConditionsChanged(ShopSpecialOffer offer, bool isMet)
    {
        if (!isMet)
        {
            _profile.RearmOfferIds.Remove(offer.UnnyId);
            _waiting.Remove(offer);
            return;
        }

        if (_profile.RearmOfferIds.Contains(offer.UnnyId) || _active.Contains(offer))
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
        var offer = _active.Find(o => o.UnnyId == e.itemId);
        if (offer != null)
        {
            DeactivateOffer(offer);
        }
    }

    private static double LifeTime(ShopSpecialOffer offer) => offer.ItemLifeTime > 0 ? offer.ItemLifeTime : -1;

    private static void Add(List<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private TimeLeftGetter TimeLeftOf(string offerId) => () => _profile.TimeLeft.TryGetValue(offerId, out var left) ? (float)left : 0f;

    private static void StopObserving(Dictionary<string, ConditionsObserver> observers, ShopSpecialOffer offer)
    {
        if (observers.Remove(offer.UnnyId, out var observer))
        {
            observer.Stop();
        }
    }

    private void CleanProfile()
    {
        var kept = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (id, left) in _profile.TimeLeft ?? new Dictionary<string, double>())
        {
            if (SavedIds.IsKnown<ShopSpecialOffer>(id))
            {
                kept[id] = left;
            }
            else
            {
                Log.Error(this, string.Format("Saved active special offer \"{0}\" no longer exists in the content; it is dropped", id));
            }
        }

        _profile.TimeLeft = kept;
        _profile.FinishedOfferIds = SavedIds.KeepKnown<ShopSpecialOffer>(_profile.FinishedOfferIds, this, "special offer");
        _profile.RearmOfferIds = SavedIds.KeepKnown<ShopSpecialOffer>(_profile.RearmOfferIds, this, "special offer");
        _profile.TakenOfferIds = SavedIds.KeepKnown<ShopSpecialOffer>(_profile.TakenOfferIds, this, "special offer");
    }
}
