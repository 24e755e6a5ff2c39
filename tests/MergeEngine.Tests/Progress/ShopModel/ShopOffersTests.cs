/*
 * Checks the offers that start and end by conditions and time: condition offers, special offers
 * and the rotating offers groups. Tests switch content locks with Unlock and Lock, let frames
 * pass, and compare the resulting event lines in order. Some changes show up within the Unlock
 * call itself and others only after a Pass, and the assertions hold that difference. The static
 * helpers from ShopHost read the current services, so they stay usable after a restart.
 */
using Balancy.Models;
using Dravo.MergeEngine.Profile.Shop;
using static MergeEngine.Tests.Progress.ShopModel.ShopHost;

namespace MergeEngine.Tests.Progress.ShopModel;

public sealed class ShopOffersTests
{
    [Fact]
    public void ConditionOffersAnnounceEveryActiveWindowBeforeEachActivation()
    {
        using var h = new ShopHost();
        // Drops the lines logged during boot, so that the next Take holds only what the unlock
        // causes.
        h.Events.Take();

        Unlock(ContentId.Offer);
        Assert.Equal(new[] { "ShowFullscreenOffer cond_a, ShopWindow, icon_a, btn_a", "ConditionOfferActivated cond_a" }, h.Events.Take());

        Unlock(ContentId.Events);
        // Starting cond_c announces the window of the running cond_a once more, in order of
        // activation, before its own.
        Assert.Equal(new[]
        {
            "ShowFullscreenOffer cond_a, ShopWindow, icon_a, btn_a",
            "ShowFullscreenOffer cond_c, AdTokensOfferWindow, icon_c, btn_c",
            "ConditionOfferActivated cond_c",
        }, h.Events.Take());

        // An offer without a window is announced after the windows of the others.
        Unlock(ContentId.SideItem);
        Assert.Equal(new[]
        {
            "ShowFullscreenOffer cond_a, ShopWindow, icon_a, btn_a",
            "ShowFullscreenOffer cond_c, AdTokensOfferWindow, icon_c, btn_c",
            "ConditionOfferActivated cond_b",
        }, h.Events.Take());
        // The list follows the order of activation, not that of the configuration, where cond_b
        // stands second.
        Assert.Equal(new[] { "cond_a", "cond_c", "cond_b" }, Shop.ConditionOffers.GetInfo().Offers.Select(o => o.Offer.UnnyId));
        Assert.False(Shop.ConditionOffers.IsShopShown);
    }

