using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// The active offers of a timed-offers controller in activation order, with the seconds each has left in its saved
/// section (below 0: no life time), and their purchase.
/// </summary>
internal sealed class ActiveShopOffers<TOffer>
    where TOffer : BaseModel
{
    private readonly object _owner;
    private readonly string _kind;
    private readonly Func<TOffer, ShopOfferItem> _item;
    private readonly PurchasesManager _purchases;
    private readonly List<TOffer> _active = new();
    private readonly List<TOffer> _tickCopy = new();

    /// <summary>Takes the saved times; those of offers the content lacks are kept for a later start.</summary>
    public ActiveShopOffers(object owner, string kind, Func<TOffer, ShopOfferItem> item, PurchasesManager purchases, Dictionary<string, double>? savedTimes, Func<string, double> lifeTime)
    {
        _owner = owner;
        _kind = kind;
        _item = item;
        _purchases = purchases;
        TimeLeft = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (id, left) in savedTimes ?? new Dictionary<string, double>())
        {
            if (!SavedIds.IsKnown<TOffer>(id))
            {
                SavedIds.WarnKept(owner, "active " + kind, id);
            }

            // Below 0 means "no end"; a saved time is never longer than the offer's life.
            TimeLeft[id] = left < 0 ? -1 : SavedTime.Clamp(left, lifeTime(id), 0);
        }
    }

    /// <summary>The seconds left of each active offer (and, before their restore, of the saved ones): the section's record.</summary>
    public Dictionary<string, double> TimeLeft { get; }

    public IReadOnlyList<TOffer> List => _active;

    public bool Contains(TOffer offer) => _active.Contains(offer);

    public TOffer? Find(string offerId) => _active.Find(o => o.UnnyId == offerId);

    public void Add(TOffer offer, double lifeTime)
    {
        _active.Add(offer);
        TimeLeft[offer.UnnyId] = lifeTime;
    }

    public bool Remove(TOffer offer)
    {
        TimeLeft.Remove(offer.UnnyId);
        return _active.Remove(offer);
    }

    /// <summary>The offers, each with a getter of its seconds left, for the views.</summary>
    public (TOffer Offer, TimeLeftGetter GetTimeLeft)[] Snapshot() => _active.Select(o => (o, TimeLeftOf(o.UnnyId))).ToArray();

    /// <summary>Counts the time down; an offer whose time ran out is handed to <paramref name="onExpired"/>.</summary>
    public void Tick(float deltaRealTime, Action<TOffer> onExpired)
    {
        _tickCopy.Clear();
        _tickCopy.AddRange(_active);
        foreach (var offer in _tickCopy)
        {
            if (!TimeLeft.TryGetValue(offer.UnnyId, out var left) || left < 0)
            {
                continue;
            }

            left -= deltaRealTime;
            TimeLeft[offer.UnnyId] = left;
            if (left <= 0)
            {
                onExpired(offer);
            }
        }

        _tickCopy.Clear();
    }

    /// <summary>Buys an active offer at its item's price; nothing is taken for an unknown or inactive one.</summary>
    public PurchaseResult TryBuy(string offerId)
    {
        var offer = ConfigRegistry.Current.Get<TOffer>(offerId);
        if (offer == null)
        {
            Log.Error(_owner, string.Format("There is no {0} with id {1}", _kind, offerId));
            return PurchaseResult.UnknownItem;
        }

        if (!_active.Contains(offer))
        {
            Log.Error(_owner, string.Format("The {0} {1} is not active", _kind, offerId));
            return PurchaseResult.NotAvailable;
        }

        var item = _item(offer);
        return _purchases.TryPurchase(_owner, offerId, item.Price, item.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
    }

    /// <summary>
    /// Observes an offer's activation conditions. An offer in <paramref name="rearmIds"/> ended while they held: it is
    /// let through only once they have failed and passed again.
    /// </summary>
    public static void ObserveActivation(
        Dictionary<string, ConditionsObserver> observers, TOffer offer, IReadOnlyList<ConditionBase> conditions, List<string> rearmIds, Action<bool> onChanged)
    {
        StopObserving(observers, offer);
        var controller = MergeEngineServices.Conditions;
        if (rearmIds.Contains(offer.UnnyId) && !controller.AreMet(conditions))
        {
            rearmIds.Remove(offer.UnnyId);
        }

        var observer = controller.CreateObserver(conditions, isMet =>
        {
            if (!isMet)
            {
                rearmIds.Remove(offer.UnnyId);
                onChanged(false);
            }
            else if (!rearmIds.Contains(offer.UnnyId))
            {
                onChanged(true);
            }
        });
        observers[offer.UnnyId] = observer;
        observer.Start();
    }

    public static void Add(List<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    public static void StopObserving(Dictionary<string, ConditionsObserver> observers, TOffer offer)
    {
        if (observers.Remove(offer.UnnyId, out var observer))
        {
            observer.Stop();
        }
    }

    public static void StopAll(params Dictionary<string, ConditionsObserver>[] observers)
    {
        foreach (var set in observers)
        {
            foreach (var observer in set.Values)
            {
                observer.Stop();
            }

            set.Clear();
        }
    }

    private TimeLeftGetter TimeLeftOf(string offerId) => () => TimeLeft.TryGetValue(offerId, out var left) ? (float)left : 0f;
}
