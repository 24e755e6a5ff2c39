/*
 * Turns the configured shop content and the state of the shop's controllers into tabs and cards.
 * Defined and OfLocationEvent pick the tabs from the content config, and a private builder for
 * each tab makes a ShopSection whose Cards delegate asks its controller anew at each call. The set
 * of tabs is therefore settled once, while the cards are new objects that hold the state of that
 * moment and don't follow later changes. OfferCard and Goods fill the common cards through Price,
 * Picture, Describe and Localize. A card's Buy closes over the controller and an id, so a purchase
 * goes back to the controller.
 */
using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The shop window's tabs, one for each kind of shop element the content defines, in the order the window shows
/// them, and the cards of each from the shop's controllers as they are now.
/// </summary>
public static class ShopSections
{
    /// <summary>The tabs of the shop the content defines.</summary>
    public static IReadOnlyList<ShopSection> Defined(ShopManager shop)
    {
        // The checks below ask what the content defines, not what is on sale now, so a tab can be
        // present while its Cards returns an empty list.
        var config = ConfigRegistry.Current;
        // The order of the Add calls is the order of the tabs. It also decides the fallback of
        // IndexOf, which is whatever section was added first.
        var sections = new List<ShopSection>();
        // With no ShopConfig the count is null, and null > 0 is false, so a missing config and an
        // empty order both leave the tab out.
        if (config.GetSingle<ShopConfig>()?.OfferGroupsOrder.Count > 0)
        {
            sections.Add(GroupOffers(shop));
        }

        // Condition and special offers share one tab, so either kind is enough to add it.
        if (config.GetAll<ShopConditionOffer>().Count > 0 || config.GetAll<ShopSpecialOffer>().Count > 0)
        {
            sections.Add(Offers(shop));
        }

        // The daily deals and the daily offer each have a single config object, so its presence
        // decides, where the other kinds need a non-empty list.
        if (config.GetSingle<DailyDealConfig>() != null)
        {
            sections.Add(DailyDeals(shop));
        }

        if (config.GetSingle<DailyOfferConfig>() != null)
        {
            sections.Add(DailyOffer(shop));
        }

        if (config.GetAll<ShopBox>().Count > 0)
        {
            sections.Add(Boxes(shop));
        }

        if (config.GetAll<ShopResourceItem>().Count > 0)
        {
            sections.Add(Resources(shop.ResourceItems));
        }

        // Boosters need no special cases, so the general catalog builder serves them directly; the
        // resource packs go through Resources because some are given for ads.
        if (config.GetAll<ShopBooster>().Count > 0)
        {
            sections.Add(Catalog(ShopSectionType.Boosters, "UI/Boosters", shop.Boosters));
        }

        return sections;
    }

    /// <summary>The tabs of a location event's shop: its own goods, then the shop's running offers and its resources, as the content defines them.</summary>
    public static IReadOnlyList<ShopSection> OfLocationEvent(LocationEventShopController eventShop, ShopManager shop)
    {
        var config = ConfigRegistry.Current;
        // The event's own goods come first and without a condition, so this list is never empty
        // and index 0, the fallback of IndexOf, is the event's tab.
        var sections = new List<ShopSection> { LocationEventGoods(eventShop) };
        if (config.GetSingle<ShopConfig>()?.OfferGroupsOrder.Count > 0)
        {
            sections.Add(GroupOffers(shop));
        }

        if (config.GetAll<ShopResourceItem>().Count > 0)
        {
            sections.Add(Resources(shop.ResourceItems));
        }

        return sections;
    }

    /// <summary>The tab that shows a section type: the resource kinds share one tab; any other type opens the first tab.</summary>
    public static int IndexOf(IReadOnlyList<ShopSection> sections, ShopSectionType type)
    {
        // Resources builds its one section with the type SoftResources, so the other two kinds
        // must be mapped to it before the search or they would never match.
        if (type is ShopSectionType.HardResources or ShopSectionType.AdTokenResources)
        {
            type = ShopSectionType.SoftResources;
        }

        for (var i = 0; i < sections.Count; i++)
        {
            if (sections[i].Type == type)
            {
                return i;
            }
        }

        // With the tabs GroupOffers, DailyDeals, SoftResources, a request for HardResources gives
        // 2, and one for Boxes or Default gives 0. An empty list gives 0 as well, so the result is
        // a valid index only when there are sections.
        return 0;
    }