    [Fact]
    public void ConditionOfferEndsWhenBoughtRunOutOrNoLongerAllowedAndReturnsOnlyWhenItsConditionsPassAgain()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Offer);
        Unlock(ContentId.SideItem);
        // Exactly the price of one offer, so the purchase leaves 0 Hard.
        Give(ResourceType.Hard, 5);
        h.Events.Take();

        Assert.Equal(PurchaseResult.Bought, Shop.ConditionOffers.TryBuy("cond_a"));
        Assert.Equal(new[]
        {
            "ResourceChanged Hard, 0, -5, ShopPurchase, None",
            "ResourceChanged Soft, 100, 100, Reward, Shop",
            "ShopItemBought cond_a",
            "ConditionOfferDeactivated cond_a",
        }, h.Events.Take());
        Assert.Equal(PurchaseResult.NotAvailable, Shop.ConditionOffers.TryBuy("cond_a"));
        Assert.Equal(new[] { "error: [ShopConditionOffersController] The condition offer cond_a is not active" }, h.Events.Take());

        // cond_b ends when its conditions fail; cond_a does not come back while its conditions simply go on holding.
        Lock(ContentId.SideItem);
        h.Pass(1);
        Assert.Equal(new[] { "ConditionOfferDeactivated cond_b" }, h.Events.Take());
        Unlock(ContentId.SideItem);
        Assert.Equal("ConditionOfferActivated cond_b", h.Events.Take().Last());

        // Locking and unlocking without a frame between them is enough for the conditions to count
        // as passing anew.
        Lock(ContentId.Offer);
        Unlock(ContentId.Offer);
        Assert.Equal("ConditionOfferActivated cond_a", h.Events.Take().Last());
        // Both offers started after the last Pass and have their full 60 s, so 59 s end neither
        // and the next second ends both, in order of activation.
        h.Pass(59);
        Assert.Empty(h.Events.Take());
        h.Pass(1);
        Assert.Equal(new[] { "ConditionOfferDeactivated cond_b", "ConditionOfferDeactivated cond_a" }, h.Events.Take());
        Assert.Empty(Shop.ConditionOffers.ActiveOffers);
    }

    [Fact]
    public void ConditionOfferKeepsItsTimeLeftOverARestartAndRunsOutWhileAway()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Offer);
        h.Pass(20);

        // 60 s less 20 played and 10 away leaves 30. The offer still running is announced again at
        // boot, into the new log.
        h.Restart(secondsAway: 10);
        Assert.Equal(new[] { "ShowFullscreenOffer cond_a, ShopWindow, icon_a, btn_a", "ConditionOfferActivated cond_a" }, h.Events.Only("ShowFullscreen", "ConditionOffer"));
        Assert.Equal(30f, Shop.ConditionOffers.GetInfo().Offers.Single().GetTimeLeft(), 3);

        // The absence equals the 30 s left, so the offer is already over at boot and is not
        // announced.
        h.Restart(secondsAway: 30);
        Assert.Empty(h.Events.Only("ShowFullscreen", "ConditionOffer"));
        Assert.Empty(Shop.ConditionOffers.ActiveOffers);
    }

    [Fact]
    public void SpecialOffersTakeTheFreePlaceByPriorityAndTheNextWaitsForIt()
    {
        using var h = new ShopHost();
        Give(ResourceType.Hard, 5);
        h.Events.Take();

        // Unlocking only makes the limited offers wait. The free place is filled in the next
        // frame, where priority 10 beats priority 1.
        Unlock(ContentId.Sell);
        Assert.Empty(h.Events.Take());
        h.Pass(1);
        Assert.Equal(new[] { "SpecialOfferActivated sp_high", "ShowFullscreenOffer sp_high, ShopWindow, icon_h, btn_h", "SpecialOfferShown sp_high" }, h.Events.Take());
        Assert.Equal(new[] { "sp_low" }, Shop.SpecialOffers.WaitingOffers.Select(o => o.UnnyId));

        // Showing the offers again repeats only the shown event, without a new activation or
        // window line.
        Shop.ShowActiveSpecialOffers();
        Assert.Equal(new[] { "SpecialOfferShown sp_high" }, h.Events.Take());

        // Its conditions passing again while it runs change nothing.
        Lock(ContentId.Sell);
        Unlock(ContentId.Sell);
        Assert.Empty(h.Events.Take());

        Assert.Equal(PurchaseResult.Bought, Shop.SpecialOffers.TryBuy("sp_high"));
        // The purchase frees the only place, and sp_low takes it in this frame. It has no
        // AutoShow, so no shown line follows.
        h.Pass(1);
        Assert.Equal(new[]
        {
            "ResourceChanged Hard, 0, -5, ShopPurchase, None",
            "ResourceChanged Soft, 100, 100, Reward, Shop",
            "ShopItemBought sp_high",
            "SpecialOfferDeactivated sp_high",
            "SpecialOfferActivated sp_low",
        }, h.Events.Take());

        // A limited offer runs once, over restarts too.
        h.Restart();
        Assert.Equal(new[] { "sp_low" }, Shop.SpecialOffers.ActiveOffers.Select(o => o.UnnyId));
        Assert.Equal(new[] { "SpecialOfferActivated sp_low" }, h.Events.Only("SpecialOffer"));
        h.Pass(100);
        // Only does not empty the log, so the activation line from boot is still in front.
        Assert.Equal(new[] { "SpecialOfferActivated sp_low", "SpecialOfferDeactivated sp_low" }, h.Events.Only("SpecialOffer"));
        Assert.Empty(Shop.SpecialOffers.ActiveOffers);
    }

    [Fact]
    public void UnlimitedSpecialOfferIgnoresTheLimitComesBackWhenItsConditionsPassAgainAndEndsForGoodWhenClosed()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Sell);
        h.Pass(1);
        h.Events.Take();

        // An offer that ignores the limit needs no free place and starts within the unlock call.
        // Its item has no window, so AutoShow brings only the shown line.
        Unlock(ContentId.RegularEvents);
        Assert.Equal(new[] { "SpecialOfferActivated sp_free", "SpecialOfferShown sp_free" }, h.Events.Take());
        Assert.Equal(1, Shop.SpecialOffers.UnlimitedOffersCount);
        Assert.Equal(new[] { "sp_high", "sp_free" }, Shop.SpecialOffers.ActiveOffers.Select(o => o.UnnyId));

        h.Pass(30);
        Assert.Equal(new[] { "SpecialOfferDeactivated sp_free" }, h.Events.Take());
        Assert.Equal(0, Shop.SpecialOffers.UnlimitedOffersCount);
        // sp_high still runs and holds the single limited place; the end of an unlimited offer
        // does not free one for sp_low.
        Assert.DoesNotContain(Shop.SpecialOffers.ActiveOffers, o => o.UnnyId == "sp_low");

        Lock(ContentId.RegularEvents);
        Unlock(ContentId.RegularEvents);
        Assert.Equal(new[] { "SpecialOfferActivated sp_free", "SpecialOfferShown sp_free" }, h.Events.Take());

        // The close condition leaves the running offer on sale, but once it has ended, passing its
        // conditions again no longer brings it back.
        Unlock(ContentId.RegularEventShop);
        Assert.Equal(PurchaseResult.Bought, Shop.SpecialOffers.TryBuy("sp_free"));
        Lock(ContentId.RegularEvents);
        Unlock(ContentId.RegularEvents);
        h.Pass(1);
        Assert.Equal(new[] { "ResourceChanged AdToken, 3, 3, Reward, Shop", "ShopItemBought sp_free", "SpecialOfferDeactivated sp_free" }, h.Events.Take());
    }

    [Fact]
    public void DisableConditionsEndASpecialOfferAndEndingAnInactiveOneIsAnnouncedWithoutTouchingTheCounts()
    {
        using var h = new ShopHost();
        Unlock(ContentId.Sell);
        h.Pass(1);
        h.Events.Take();

        // Fulfils the disable condition of sp_high, whose place goes to sp_low in the same frame.
        Unlock(ContentId.LocationInfo);
        h.Pass(1);
        Assert.Equal(new[] { "SpecialOfferDeactivated sp_high", "SpecialOfferActivated sp_low" }, h.Events.Take());

        // sp_free never started in this test. Ending it is still announced, but the unlimited
        // count must stay at 0 and not drop to -1.
        Shop.SpecialOffers.DeactivateOffer(h.Progress.Record<ShopSpecialOffer>("sp_free"));
        h.Pass(1);
        Assert.Equal(new[] { "SpecialOfferDeactivated sp_free" }, h.Events.Take());
        Assert.Equal(0, Shop.SpecialOffers.UnlimitedOffersCount);
        Assert.Equal(new[] { "sp_low" }, Shop.SpecialOffers.ActiveOffers.Select(o => o.UnnyId));
    }

    [Fact]
    public void OffersGroupsRunInTurnAndABoughtOfferLeavesItsGroup()
    {
        using var h = new ShopHost();
        Assert.Equal(new[] { "OffersGroupChanged [item_g1,item_g2], False" }, h.Events.Only("OffersGroup"));
        Assert.True(Shop.HaveGroupOffers());
        h.Events.Take();

        Assert.Equal(PurchaseResult.Bought, Shop.OffersGroup.TryBuy("item_g2"));
        Assert.Equal(new[] { "OffersGroupChanged [item_g1], False" }, h.Events.Take());
        // The flower goes to the board in a later frame. This second also counts towards the 100 s
        // of group_1, which is why 99 more complete it.
        h.Pass(1);
        Assert.Equal(1, Support.Board.Count("flower_1"));

        // group_2's conditions fail: the order comes round to group_1 again, with all its offers.
        h.Pass(99);
        Assert.Equal(new[] { "OffersGroupChanged [item_g1,item_g2], False" }, h.Events.Take());

        Unlock(ContentId.MainHud);
        Shop.OffersGroup.SetShopShown();
        // 40 s played and 59 s away leave 1 s of the 100. The shown mark survives the restart,
        // hence True in the line from boot.
        h.Pass(40);
        h.Restart(secondsAway: 59);
        Assert.Equal(new[] { "OffersGroupChanged [item_g1,item_g2], True" }, h.Events.Only("OffersGroup"));
        Assert.Equal(1f, Shop.OffersGroup.GetInfo().GetTimeLeftFunction(), 3);

        h.Pass(1);
        // Skips the line from boot. The next group starts as not yet shown, so the flag is False
        // again.
        Assert.Equal(new[] { "OffersGroupChanged [item_g1], False" }, h.Events.Only("OffersGroup").Skip(1));
        Assert.Equal("group_2", Shop.OffersGroup.CurrentGroup?.UnnyId);
    }

    [Fact]
    public void NoOffersGroupRunsWhileNoneHoldsAndOneStartsSoonAfterItsConditionsPass()
    {
        // Gives group_1 a condition too, so that no group can run at boot. Replace returns the
        // text unchanged if the pattern is not found; group_1 would then start at once and the
        // first assertion would fail.
        var shop = ShopContent.Shop.Replace(
            "\"ShopItems\": [ \"item_g1\", \"item_g2\" ], \"GroupLifeTime\": 100",
            "\"ShopItems\": [ \"item_g1\", \"item_g2\" ], \"GroupLifeTime\": 100, \"Conditions\": [ { \"Type\": \"ConditionContentUnlocked\", \"Content\": \"Sell\" } ]");
        using var h = new ShopHost(null, Support.TestContent.Items, shop);
        Assert.Empty(h.Events.Only("OffersGroup"));
        Assert.False(Shop.HaveGroupOffers());
        Assert.Equal(PurchaseResult.NotAvailable, Shop.OffersGroup.TryBuy("item_g1"));

        Unlock(ContentId.Sell);
        h.Pass(1);
        Assert.Equal(new[] { "OffersGroupChanged [item_g1,item_g2], False" }, h.Events.Only("OffersGroup"));
    }
}
