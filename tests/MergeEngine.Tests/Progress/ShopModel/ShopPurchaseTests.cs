/*
 * Exercises the purchase path of the shop controllers: paying a price, granting the reward,
 * refusing, refunding and restoring saved state. Every test starts its own ShopHost, funds and
 * unlocks what it needs, and calls TryBuy on a controller under Shop. Events arrive as text lines
 * in h.Events, and Take hands over those gathered since the last Take, so a bare Take after the
 * setup keeps its entries out of the comparison. The expected lists are exact and ordered, so an
 * added, dropped or reordered event in a purchase fails them.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static MergeEngine.Tests.Progress.ShopModel.ShopHost;

namespace MergeEngine.Tests.Progress.ShopModel;

public sealed class ShopPurchaseTests
{
    /// <summary>
    /// The keys are resolved by Buy, whose last arm catches whatever it does not name. A key added
    /// here needs its own arm there, or its case would run against the boosters.
    /// </summary>
    public static TheoryData<string> Controllers => new() { "group", "condition", "special", "deal", "daily", "box", "resource", "booster" };

    /// <summary>
    /// The arrays hold the price after each purchase, not the price paid. box_a starts at 100 and
    /// rises by 50 to 150, then stops at 180, where the third purchase leaves it; box_b starts at
    /// 10 and gains 100 each time without meeting a cap in three steps.
    /// </summary>
    [Theory]
    [InlineData("box_a", new[] { 150, 180, 180 })]
    [InlineData("box_b", new[] { 110, 210, 310 })]
    public void BoxPriceGrowsWithEachPurchaseUpToItsCap(string boxId, int[] prices)
    {
        using var h = new ShopHost();
        Unlock(ContentId.LevelChainRewards);
        Give(ResourceType.Soft, 10000);
        var box = h.Progress.Record<ShopBox>(boxId);
        h.Events.Take();

        foreach (var price in prices)
        {
            Assert.Equal(PurchaseResult.Bought, Shop.Boxes.TryBuy(boxId));
            Assert.Equal(price, Shop.Boxes.GetBoxPriceAmount(box));
        }

        // The event carries the price already raised for the next purchase. For box_a the third
        // purchase costs 180 and also reports 180, while its first costs 100 and reports 150.
        Assert.Equal($"ShopBoxBought {boxId}, {prices[^1]}, Soft", h.Events.Only("ShopBoxBought").Last());
        h.Restart();
        Assert.Equal(prices[^1], Shop.Boxes.GetBoxPriceAmount(box));
    }

    [Fact]
    public void BoxIsSoldOnceItsConditionsPassAndAnnouncesItselfOncePerRun()
    {
        using var h = new ShopHost();
        // box_b is on sale as soon as the host starts, with nothing unlocked, so its announcement
        // at base price 10 belongs to the startup events.
        Assert.Equal(new[] { "ShopBoxAvailabilityChanged box_b, 10" }, h.Events.Only("ShopBox"));
        Give(ResourceType.Soft, 100);
        h.Events.Take();

        Assert.Equal(PurchaseResult.NotAvailable, Shop.Boxes.TryBuy("box_a"));
        Assert.Equal(new[] { "error: [ShopBoxesController] There is no box with id box_a" }, h.Events.Take());

        // Locking and unlocking again must not produce a second announcement: availability is kept
        // once gained, so only the first unlock counts.
        Unlock(ContentId.LevelChainRewards);
        Lock(ContentId.LevelChainRewards);
        Unlock(ContentId.LevelChainRewards);
        Assert.Equal(new[] { "ShopBoxAvailabilityChanged box_a, 100" }, h.Events.Take());

        Assert.Equal(PurchaseResult.Bought, Shop.Boxes.TryBuy("box_a"));
        // The payment comes first at the old price of 100, then the box's own event with the new
        // price 150, then the general ShopItemBought.
        Assert.Equal(new[]
        {
            "ResourceChanged Soft, 0, -100, ShopBox, None",
            "ShopBoxBought box_a, 150, Soft",
            "ShopItemBought box_a",
        }, h.Events.Take());
        h.Pass(1);
        Assert.Equal(1, Support.Board.Count("flower_1"));

        // Still sold after a restart, though its conditions no longer hold.
        Lock(ContentId.LevelChainRewards);
        h.Restart();
        // box_a is missing here because it comes back from the saved state without meeting its
        // conditions in this run, whereas box_b is announced anew, still at 10 since it was not
        // bought.
        Assert.Equal(new[] { "ShopBoxAvailabilityChanged box_b, 10" }, h.Events.Only("ShopBox"));
        Assert.True(Shop.Boxes.IsAvailable("box_a"));
    }

    [Fact]
    public void ResourcePacksAndUnlockedBoostersAreSoldAsOftenAsPaidFor()
    {
        using var h = new ShopHost();
        Give(ResourceType.Hard, 5);
        h.Events.Take();

        Assert.Equal(PurchaseResult.Bought, Shop.ResourceItems.TryBuy("pack_coins"));
        Assert.Equal(PurchaseResult.Bought, Shop.ResourceItems.TryBuy("pack_coins"));
        // Only the first of the two purchases is compared, hence Take(3). Each costs 2 Hard and
        // gives 100 Soft, so Hard goes from 5 to 3 to 1, and the last unit pays for the booster
        // further down.
        Assert.Equal(new[]
        {
            "ResourceChanged Hard, 3, -2, ShopPurchase, None",
            "ResourceChanged Soft, 100, 100, Reward, Shop",
            "ShopItemBought pack_coins",
        }, h.Events.Take().Take(3));

        Assert.False(Shop.Boosters.GetInfo().Items.Single().IsUnlocked);
        Assert.Equal(PurchaseResult.NotAvailable, Shop.Boosters.TryBuy("booster_flower"));
        Unlock(ContentId.Tasks);
        Assert.Equal(PurchaseResult.Bought, Shop.Boosters.TryBuy("booster_flower"));
        // The booster is still unlocked at this point, so the refusal comes from the empty balance
        // and not from its availability.
        Assert.Equal(PurchaseResult.NotEnoughResources, Shop.Boosters.TryBuy("booster_flower"));
        h.Pass(1);
        Assert.Equal(1, Support.Board.Count("flower_1"));
        Assert.Equal(0, Amount(ResourceType.Hard));
    }

    [Fact]
    public void APackGivenForAnAdIsNotSoldAndIsGrantedOnlyThroughItsAd()
    {
        using var h = new ShopHost();
        h.Events.Take();

        // The two ways to obtain a pack exclude each other: an ad pack is refused by TryBuy and a
        // priced pack by GiveForWatchedAd, both as NotAvailable, while an id missing from the
        // content gives UnknownItem.
        Assert.Equal(PurchaseResult.NotAvailable, Shop.ResourceItems.TryBuy("pack_for_ad"));
        Assert.Equal(PurchaseResult.NotAvailable, Shop.ResourceItems.GiveForWatchedAd("pack_coins"));
        Assert.Equal(PurchaseResult.UnknownItem, Shop.ResourceItems.GiveForWatchedAd("nope"));
        Assert.Equal(0, Amount(ResourceType.Soft));

        Assert.Equal(PurchaseResult.Bought, Shop.ResourceItems.GiveForWatchedAd("pack_for_ad"));
        Assert.Equal(100, Amount(ResourceType.Soft));
        Assert.Contains("ShopItemBought pack_for_ad", h.Events.Take());
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void BuyingAnElementThatDoesNotExistPaysNothingAndSaysSo(string controller)
    {
        using var h = new ShopHost();
        // Both balances are filled so that the refusal can only come from the unknown id, and so
        // that a wrongly taken price would show in the final amounts.
        Give(ResourceType.Hard, 100);
        Give(ResourceType.Soft, 100);
        h.Events.Take();

        Assert.Equal(PurchaseResult.UnknownItem, Buy(controller, "nope"));
        // Exactly one entry may be an error naming the id; entries of other kinds are not
        // restricted here.
        Assert.Single(h.Events.Take(), e => e.StartsWith("error:", StringComparison.Ordinal) && e.Contains("nope"));
        Assert.Equal((100, 100), (Amount(ResourceType.Hard), Amount(ResourceType.Soft)));
    }

    [Fact]
    public void NotEnoughToPayTakesNothingAndTheOfferStaysOpen()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Offer);
        var shortfalls = new List<int>();
        // The shortfall is collected by a separate subscription because it leaves no entry in
        // h.Events, which is expected to stay empty.
        EventsController.Subscribe<NotEnoughResourceEvent>(this, e => shortfalls.Add(e.missing));
        Give(ResourceType.Hard, 4);
        h.Events.Take();

        Assert.Equal(PurchaseResult.NotEnoughResources, Shop.ConditionOffers.TryBuy("cond_a"));
        Assert.Empty(h.Events.Take());
        // cond_a costs 5 Hard and 4 are held, so the event reports the missing 1 and not the full
        // price.
        Assert.Equal(new[] { 1 }, shortfalls);
        Assert.True(Shop.ConditionOffers.IsActive("cond_a"));
    }

    [Fact]
    public void FailedGrantGivesThePriceBackAndTheElementStaysForSale()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Offer);
        Give(ResourceType.Hard, 5);
        // Replaces the handler for resource rewards with one that throws, so the purchase fails
        // after its price has been taken.
        MergeEngineServices.Rewards.Register<RewardResource>((_, _) => throw new InvalidOperationException("the bank is closed"));
        h.Events.Take();

        Assert.Equal(PurchaseResult.GrantFailed, Shop.ConditionOffers.TryBuy("cond_a"));
        // The price is taken before the grant, so a failing grant needs a refund: Hard goes 5, 0,
        // 5. The error is logged between the two changes, and no ShopItemBought follows.
        Assert.Equal(new[]
        {
            "ResourceChanged Hard, 0, -5, ShopPurchase, None",
            "error: [ShopConditionOffersController] cond_a could not be granted, its price is given back: the bank is closed",
            "ResourceChanged Hard, 5, 5, ShopPurchase, None",
        }, h.Events.Take());
        Assert.True(Shop.ConditionOffers.IsActive("cond_a"));
    }

    [Fact]
    public void ASecondTapWhileTheFirstPurchaseGrantsIsRefused()
    {
        using var h = new ShopHost();
        Give(ResourceType.Hard, 10);
        var results = new List<PurchaseResult>();
        EventsController.Subscribe<ResourceChangedEvent>(this, e =>
        {
            // The payment in Hard raises this event too. The filter lets only the Soft reward
            // through, so the second TryBuy runs from inside the first one, while it is still
            // granting.
            if (e.resource == ResourceType.Soft)
            {
                results.Add(Shop.ResourceItems.TryBuy("pack_coins"));
            }
        });
        h.Events.Take();

        Assert.Equal(PurchaseResult.Bought, Shop.ResourceItems.TryBuy("pack_coins"));
        Assert.Equal(new[] { PurchaseResult.Busy }, results);
        // One purchase went through: 10 - 2 = 8 Hard and a single 100 Soft.
        Assert.Equal((8, 100), (Amount(ResourceType.Hard), Amount(ResourceType.Soft)));
    }

    [Fact]
    public void SavedShopStateThatLeftTheContentIsKeptOutOfPlayAndTheShopRunsOn()
    {
        // Each section mixes ids that the content lacks with ids it still has, so that one bad
        // entry can be seen not to spoil its neighbours. box_b also carries a negative price.
        const string Saved = """
        { "Profile": { "Shop": {
            "OffersGroup": { "GroupIndex": 0, "GroupId": "group_gone", "TimeLeft": 50, "AvailableOfferIds": [ "item_gone" ] },
            "ConditionOffers": { "TimeLeft": { "cond_gone": 10, "cond_a": 10 } },
            "SpecialOffers": { "TimeLeft": { "sp_gone": 10 }, "FinishedOfferIds": [ "sp_low" ] },
            "DailyDeals": { "TimeLeft": 100, "EnabledDealIds": [ "deal_gone", "deal_a" ], "IsDailyBonusAvailable": false },
            "DailyOffer": { "TimeLeft": 100, "Elements": [ { "ItemId": "gone_1", "BuysCountLeft": 1, "PriceResource": 2, "PriceAmount": 5 },
                                                         { "ItemId": "gem_2", "BuysCountLeft": 1, "PriceResource": 1, "PriceAmount": 4 } ] },
            "Boxes": { "AvailableBoxIds": [ "box_gone" ], "Prices": { "box_gone": 5, "box_b": -20 } },
            "SavedAt": null } } }
        """;
        using var h = new ShopHost(Saved);

        // Only the offers group and the daily offer report an error, since a group must be
        // replaced and an item dropped; the other sections keep their unknown ids without one.
        Assert.Equal(new[]
        {
            "error: [ShopOffersGroupController] Saved offers group \"group_gone\" is no longer in the content; the next group starts",
            "error: [ShopDailyOfferController] Saved daily offer item \"gone_1\" no longer exists in the content; it is dropped",
        }, h.Events.Errors);

        // Progress ids the content lacks are kept for a start on content that has them again.
        Assert.True(Shop.DailyDeals.IsEnabled("deal_gone"));
        Assert.True(Shop.Boxes.IsAvailable("box_gone"));
        Assert.Equal("group_1", Shop.OffersGroup.CurrentGroup?.UnnyId);
        Assert.True(Shop.ConditionOffers.IsActive("cond_a"));
        Assert.True(Shop.DailyDeals.IsEnabled("deal_a"));
        Assert.Equal(new[] { "gem_2" }, Shop.DailyOffer.Elements.Select(e => e.ItemId));
        // The saved -20 is not used as a price; box_b falls back to its base price of 10.
        Assert.Equal(10, Shop.Boxes.GetBoxPriceAmount(h.Progress.Record<ShopBox>("box_b")));

        // Exactly the price saved with gem_2, so the final balance of 0 shows that the saved
        // amount is what gets charged.
        Give(ResourceType.Hard, 4);
        Assert.Equal(PurchaseResult.UnknownItem, Shop.DailyOffer.TryBuy("gone_1"));
        Assert.Equal(PurchaseResult.Bought, Shop.DailyOffer.TryBuy("gem_2"));
        Assert.Equal(0, Amount(ResourceType.Hard));
    }

    private static PurchaseResult Buy(string controller, string id) => controller switch
    {
        "group" => Shop.OffersGroup.TryBuy(id),
        "condition" => Shop.ConditionOffers.TryBuy(id),
        "special" => Shop.SpecialOffers.TryBuy(id),
        "deal" => Shop.DailyDeals.TryBuy(id),
        "daily" => Shop.DailyOffer.TryBuy(id),
        "box" => Shop.Boxes.TryBuy(id),
        "resource" => Shop.ResourceItems.TryBuy(id),
        _ => Shop.Boosters.TryBuy(id),
    };
}
