using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools.Log;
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
    private readonly PurchasesManager _purchases;
    private readonly List<ShopConditionOffer> _active = new();
    private readonly Dictionary<string, ConditionsObserver> _activationObservers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConditionsObserver> _deactivationObservers = new(StringComparer.Ordinal);
    private readonly Action<string> _buy;
    private readonly Action<ShopItemBoughtEvent> _onItemBought;
    private readonly List<ShopConditionOffer> _tickCopy = new();

    public ShopConditionOffersController(ShopConditionOffersProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _purchases = purchases;
        _buy = id => TryBuy(id);
        _onItemBought = OnItemBought;
        CleanProfile();

        if (ConfigRegistry.Current.GetSingle<ShopConfig>()?.ProhibitedAdTokenOffer is { } prohibited)
        {
            _profile.TimeLeft.Remove(prohibited.UnnyId);
        }

        EventsController.Subscribe(this, _onItemBought);
        foreach (var offer in ConfigRegistry.Current.GetAll<ShopConditionOffer>())
        {
            if (!_profile.TimeLeft.TryGetValue(offer.UnnyId, out var left))
            {
                ObserveActivation(offer);
                continue;
            }

            if (left >= 0 && left - secondsAway <= 0)
            {
                // Ran out while the game was away.
                _profile.TimeLeft.Remove(offer.UnnyId);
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

    public IReadOnlyList<ShopConditionOffer> ActiveOffers => _active;

    public bool IsShopShown => _profile.IsShopShown;

    public bool IsActive(string offerId) => _active.Exists(o => o.UnnyId == offerId);

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        IsShopShown = _profile.IsShopShown,
        Offers = _active.Select(o => (o, TimeLeftOf(o.UnnyId))).ToArray(),
    };

    public void SetShopShown() => _profile.IsShopShown = true;

    /// <summary>Buys an active offer; it is recorded as taken and ends.</summary>
    public PurchaseResult TryBuy(string offerId)
    {
        var offer = ConfigRegistry.Current.Get<ShopConditionOffer>(offerId);
        if (offer == null)
        {
            Log.Error(this, string.Format("There is no condition offer with id {0}", offerId));
            return PurchaseResult.UnknownItem;
        }

        if (!_active.Contains(offer))
        {
            Log.Error(this, string.Format("Condition offer {0} is not active", offerId));
            return PurchaseResult.NotAvailable;
        }

        var result = _purchases.TryPurchase(this, offerId, offer.OfferItem.Price, offer.OfferItem.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
        if (result == PurchaseResult.Bought)
        {
            MarkTaken(offer);
            EventsController.Fire(new ShopItemBoughtEvent(offerId));
        }

        return result;
    }

    /// <summary>Activates an offer at once for its life time, conditions or not (developer cheats).</summary>
    public bool EnableOffer(string offerId)
    {
        var offer = ConfigRegistry.Current.Get<ShopConditionOffer>(offerId);
        if (offer == null || _active.Contains(offer))
        {
            return false;
        }

        ActivateByConditions(offer);
        return true;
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
                AddRearm(offer);
                DeactivateOffer(offer);
            }
        }

        _tickCopy.Clear();
    }

    public void Dispose()
    {
        EventsController.Unsubscribe(_onItemBought);
        foreach (var observer in _activationObservers.Values.Concat(_deactivationObservers.Values))
        {
            observer.Stop();
        }

        _activationObservers.Clear();
        _deactivationObservers.Clear();
    }

    private void ActivateOffer(ShopConditionOffer offer, double lifeTime)
    {
        if (_active.Contains(offer))
        {
            return;
        }

        _profile.TimeLeft[offer.UnnyId] = lifeTime;
        _active.Add(offer);
        StopObserving(_activationObservers, offer);
        ConditionsObserver? deactivation = null;
        if (offer.CanBeDeactivatedByConditions)
        {
            deactivation = MergeEngineServices.Conditions.CreateObserver(offer.Conditions, isMet =>
            {
                if (!isMet)
                {
                    DeactivateOffer(offer);
                }
            });
            _deactivationObservers[offer.UnnyId] = deactivation;
            deactivation.Start();
        }

        foreach (var active in _active)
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

    private void DeactivateOffer(ShopConditionOffer offer)
    {
        if (!_active.Remove(offer))
        {
            return;
        }

        _profile.TimeLeft.Remove(offer.UnnyId);
        StopObserving(_deactivationObservers, offer);
        ObserveActivation(offer);
        EventsController.Fire(new ConditionOfferDeactivatedEvent(offer));
    }

    private void ActivateByConditions(ShopConditionOffer offer)
    {
        _profile.IsShopShown = false;
        _profile.ActivationTimes[offer.UnnyId] = EngineTime.Now;
        ActivateOffer(offer, offer.ItemLifeTime > 0 ? offer.ItemLifeTime : -1);
    }

    private void ObserveActivation(ShopConditionOffer offer)
    {
        StopObserving(_activationObservers, offer);
        var conditions = MergeEngineServices.Conditions;
        if (_profile.RearmOfferIds.Contains(offer.UnnyId) && !conditions.AreMet(offer.Conditions))
        {
            _profile.RearmOfferIds.Remove(offer.UnnyId);
        }

        var observer = conditions.CreateObserver(offer.Conditions, isMet => OnActivationConditionsChanged(offer, isMet));
        _activationObservers[offer.UnnyId] = observer;
        observer.Start();
    }

    private void OnActivationConditionsChanged(ShopConditionOffer offer, bool isMet)
    {
        if (!isMet)
        {
            _profile.RearmOfferIds.Remove(offer.UnnyId);
        }
        else if (!_profile.RearmOfferIds.Contains(offer.UnnyId) && !_active.Contains(offer))
        {
            ActivateByConditions(offer);
        }
    }

    private void OnItemBought(ShopItemBoughtEvent e)
    {
        var offer = _active.Find(o => o.UnnyId == e.itemId);
        if (offer != null)
        {
            MarkTaken(offer);
            DeactivateOffer(offer);
        }
    }

    private void MarkTaken(ShopConditionOffer offer)
    {
        if (!_profile.TakenOfferIds.Contains(offer.UnnyId))
        {
            _profile.TakenOfferIds.Add(offer.UnnyId);
        }

        AddRearm(offer);
    }

    private void AddRearm(ShopConditionOffer offer)
    {
        if (!_profile.RearmOfferIds.Contains(offer.UnnyId))
        {
            _profile.RearmOfferIds.Add(offer.UnnyId);
        }
    }

    private TimeLeftGetter TimeLeftOf(string offerId) => () => _profile.TimeLeft.TryGetValue(offerId, out var left) ? (float)left : 0f;

    private static void StopObserving(Dictionary<string, ConditionsObserver> observers, ShopConditionOffer offer)
    {
        if (observers.Remove(offer.UnnyId, out var observer))
        {
            observer.Stop();
        }
    }

    private void CleanProfile()
    {
        _profile.TimeLeft = KeepKnown(_profile.TimeLeft);
        _profile.ActivationTimes = (_profile.ActivationTimes ?? new Dictionary<string, DateTimeOffset>())
            .Where(pair => SavedIds.IsKnown<ShopConditionOffer>(pair.Key))
            .ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);
        _profile.TakenOfferIds = SavedIds.KeepKnown<ShopConditionOffer>(_profile.TakenOfferIds, this, "condition offer");
        _profile.RearmOfferIds = SavedIds.KeepKnown<ShopConditionOffer>(_profile.RearmOfferIds, this, "condition offer");
    }

    private Dictionary<string, double> KeepKnown(Dictionary<string, double>? saved)
    {
        var kept = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (id, left) in saved ?? new Dictionary<string, double>())
        {
            if (SavedIds.IsKnown<ShopConditionOffer>(id))
            {
                kept[id] = left;
            }
            else
            {
                Log.Error(this, string.Format("Saved active condition offer \"{0}\" no longer exists in the content; it is dropped", id));
            }
        }

        return kept;
    }
}
