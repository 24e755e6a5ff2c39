/*
 * Checks the goods that renew at local midnight: the daily deals with their free bonus, and the
 * generated daily offer. Each test sets the time zone, boots a ShopHost, moves time with Pass or
 * Restart, and compares the event log with exact lines. Take hands over the logged lines and
 * empties the log, while Only filters them and leaves them in place; a restart begins a new log.
 * The zone is static state, so it must be set before the host boots and put back afterwards.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Energy;
using Dravo.MergeEngine.Profile.Shop;
using static MergeEngine.Tests.Progress.ShopModel.ShopHost;

namespace MergeEngine.Tests.Progress.ShopModel;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which keeps them from
/// changing the static time zone under one another.
/// </summary>
[Collection(DeviceTimeZoneCollection.Name)]
public sealed class ShopDailyTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the zone from before the
    /// test; Dispose puts it back.
    /// </summary>
    private readonly TimeZoneInfo _zone = EnergyManager.TimeZone;

    public ShopDailyTests()
    {
        // The hosts start at 12:00 UTC on the 1st of January 2026: 13:00 here, 11 h before midnight.
        EnergyManager.TimeZone = Zone("Plain", null);
    }

    /// <summary>
    /// Each row holds the zone name, the seconds from the host's start to the first midnight, and
    /// the length of the following day. The name also selects the clock rule in Zone, where "Plain"
    /// falls through to no rule.
    /// </summary>
    public static TheoryData<string, double, double> Midnights => new()
    {
        { "Plain", 11 * 3600, 24 * 3600 },

        // The clocks go forward at 02:00 on the 2nd: that day has 23 hours.
        { "Spring", 11 * 3600, 23 * 3600 },

        // Summer time (+2) until 03:00 on the 2nd: 14:00 now, and the 2nd has 25 hours.
        { "Fall", 10 * 3600, 25 * 3600 },
    };

    public void Dispose() => EnergyManager.TimeZone = _zone;

    [Fact]
    public void DailyBonusIsBoughtOnceAndComesBackThroughThePiggyBank()
    {
        using var h = new ShopHost();
        Assert.Equal(new[] { "DailyBonusAvailabilityChanged True", "DailyDealsChanged [deal_a:True,deal_bonus:True]" }, h.Events.Only("DailyBonus", "DailyDeals"));
        h.Events.Take();

        Assert.Equal(PurchaseResult.Bought, Shop.DailyDeals.TryBuy("deal_bonus"));
        Assert.Equal(new[] { "ResourceChanged Soft, 100, 100, Reward, Shop", "DailyBonusAvailabilityChanged False", "ShopItemBought deal_bonus" }, h.Events.Take());
        Assert.Equal(PurchaseResult.NotAvailable, Shop.DailyDeals.TryBuy("deal_bonus"));
        Assert.Equal(new[] { "error: [ShopDailyDealsController] Daily deal deal_bonus is not available" }, h.Events.Take());

        // The piggy bank makes the spent bonus available again without waiting for midnight.
        Shop.SetPiggyAvailable(true);
        Assert.Equal(new[] { "DailyBonusAvailabilityChanged True", "DailyDealsChanged [deal_a:True,deal_bonus:True]" }, h.Events.Take());

        // Paid from the 100 Soft of the bonus bought above: 100 - 20 leaves 80. Without that
        // purchase the deal could not be afforded.
        Assert.Equal(PurchaseResult.Bought, Shop.DailyDeals.TryBuy("deal_a"));
        Assert.Equal(new[]
        {
            "ResourceChanged Soft, 80, -20, ShopPurchase, None",
            "ResourceChanged AdToken, 3, 3, Reward, Shop",
            "ShopItemBought deal_a",
        }, h.Events.Take());
        Assert.Equal(new[] { ("deal_a", false), ("deal_bonus", true) }, Shop.DailyDeals.GetInfo().DailyDealsWithEnabling.Select(d => (d.Deal.UnnyId, d.IsEnabled)));
    }

    [Theory]
    [MemberData(nameof(Midnights))]
    public void DailyGoodsRenewAtLocalMidnightAcrossTheDateAndDaylightSavingChanges(string zone, double firstNight, double nextNight)
    {
        EnergyManager.TimeZone = Zone(zone, zone);
        using var h = new ShopHost();
        Assert.Equal(firstNight, Shop.DailyDeals.TimeLeft, 3);
        Assert.Equal(firstNight, Shop.DailyOffer.GetInfo().GetTimeLeftFunction(), 3);
        // Spending the bonus first gives midnight something to restore.
        Assert.Equal(PurchaseResult.Bought, Shop.DailyDeals.TryBuy("deal_bonus"));
        h.Events.Take();

        // Stops one second short of midnight to pin the exact moment: for "Plain", 39599 s bring
        // nothing and one more second renews the goods.
        h.Pass(firstNight - 1);
        Assert.Empty(h.Events.Only("Daily"));
        h.Pass(1);
        Assert.Equal(new[]
        {
            "DailyBonusAvailabilityChanged True",
            "DailyDealsChanged [deal_a:True,deal_bonus:True]",
            "DailyOfferGenerated 2",
        }, h.Events.Only("Daily"));
        Assert.Equal(nextNight, Shop.DailyDeals.TimeLeft, 3);
        Assert.Equal(nextNight, Shop.DailyOffer.GetInfo().GetTimeLeftFunction(), 3);
    }

    [Fact]
    public void TimeAwayCountsButAClockSetBackGivesNoSecondDailyBonus()
    {
        using var h = new ShopHost();
        Assert.Equal(PurchaseResult.Bought, Shop.DailyDeals.TryBuy("deal_bonus"));
        h.Pass(3600);

        // Back a day and forward again to the same moment: no time has passed.
        h.Restart(secondsAway: -86400);
        Assert.False(Shop.DailyDeals.IsDailyBonusAvailable);
        Assert.Equal(10 * 3600, Shop.DailyDeals.TimeLeft, 3);
        // The clock is back where it was before the restarts, so 10 h must still be left. Counting
        // from the set-back clock would see a whole day pass here and hand out a second bonus.
        h.Restart(secondsAway: 86400);
        Assert.Empty(h.Events.Only("DailyBonus"));
        Assert.Equal(10 * 3600, Shop.DailyDeals.TimeLeft, 3);

        h.Pass(1800);
        // 10 h less the 1800 s played and 9 h away leaves 1800 s, which the next absence uses up
        // exactly.
        h.Restart(secondsAway: 9 * 3600);
        Assert.Equal(1800, Shop.DailyDeals.TimeLeft, 3);
        h.Restart(secondsAway: 1800);
        Assert.Equal(new[] { "DailyBonusAvailabilityChanged True" }, h.Events.Only("DailyBonus"));
        Assert.True(Shop.DailyDeals.IsDailyBonusAvailable);
    }

    [Fact]
    public void DailyOfferSellsEachElementItsNumberOfTimesIntoTheBoardQueue()
    {
        using var h = new ShopHost();
        Assert.Equal(new[] { "DailyOfferGenerated 2" }, h.Events.Only("DailyOffer"));
        var elements = Shop.DailyOffer.GetInfo().ElementDatas;
        Assert.Equal(2, elements.Select(e => e.RewardItemInfo.Chain.UnnyId).Distinct().Count());
        var element = elements[0];
        var id = element.RewardItemInfo.ItemId;
        // Three prices are more than the one or two purchases a Sales row allows, so the refusal
        // below comes from the sold-out element and not from lack of money.
        Give(element.PriceResourceType, element.PriceAmount * 3);
        h.Events.Take();

        // The element was read before buying and must keep its first BuysCountLeft: this loop, the
        // balance and the board count rely on it. With a price of 10 and two purchases, 30 - 20
        // leaves 10. The count after the sale is read through a new GetInfo.
        for (var i = 0; i < element.BuysCountLeft; i++)
        {
            Assert.Equal(PurchaseResult.Bought, Shop.DailyOffer.TryBuy(id));
        }

        Assert.Equal(new[]
        {
            $"ResourceChanged {element.PriceResourceType}, {element.PriceAmount * 2}, {-element.PriceAmount}, DailyOffer, None",
            "ShopItemBought " + id,
            $"DailyOfferItemBought {id}, {element.PriceResourceType}, {element.PriceAmount}, {element.RewardItemInfo.Id}",
        }, h.Events.Take().Take(3));
        Assert.Equal(PurchaseResult.NotAvailable, Shop.DailyOffer.TryBuy(id));
        Assert.Equal(element.PriceAmount * (3 - element.BuysCountLeft), Amount(element.PriceResourceType));
        Assert.Equal(0, Shop.DailyOffer.GetInfo().ElementDatas[0].BuysCountLeft);

        // Bought items reach the board in later frames, so time has to pass before they are
        // counted.
        h.Pass(1);
        h.Pass(1);
        Assert.Equal(element.BuysCountLeft, Support.Board.Count(id));
        h.Restart();
        Assert.Empty(h.Events.Only("DailyOffer"));
        Assert.Equal(0, Shop.DailyOffer.GetInfo().ElementDatas[0].BuysCountLeft);
    }

    [Fact]
    public void PaidRefreshSellsTheChainLeftOutAndTheDiscoveredLevels()
    {
        using var h = new ShopHost();
        var before = Shop.DailyOffer.GetInfo().ElementDatas.Select(e => e.RewardItemInfo.Chain.UnnyId).ToArray();
        MergeEngineServices.Discovery.DiscoverItem(new MergeChainLevel("chain_flower", 3), true);
        MergeEngineServices.Discovery.DiscoverItem(new MergeChainLevel("chain_tool", 2), true);
        h.Events.Take();

        // With no Hard the refresh is refused silently, with neither an event nor an error line.
        Assert.False(Shop.GenerateNewDailyOffer());
        Assert.Empty(h.Events.Take());

        Give(ResourceType.Hard, 3);
        h.Events.Take();
        Assert.True(Shop.GenerateNewDailyOffer());
        Assert.Equal(new[] { "ResourceChanged Hard, 0, -3, DailyOffer, None", "DailyOfferGenerated 2" }, h.Events.Take());

        var after = Shop.DailyOffer.GetInfo().ElementDatas;
        Assert.Contains(after, e => !before.Contains(e.RewardItemInfo.Chain.UnnyId));
        // Prices double with each level above the first: flower_3 costs 10, 20, then 40, and
        // tool_2 costs 15, then 30. No gem was discovered in this test, so its first level is
        // expected. All three chains are listed because the random choice decides which two
        // appear.
        var expected = new Dictionary<string, (string Item, ResourceType Resource, int Price)>
        {
            ["chain_flower"] = ("flower_3", ResourceType.Soft, 40),
            ["chain_tool"] = ("tool_2", ResourceType.Soft, 30),
            ["chain_gem"] = ("gem_1", ResourceType.Hard, 2),
        };
        Assert.All(after, e => Assert.Equal(expected[e.RewardItemInfo.Chain.UnnyId], (e.RewardItemInfo.ItemId, e.PriceResourceType, e.PriceAmount)));
        Assert.Equal(new[] { ResourceType.Soft, ResourceType.Hard }, Shop.DailyOffer.GetInfo().ShowPriority);
    }

    /// <summary>
    /// Builds a zone of UTC+1 with one hour of summer time if kind names a rule. The "Fall" rule
    /// starts in October and ends on 2 January, so it spans the new year and the host's start lies
    /// in summer time.
    /// </summary>
    private static TimeZoneInfo Zone(string name, string? kind)
    {
        TimeZoneInfo.AdjustmentRule[]? rules = kind switch
        {
            "Spring" => new[] { Rule((1, 2, 2), (6, 1, 3)) },
            "Fall" => new[] { Rule((10, 1, 2), (1, 2, 3)) },
            _ => null,
        };
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(1), name, name, name + " summer", rules);
    }

    /// <summary>
    /// The rule covers all years, so its dates recur annually. TransitionTime accepts a time of day
    /// only on 1 January of year 1. The end hour is read in summer time: 03:00 there is 02:00
    /// standard time.
    /// </summary>
    private static TimeZoneInfo.AdjustmentRule Rule((int Month, int Day, int Hour) start, (int Month, int Day, int Hour) end) =>
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, start.Hour, 0, 0), start.Month, start.Day),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, end.Hour, 0, 0), end.Month, end.Day));
}
