/*
 * Plays the shop of the "fair" event against a headless host and checks who pays, how often and
 * when. The first test follows one shop from before the event's start, through two purchases and a
 * restart, to the event's end. The second makes a purchase from inside another one. Both compare
 * resource balances, the offers left and the recorded events, which Take hands over and clears, so
 * each check sees only what came after the last.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;

namespace Game.Tests.LiveEvents;

public sealed class RegularEventShopTests
{
    [Fact]
    public void TheShopSellsEachOfferOnceWhileTheEventPlaysAndPaysOnce()
    {
        using var h = new LiveEventsHost();
        LiveEventsHost.ReachLevel2();
        var shop = LiveEventsHost.Fair.Shop!;
        Assert.Equal(PurchaseResult.NotAvailable, shop.TryBuy("fair_points"));
        Assert.Equal(20, LiveEventsHost.Amount(ResourceType.Hard));

        h.Step(61);
        h.Events.Take();
        Assert.Equal(PurchaseResult.Bought, shop.TryBuy("fair_points"));
        Assert.Equal(new[] { "OffersGroupChanged [fair_coins], False", "LevelAdvanced ExpRegularEvent, 2" }, h.Events.Take());
        // The offer costs 5 gems: 20 before, 15 after. The refused attempts below must leave the
        // 15 untouched.
        Assert.Equal(15, LiveEventsHost.Amount(ResourceType.Hard));
        Assert.Equal(2, LiveEventsHost.Fair.Level);

        // A second tap on the same offer, an unknown id: nothing is paid.
        Assert.Equal(PurchaseResult.NotAvailable, shop.TryBuy("fair_points"));
        Assert.Equal(PurchaseResult.UnknownItem, shop.TryBuy("no_such_offer"));
        Assert.Equal(15, LiveEventsHost.Amount(ResourceType.Hard));
        Assert.All(h.Events.Take(), e => Assert.StartsWith("error:", e));

        var info = shop.GetInfo();
        Assert.Equal(new[] { "fair_coins" }, info.Offers.Select(o => o.UnnyId));
        Assert.Equal(LiveEventsHost.Fair.TimeLeft, info.GetTimeLeftFunction(), 3);

        h.Restart(10);
        shop = LiveEventsHost.Fair.Shop!;
        Assert.Equal(new[] { "fair_coins" }, shop.Offers.Select(o => o.UnnyId));
        Assert.Equal(PurchaseResult.NotAvailable, shop.TryBuy("fair_points"));

        // Leaves 15 - 13 = 2 gems, one short of the 3 that fair_coins costs. The gem added next
        // makes the price exactly affordable, so the balance ends at 0.
        MergeEngineServices.Resources.TrySubtract(ResourceType.Hard, 13, ResourceChangeReason.Cheats);
        Assert.Equal(PurchaseResult.NotEnoughResources, shop.TryBuy("fair_coins"));
        MergeEngineServices.Resources.Add(ResourceType.Hard, 1, ResourceChangeReason.Cheats);
        shop.GetInfo().BuyAction("fair_coins");
        Assert.Equal((0, 10), (LiveEventsHost.Amount(ResourceType.Hard), LiveEventsHost.Amount(ResourceType.Soft)));
        Assert.Empty(shop.Offers);

        // The event has ended: the shop sells no more.
        h.Step(600);
        Assert.Equal(InteractiveEventState.Finished, LiveEventsHost.Fair.State);
    }

    [Fact]
    public void APurchaseStartedFromAHandlerOfAnotherPurchaseIsRefused()
    {
        using var h = new LiveEventsHost();
        h.StartFair();
        var shop = LiveEventsHost.Fair.Shop!;
        // Starts as Bought so that the Busy check below fails if the listener never runs.
        var inner = PurchaseResult.Bought;
        // The coins granted by fair_coins trigger this listener while the outer TryBuy is still
        // running.
        MergeEngineServices.Resources.AddChangeListener(ResourceType.Soft, (_, _, _, _) => inner = shop.TryBuy("fair_points"));

        Assert.Equal(PurchaseResult.Bought, shop.TryBuy("fair_coins"));

        Assert.Equal(PurchaseResult.Busy, inner);
        // Only the outer purchase was paid: 20 - 3 = 17.
        Assert.Equal(17, LiveEventsHost.Amount(ResourceType.Hard));
        Assert.Equal(new[] { "fair_points" }, shop.Offers.Select(o => o.UnnyId));
    }
}