    /// <summary>A card of an offer item (group, condition and special offers, the regular event's shop).</summary>
    public static ShopCard OfferCard(
        ShopOfferItem offer, Func<PurchaseResult> buy, TimeLeftGetter? timeLeft = null, string? id = null, bool isForSale = true, string status = "")
    {
        // The id given by the caller wins over the item's own below: condition and special offers
        // are bought by the id of the offer that wraps the item, and their cards carry that same
        // id.
        var (resource, amount) = Price(offer.Price);
        return new ShopCard
        {
            Id = id ?? offer.UnnyId,
            Picture = Picture(offer.Rewards),
            Title = Localize(offer.NameLoc),
            Detail = Describe(offer.Rewards),
            TimeLeft = timeLeft,
            Status = status,
            PriceResource = resource,
            PriceAmount = amount,
            IsForSale = isForSale,
            Buy = buy,
        };
    }

    /// <summary>Whether an offers-group snapshot is the shop's own: the regular event's shop announces its group on the same event.</summary>
    public static bool IsShopGroup(ShopOffersGroupController.Info info) =>
        MergeEngineServices.Shop?.OffersGroup is { } group && ReferenceEquals(info.BuyAction, group.GetInfo().BuyAction);

    /// <summary>
    /// Only a price in a resource has an amount here; a null price or one of another kind becomes
    /// (None, 0).
    /// </summary>
    public static (ResourceType Resource, int Amount) Price(PriceBase? price) =>
        price is PriceResource paid ? (paid.ResourceAmount.Resource, paid.ResourceAmount.Amount) : (ResourceType.None, 0);

    /// <summary>The picture of what rewards give: the first reward's item or resource.</summary>
    public static Sprite? Picture(IReadOnlyList<RewardBase> rewards)
    {
        var atlas = ItemSpriteAtlas.Instance;
        // The order of the tests matters: an empty list is caught before rewards[0] is read. An
        // item reward whose Item is null fails the first pattern and ends at the gift icon, as
        // does any other kind of reward.
        return rewards.Count == 0 ? atlas.GetIcon("gift") : rewards[0] switch
        {
            RewardItem { ItemAmount.Item: { } item } => atlas.Get(ItemInfo.Get(item)),
            RewardResource resource => atlas.GetResource(resource.ResourceAmount.Resource),
            _ => atlas.GetIcon("gift"),
        };
    }

    /// <summary>
    /// Every reward is described, in list order, though Picture shows just the first; no rewards
    /// give an empty text.
    /// </summary>
    public static string Describe(IReadOnlyList<RewardBase> rewards) => string.Join(", ", rewards.Select(RewardTexts.Describe));

    public static string Localize(string key) => LiveOpsService.Current.Localize(key);

    private static ShopSection GroupOffers(ShopManager shop)
    {
        // The timer function is taken once, when the section is built, whereas the delegates below
        // read the controller at each call.
        var timeLeft = shop.OffersGroup.GetInfo().GetTimeLeftFunction;
        return new ShopSection(ShopSectionType.GroupOffers, "UI/GroupOffers", () =>
            shop.OffersGroup.GetInfo().Offers.Select(o => OfferCard(o, () => shop.OffersGroup.TryBuy(o.UnnyId))).ToArray())
        {
            // Without a current group the result is -1, which ShopSection treats as no timer, and
            // the captured function isn't called.
            TimeLeft = () => shop.OffersGroup.CurrentGroup == null ? -1 : timeLeft(),
            MarkShown = shop.OffersGroup.SetShopShown,
        };
    }

    /// <summary>
    /// The type Default is what marks this tab. IsOpen is read as the cards are made, so a shop
    /// that opens or closes later shows only once Cards is called again.
    /// </summary>
    private static ShopSection LocationEventGoods(LocationEventShopController eventShop) => new(ShopSectionType.Default, "Events/Shop", () =>
        eventShop.Items.Select(item => new ShopCard
        {
            Id = item.UnnyId,
            Picture = Picture(item.Rewards),
            Title = Localize(item.NameLoc),
            Detail = Describe(item.Rewards),
            Status = eventShop.IsOpen ? string.Empty : Localize("Shop/Locked"),
            PriceResource = eventShop.GetPriceResource(item),
            PriceAmount = eventShop.GetPrice(item),
            IsForSale = eventShop.IsOpen,
            Buy = () => eventShop.TryBuy(item.UnnyId),
            Attach = node => LocationEventShopItemView.Attach(node, eventShop, item),
        }).ToArray());

