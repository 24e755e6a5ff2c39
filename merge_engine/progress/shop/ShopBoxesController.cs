/*
 * Sells shop boxes whose availability and rising prices are kept in the saved profile. The
 * constructor cleans that profile, then watches the conditions of the configured boxes; when they
 * pass, the box id is saved and its observer is dropped. A purchase goes through TryBuy, which
 * charges the current price through the purchases manager and, on success, saves the price of the
 * next purchase. Views read a snapshot from GetInfo, and other code learns of changes from the
 * fired events. Dispose stops the observers that are still waiting.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Shop boxes: a box is sold once its conditions have passed (it stays available from then on), and its price grows
/// by the configured step with each purchase, up to its cap.
/// </summary>
public sealed class ShopBoxesController : IDisposable
{
    private const string Sender = "ShopBoxesController";

    private readonly ShopBoxesProfile _profile;
    private readonly PurchasesManager _purchases;
    /// <summary>
    /// Holds the observers of boxes whose conditions have not passed since this controller was
    /// built, keyed by box id.
    /// </summary>
    private readonly Dictionary<string, ConditionsObserver> _observers = new(StringComparer.Ordinal);
    private readonly Action<string> _buy;

    public ShopBoxesController(ShopBoxesProfile profile, PurchasesManager purchases)
    {
        _profile = profile;
        _purchases = purchases;
        _buy = id => TryBuy(id);
        _profile.AvailableBoxIds = SavedIds.Clean<ShopBox>(_profile.AvailableBoxIds, this, "shop box");
        // A price below 0 cannot come from a purchase: the box goes back to its configured price.
        _profile.Prices = (_profile.Prices ?? new Dictionary<string, int>())
            .Where(pair => pair.Value >= 0)
            .ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);

        foreach (var box in ConfigRegistry.Current.GetAll<ShopBox>())
        {
            // Boxes already saved as available are observed too, so their availability event is
            // fired again when their conditions pass in this session.
            var observer = MergeEngineServices.Conditions.CreateObserver(box.Conditions, isMet =>
            {
                if (isMet)
                {
                    OnBoxConditionsPassed(box);
                }
            });
            // Stored before Start, so that a result reported during Start already finds the
            // observer here and can remove and stop it.
            _observers[box.UnnyId] = observer;
            observer.Start();
        }
    }

    /// <summary>Snapshot of the boxes for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        /// <summary>Every configured box with its current price amount and whether it is sold yet.</summary>
        public IReadOnlyList<(ShopBox Box, int Price, bool IsAvailable)> Boxes { get; init; } = Array.Empty<(ShopBox, int, bool)>();
    }

    public bool IsAvailable(string boxId) => _profile.AvailableBoxIds.Contains(boxId);

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        Boxes = ConfigRegistry.Current.GetAll<ShopBox>().Select(b => (b, GetBoxPriceAmount(b), IsAvailable(b.UnnyId))).ToArray(),
    };

    /// <summary>The box's price amount now: the configured one until the first purchase.</summary>
    public int GetBoxPriceAmount(ShopBox box) =>
        _profile.Prices.TryGetValue(box.UnnyId, out var price) ? price : (box.Price as PriceResource)?.ResourceAmount.Amount ?? 0;

    public PurchaseResult TryBuy(string boxId)
    {
        var box = ConfigRegistry.Current.Get<ShopBox>(boxId);
        if (box == null || !IsAvailable(boxId))
        {
            Log.Error(Sender, "There is no box with id " + boxId);
            return box == null ? PurchaseResult.UnknownItem : PurchaseResult.NotAvailable;
        }

        if (box.Price is not PriceResource price)
        {
            Log.Error(Sender, string.Format("Box {0} is not sold: its price kind cannot be paid in the shop", boxId));
            return PurchaseResult.InvalidGoods;
        }

        // A price configured without a reason is booked as ShopBox, so the spending does not go
        // out as Unknown.
        var reason = price.ResourceSpentReason == ResourceChangeReason.Unknown ? ResourceChangeReason.ShopBox : price.ResourceSpentReason;
        var result = _purchases.TryPurchase(this, boxId, price.ResourceAmount.Resource, GetBoxPriceAmount(box), reason, box.Rewards, RewardSource.Shop);
        if (result == PurchaseResult.Bought)
        {
            OnBoxBought(box, price);
        }

        return result;
    }

    public void Dispose()
    {
        foreach (var observer in _observers.Values)
        {
            observer.Stop();
        }

        _observers.Clear();
    }

    /// <summary>
    /// The id is added only if it is missing, which keeps the saved list free of duplicates, while
    /// the event is fired either way.
    /// </summary>
    private void OnBoxConditionsPassed(ShopBox box)
    {
        if (!IsAvailable(box.UnnyId))
        {
            _profile.AvailableBoxIds.Add(box.UnnyId);
        }

        if (_observers.Remove(box.UnnyId, out var observer))
        {
            observer.Stop();
        }

        EventsController.Fire(new ShopBoxAvailabilityChangedEvent(box, GetBoxPriceAmount(box)));
    }

    private void OnBoxBought(ShopBox box, PriceResource price)
    {
        // Computes the price of the next purchase. With a price of 100, a step of 50 and a cap of
        // 220, successive purchases cost 100, 150, 200 and then 220. The sum is made in long so
        // that it cannot overflow int before it is limited, and a cap of -1 means no cap.
        long next = (long)GetBoxPriceAmount(box) + box.PriceAdditionValue;
        if (box.PriceMaxValue != -1)
        {
            next = Math.Min(next, box.PriceMaxValue);
        }

        // Kept at 0 or above because the constructor discards negative saved prices. The event
        // below therefore carries the new price, not the amount just paid.
        _profile.Prices[box.UnnyId] = (int)Math.Clamp(next, 0, int.MaxValue);
        EventsController.Fire(new ShopBoxBoughtEvent(box.UnnyId, _profile.Prices[box.UnnyId], price));
        EventsController.Fire(new ShopItemBoughtEvent(box.UnnyId));
    }
}
