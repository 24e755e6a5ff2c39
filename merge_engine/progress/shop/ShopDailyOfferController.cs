/*
 * Generates a random set of board items for sale, keeps it in the saved profile and replaces it
 * when its countdown ends or the player pays for a refresh. The constructor cleans the saved
 * elements and builds a new offer if none are left or the time ran out while away; Tick does the
 * same in play. Each way leads to GenerateNewDailyOffer, which restarts the countdown, picks sales
 * through BuildElements and announces the result. TryBuy takes the price from the saved element,
 * so later configuration changes do not alter a running offer.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Builds and sells the daily offer: a few board items of the configured chains, each at the level the player has
/// reached in its chain, each to be bought a number of times. The offer renews with its timer, or at once for the
/// refresh price (the new offer then sells other chains where it can). Bought items join the main board's queue.
/// </summary>
public sealed class ShopDailyOfferController
{
    /// <summary>
    /// The refresh has no content item of its own, so this id stands for it in the purchase.
    /// </summary>
    private const string RefreshId = "DailyOfferRefresh";

    private readonly ShopDailyOfferProfile _profile;
    private readonly PurchasesManager _purchases;
    private readonly Action<string> _buy;
    private readonly Action _refresh;
    private readonly TimeLeftGetter _timeLeft;

    public ShopDailyOfferController(ShopDailyOfferProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _purchases = purchases;
        _buy = id => TryBuy(id);
        _refresh = () => TryRefresh();
        _timeLeft = () => (float)Math.Max(0, _profile.TimeLeft);
        // Comes before the configuration check, so that Elements is not null and holds no null
        // entries even when there is no daily offer configured.
        CleanProfile();
        if (Config == null)
        {
            return;
        }

        // The saved time is checked against the current renewal period, then reduced by the time
        // away: 300 seconds left and 400 away gives -100 and a new offer.
        _profile.TimeLeft = SavedTime.Clamp(_profile.TimeLeft, ShopClock.SecondsToRenewal(Config.IsMidnightRefresh, Config.RefreshTime), 0) - secondsAway;
        if (_profile.Elements.Count == 0 || _profile.TimeLeft <= 0)
        {
            // An empty list forbids no chain, so a timed renewal may offer the same chains again;
            // only the paid refresh passes the old elements.
            GenerateNewDailyOffer(Array.Empty<DailyOfferElementProfile>());
        }
    }

    /// <summary>Snapshot of the daily offer for the views.</summary>
    public sealed class Info
    {
        /// <summary>Buys an element by its item id (<see cref="ItemInfo.ItemId"/> of <see cref="ElementSetup.RewardItemInfo"/>).</summary>
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;

        public IReadOnlyList<ElementSetup> ElementDatas { get; init; } = Array.Empty<ElementSetup>();

        public PriceBase? RefreshPrice { get; init; }

        /// <summary>The paid refresh.</summary>
        public Action RefreshAction { get; init; } = () => { };

        public IReadOnlyList<ResourceType> ShowPriority { get; init; } = Array.Empty<ResourceType>();
    }

    /// <summary>One element of the daily offer.</summary>
    public sealed class ElementSetup
    {
        public ItemInfo RewardItemInfo { get; init; } = null!;

        public int BuysCountLeft { get; init; }

        public ResourceType PriceResourceType { get; init; }

        public int PriceAmount { get; init; }

        /// <summary>
        /// Such an element is shown, but TryBuy refuses it.
        /// </summary>
        public bool NeedReplaceWithAd { get; init; }
    }

    public IReadOnlyList<DailyOfferElementProfile> Elements => _profile.Elements;

    public bool IsShopShown => _profile.IsShopShown;

    private static DailyOfferConfig? Config => ConfigRegistry.Current.GetSingle<DailyOfferConfig>();

    public Info GetInfo()
    {
        var config = Config;
        var elements = new List<ElementSetup>(_profile.Elements.Count);
        foreach (var element in _profile.Elements)
        {
            // Elements whose item cannot be found are left out of the snapshot but stay in the
            // profile.
            if (ItemInfo.Get(element.ItemId) is { } item)
            {
                elements.Add(new ElementSetup
                {
                    RewardItemInfo = item,
                    BuysCountLeft = element.BuysCountLeft,
                    PriceResourceType = element.PriceResource,
                    PriceAmount = element.PriceAmount,
                    NeedReplaceWithAd = element.NeedReplaceWithAd,
                });
            }
        }

        return new Info
        {
            BuyAction = _buy,
            IsShopShown = _profile.IsShopShown,
            GetTimeLeftFunction = _timeLeft,
            ElementDatas = elements,
            RefreshPrice = config?.RefreshPrice,
            RefreshAction = _refresh,
            ShowPriority = config?.ShowPriority ?? (IReadOnlyList<ResourceType>)Array.Empty<ResourceType>(),
        };
    }

    public void SetShopShown() => _profile.IsShopShown = true;

    /// <summary>Buys one of an element (by its item id) and puts the item into the main board's queue.</summary>
    public PurchaseResult TryBuy(string itemId)
    {
        var element = _profile.Elements.Find(e => e.ItemId == itemId);
        if (element == null)
        {
            Log.Error("ShopManager", "There is no elements with Id " + itemId);
            return PurchaseResult.UnknownItem;
        }

        var item = ItemInfo.Get(itemId);
        if (item == null)
        {
            Log.Error(this, string.Format("Daily offer item {0} no longer exists in the content", itemId));
            return PurchaseResult.UnknownItem;
        }

        // Sold-out elements stay in the offer with a count of 0, so they are refused here rather
        // than reported as unknown.
        if (element.BuysCountLeft <= 0 || element.NeedReplaceWithAd)
        {
            Log.Error(this, string.Format("Daily offer item {0} is {1}", itemId, element.BuysCountLeft <= 0 ? "sold out" : "given for an ad, not sold"));
            return PurchaseResult.NotAvailable;
        }

        // Putting the item into the queue is handed over as the delivery step of the purchase,
        // instead of being done here after the result.
        var result = _purchases.TryPurchase(this, itemId, element.PriceResource, element.PriceAmount, ResourceChangeReason.DailyOffer,
            () => MergeEngineServices.Items.AddItemToQueue(MergeSpaceId.Main, item.Id));
        if (result == PurchaseResult.Bought)
        {
            // Lowered only after a successful purchase, and before the events, so that listeners
            // already read the new count.
            element.BuysCountLeft--;
            EventsController.Fire(new ShopItemBoughtEvent(itemId));
            EventsController.Fire(new DailyOfferItemBoughtEvent(itemId, element.PriceResource, element.PriceAmount, item.Id));
        }

        return result;
    }

    /// <summary>The paid refresh: pays the refresh price, then builds a new offer of other chains where it can.</summary>
    public PurchaseResult TryRefresh()
    {
        var config = Config;
        if (config == null)
        {
            Log.Error(this, "There is no daily offer in the content");
            return PurchaseResult.UnknownItem;
        }

        // Remembers the elements of the outgoing offer, whose chains the new one should avoid.
        var current = _profile.Elements.ToArray();
        // Building the offer is the goods of this purchase, so a paid refresh also restarts the
        // countdown and resets the shown flag.
        return _purchases.TryPurchase(this, RefreshId, config.RefreshPrice, ResourceChangeReason.DailyOffer, () => GenerateNewDailyOffer(current));
    }

    /// <summary>Builds a new offer at once; the chains of <paramref name="forbiddenElements"/> are left out where others are left.</summary>
    public void GenerateNewDailyOffer(IReadOnlyCollection<DailyOfferElementProfile> forbiddenElements)
    {
        var config = Config;
        if (config == null)
        {
            return;
        }

        // The flag, the countdown and the elements are all set before the event, because its
        // snapshot reads them from the profile.
        _profile.IsShopShown = false;
        _profile.TimeLeft = ShopClock.SecondsToRenewal(config.IsMidnightRefresh, config.RefreshTime);
        _profile.Elements = BuildElements(config, forbiddenElements);
        EventsController.Fire(new DailyOfferGeneratedEvent(GetInfo()));
    }

    public void Tick(float deltaRealTime)
    {
        if (Config == null)
        {
            return;
        }

        _profile.TimeLeft -= deltaRealTime;
        // The new countdown is at least 1 second, so one tick builds at most one offer, however
        // long the frame was.
        if (_profile.TimeLeft <= 0)
        {
            GenerateNewDailyOffer(Array.Empty<DailyOfferElementProfile>());
        }
    }

    private static List<DailyOfferElementProfile> BuildElements(DailyOfferConfig config, IReadOnlyCollection<DailyOfferElementProfile> forbiddenElements)
    {
        var forbiddenChains = new HashSet<string>(StringComparer.Ordinal);
        foreach (var element in forbiddenElements)
        {
            // Forbidding works by chain, not by item: another level of a chain from the old offer
            // is held back too. Items that cannot be found forbid nothing.
            if (ItemInfo.Get(element.ItemId) is { } item)
            {
                forbiddenChains.Add(item.Chain.UnnyId);
            }
        }

        // Both groups are shuffled separately and the allowed one goes first. With 4 elements
        // wanted, 3 allowed chains and 5 forbidden ones, the offer gets the 3 allowed chains and 1
        // random forbidden one, provided each sale yields an item.
        var allowed = new List<DailyOfferSale>();
        var forbidden = new List<DailyOfferSale>();
        foreach (var sale in config.Sales)
        {
            (forbiddenChains.Contains(sale.MergeChain.UnnyId) ? forbidden : allowed).Add(sale);
        }

        // Fewer other chains than elements: the offer is filled up from the forbidden ones rather than left short.
        var candidates = Shuffle(allowed).Concat(Shuffle(forbidden));
        var elements = new List<DailyOfferElementProfile>();
        // Several sales may name the same chain; only the first one met in the shuffled order is
        // used.
        var usedChains = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sale in candidates)
        {
            // Checked before a sale is taken, so a configured count of 0 or less gives an empty
            // offer.
            if (elements.Count >= config.ElementsCount)
            {
                break;
            }

            // The chain is marked as used before its element is built, so a sale without an item
            // gives way to the next chain, not to another sale of the same one.
            if (usedChains.Add(sale.MergeChain.UnnyId) && BuildElement(sale) is { } element)
            {
                elements.Add(element);
            }
        }

        return elements;
    }

    /// <summary>The sale's item at the highest level the player has discovered in its chain, kept within the sale's levels.</summary>
    private static DailyOfferElementProfile? BuildElement(DailyOfferSale sale)
    {
        var chain = sale.MergeChain;
        // Without a discovery service the level counts as 0, which the next step raises to the
        // sale's lowest level.
        var discovered = MergeEngineServices.Discovery?.GetMaxLevel(chain.UnnyId) ?? 0;
        // With sale levels 3 to 7 in a chain of 6 levels, a discovered level of 0 gives 3, 5 gives
        // 5, and 9 gives 7 and then 6. The inner Max keeps Clamp from throwing when the highest
        // level is configured below the lowest.
        var level = Math.Min(Math.Clamp(discovered, sale.MinLevel, Math.Max(sale.MinLevel, sale.MaxLevel)), chain.MaxLevel);
        var item = chain.GetItem(level);
        if (item == null)
        {
            return null;
        }

        // The price is multiplied by the growth once for each level above the sale's lowest. An
        // amount of 100 with growth 1.5, sold at level 5 with a lowest level of 3, gives 100 * 1.5
        // * 1.5 = 225. At the lowest level the power is 1, so the configured amount applies even
        // with a growth of 0.
        var price = sale.PriceAmount * Math.Pow(Math.Max(0, sale.PriceGrowth), level - sale.MinLevel);
        // At least one buy is granted whatever the content says, and the price is limited to the
        // int range before the cast, since a steep growth can exceed it. Math.Round takes halves
        // to the even number, so 112.5 becomes 112.
        return new DailyOfferElementProfile
        {
            ItemId = item.UnnyId,
            BuysCountLeft = Math.Max(1, sale.BuysCount),
            PriceResource = sale.PriceResource,
            PriceAmount = (int)Math.Clamp(Math.Round(price), 0, int.MaxValue),
        };
    }

    /// <summary>
    /// Reorders the given list in place and returns the same list; a list of one or none stays as
    /// it is.
    /// </summary>
    private static List<DailyOfferSale> Shuffle(List<DailyOfferSale> sales)
    {
        var random = MergeEngineServices.Random;
        for (var i = sales.Count - 1; i > 0; i--)
        {
            // The partner comes from positions 0 to i, including i itself, so an element may stay
            // where it is and each order is equally likely.
            var j = random.Next(i + 1);
            (sales[i], sales[j]) = (sales[j], sales[i]);
        }

        return sales;
    }

    private void CleanProfile()
    {
        var kept = new List<DailyOfferElementProfile>();
        foreach (var element in _profile.Elements ?? new List<DailyOfferElementProfile>())
        {
            // A null entry is dropped as well, which is why the log reads the id with a null
            // check.
            if (element != null && SavedIds.IsKnown<Item>(element.ItemId))
            {
                kept.Add(element);
            }
            else
            {
                Log.Error(this, string.Format("Saved daily offer item \"{0}\" no longer exists in the content; it is dropped", element?.ItemId));
            }
        }

        // Dropped elements are not replaced one by one: the offer stays shorter until it renews,
        // unless nothing is left and the constructor builds a new one.
        _profile.Elements = kept;
    }
}