    /// <summary>
    /// Condition offers come before special offers. The section has no timer of its own, since each
    /// offer runs for its own time and passes GetTimeLeft to its card.
    /// </summary>
    private static ShopSection Offers(ShopManager shop) => new(ShopSectionType.ConditionOffers, "UI/SpecialOffers", () =>
        shop.ConditionOffers.GetInfo().Offers.Select(o => OfferCard(o.Offer.OfferItem, () => shop.ConditionOffers.TryBuy(o.Offer.UnnyId), o.GetTimeLeft, o.Offer.UnnyId))
            .Concat(shop.SpecialOffers.GetInfo().Offers.Select(o => OfferCard(o.Offer.OfferItem, () => shop.SpecialOffers.TryBuy(o.Offer.UnnyId), o.GetTimeLeft, o.Offer.UnnyId)))
            .ToArray())
    {
        MarkShown = shop.ConditionOffers.SetShopShown,
    };

    /// <summary>
    /// A deal that is not enabled keeps its card and place, but shows the out-of-stock text and is
    /// not for sale.
    /// </summary>
    private static ShopSection DailyDeals(ShopManager shop) => new(ShopSectionType.DailyDeals, "UI/DailyDeals", () =>
        shop.DailyDeals.GetInfo().DailyDealsWithEnabling.Select(d => Goods(
            d.Deal.UnnyId, d.Deal.NameLoc, Price(d.Deal.Price), d.Deal.Rewards, d.IsEnabled, "UI/OutOfStock", () => shop.DailyDeals.TryBuy(d.Deal.UnnyId))).ToArray())
    {
        TimeLeft = shop.DailyDeals.GetInfo().GetTimeLeftFunction,
        TimerKey = "Shop/RenewsIn",
        MarkShown = shop.DailyDeals.SetShopShown,
    };

    /// <summary>
    /// The status and the sale flag are separate: an element with 3 buys left and NeedReplaceWithAd
    /// set still shows the 3, yet is not for sale for its price. With 0 left it is out of stock
    /// either way.
    /// </summary>
    private static ShopSection DailyOffer(ShopManager shop) => new(ShopSectionType.DailyOffer, "UI/DailyOffer", () =>
        InShowOrder(shop.DailyOffer.GetInfo()).Select(e => new ShopCard
        {
            Id = e.RewardItemInfo.ItemId,
            Picture = ItemSpriteAtlas.Instance.Get(e.RewardItemInfo),
            Title = Localize(e.RewardItemInfo.Model.NameLoc),
            Detail = string.Format(CultureInfo.InvariantCulture, Localize("UI/LevelOf"), e.RewardItemInfo.Level, e.RewardItemInfo.Chain.MaxLevel),
            Status = e.BuysCountLeft > 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", e.BuysCountLeft, Localize("UI/Left"))
                : Localize("UI/OutOfStock"),
            PriceResource = e.PriceResourceType,
            PriceAmount = e.PriceAmount,
            IsForSale = e.BuysCountLeft > 0 && !e.NeedReplaceWithAd,
            Buy = () => shop.DailyOffer.TryBuy(e.RewardItemInfo.ItemId),
            Info = () => EventsController.Fire(new UiEvents.OpenMergeChainInfoWindowEvent(e.RewardItemInfo)),
        }).ToArray())
    {
        TimeLeft = shop.DailyOffer.GetInfo().GetTimeLeftFunction,
        TimerKey = "Shop/RenewsIn",
        MarkShown = shop.DailyOffer.SetShopShown,
        Refresh = () =>
        {
            // Read at each call, so that the setup carries the refresh action and price of that
            // moment.
            var info = shop.DailyOffer.GetInfo();
            return new DailyOfferRefreshWindowSetup(info.RefreshAction, info.RefreshPrice);
        },
    };

    /// <summary>The daily offer's elements by the configured order of their price resources; others keep their place after them.</summary>
    private static IEnumerable<ShopDailyOfferController.ElementSetup> InShowOrder(ShopDailyOfferController.Info info) =>
        info.ElementDatas.OrderBy(e =>
        {
            // A resource missing from the order gives -1, which would sort first, so it becomes
            // int.MaxValue. With the order Soft, Hard and elements priced in Hard, Energy, Soft,
            // the keys are 1, int.MaxValue, 0 and the result is Soft, Hard, Energy. OrderBy is
            // stable, so equal keys keep their order.
            var index = IndexOf(info.ShowPriority, e.PriceResourceType);
            return index < 0 ? int.MaxValue : index;
        });

    /// <summary>
    /// Unlike the public IndexOf, this one reports a miss as -1, and InShowOrder depends on telling
    /// that from position 0.
    /// </summary>
    private static int IndexOf(IReadOnlyList<ResourceType> order, ResourceType resource)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == resource)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The resource comes from the configured price but the amount from the controller's b.Price,
    /// so the card shows the amount the controller reports now.
    /// </summary>
    private static ShopSection Boxes(ShopManager shop) => new(ShopSectionType.Boxes, "UI/Boxes", () =>
        shop.Boxes.GetInfo().Boxes.Select(b => Goods(
            b.Box.UnnyId, b.Box.NameLoc, (Price(b.Box.Price).Resource, b.Price), b.Box.Rewards, b.IsAvailable, "Shop/Locked", () => shop.Boxes.TryBuy(b.Box.UnnyId),
            () => EventsController.Fire(new UiEvents.OpenBoxInfoWindowEvent(new BoxInfoWindowSetup(b.Box))))).ToArray());

    /// <summary>The resource packs; a pack given for an ad shows while ads are allowed, out of reach once its placement's daily ads are used up.</summary>
    private static ShopSection Resources(ShopResourceItemsController controller)
    {
        // Used only as a source of type, title and ready-made cards; the section returned below
        // replaces its card list.
        var packs = Catalog(ShopSectionType.SoftResources, "UI/Resources", controller);
        return new ShopSection(packs.Type, packs.TitleKey, () =>
        {
            var cards = new List<ShopCard>();
            var items = controller.GetInfo().Items;
            // Catalog makes one card per item in the same order, so shown[i] belongs to items[i].
            // A filter or sort added to Catalog would break this pairing.
            var shown = packs.Cards();
            for (var i = 0; i < items.Count; i++)
            {
                var (item, isUnlocked) = items[i];
                if (item.AdPlacement == AdPlacementId.None)
                {
                    cards.Add(shown[i]);
                }
                else if (MergeEngineServices.PlacementAds is { IsAllow: true })
                {
                    // A locked pack says so even when its ads are used up too; "back tomorrow"
                    // shows only for an unlocked one. The card is given no price, and its Buy goes
                    // to GiveForWatchedAd in place of TryBuy.
                    var isOffered = RewardedAdButton.IsOffered(item.AdPlacement);
                    cards.Add(new ShopCard
                    {
                        Id = item.UnnyId,
                        Picture = shown[i].Picture,
                        Title = shown[i].Title,
                        Detail = shown[i].Detail,
                        Status = !isUnlocked ? Localize("Shop/Locked") : isOffered ? string.Empty : Localize("Shop/BackTomorrow"),
                        IsForSale = isUnlocked && isOffered,
                        AdPlacement = item.AdPlacement,
                        Buy = () => controller.GiveForWatchedAd(item.UnnyId),
                    });
                }
            }

            return cards;
        });
    }

    /// <summary>
    /// Works for any controller whose items derive from ShopCatalogItem. Each item gets a card,
    /// locked ones included, and Resources relies on that.
    /// </summary>
    private static ShopSection Catalog<TItem>(ShopSectionType type, string titleKey, ShopCatalogController<TItem> controller)
        where TItem : ShopCatalogItem => new(type, titleKey, () =>
        controller.GetInfo().Items.Select(i => Goods(
            i.Item.UnnyId, i.Item.NameLoc, Price(i.Item.Price), i.Item.Rewards, i.IsUnlocked, "Shop/Locked", () => controller.TryBuy(i.Item.UnnyId))).ToArray());

    /// <summary>A card of goods sold at a price; one not for sale says why on its button.</summary>
    private static ShopCard Goods(
        string id, string nameLoc, (ResourceType Resource, int Amount) price, IReadOnlyList<RewardBase> rewards, bool isForSale, string refusalKey, Func<PurchaseResult> buy,
        Action? info = null) => new()
    {
        Info = info,
        Id = id,
        Picture = Picture(rewards),
        Title = Localize(nameLoc),
        Detail = Describe(rewards),
        Status = isForSale ? string.Empty : Localize(refusalKey),
        PriceResource = price.Resource,
        PriceAmount = price.Amount,
        IsForSale = isForSale,
        Buy = buy,
    };
}
