/*
 * Checks the shop against the shipped content documents instead of small test ones. The first test
 * plays through the opening tasks, then requires at least two entries of each shop kind and buys
 * one thing from each controller. The second looks up the name key of shop elements in the English
 * texts. Both depend on ids and text files in the shipped content, so editing that content can
 * fail them without any code change.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using MergeEngine.Tests.Progress.Support;
using Newtonsoft.Json.Linq;
using static MergeEngine.Tests.Progress.ShopModel.ShopHost;

namespace MergeEngine.Tests.Progress.ShopModel;

public sealed class ShopShippedContentTests
{
    [Fact]
    public void EveryShopKindSellsAFewThingsForCoinsOrGemsOnceTheFirstTasksAreDone()
    {
        // Cutscenes are kept from starting, so that none plays while the tasks are completed in a
        // row.
        using var h = WithInstall(() => MergeEngineServices.CutscenesPlayer.CanStart = () => false, ShippedContentTests.ShippedDocuments());
        var tasks = MergeEngineServices.Tasks;
        // The order is that of the content: exactly one task may be active at each step, and
        // completing it has to activate the next name in the list.
        foreach (var name in new[] { "task_flowerpots", "task_bench", "task_kiosk", "task_gate", "task_fountain" })
        {
            var task = Assert.Single(tasks.ActiveTasks);
            Assert.Equal(name, task.UnnyId);
            foreach (var required in task.RequiredItems)
            {
                Board.Put(required.Item.UnnyId, required.Count);
            }

            Assert.True(tasks.CompleteTask(task));
            // A loop and not a single call, because one task's experience may be enough for
            // several levels, and shop conditions are evaluated only after this.
            while (MergeEngineServices.UserLevel!.IsReadyToAdvanceLevel)
            {
                MergeEngineServices.UserLevel.TryIncreaseLevel();
            }
        }

        h.Pass(1);
        var conditions = MergeEngineServices.Conditions;
        // Counts each group in the configured order whose conditions are met, not just the one
        // currently running.
        var groups = ConfigRegistry.Current.GetSingle<ShopConfig>()!.OfferGroupsOrder.Where(g => conditions.AreMet(g.Conditions)).ToList();
        // Waiting offers count towards the minimum as well, but the purchase below takes
        // ActiveOffers[0] and so needs at least one that is active.
        var special = Shop.SpecialOffers.ActiveOffers.Concat(Shop.SpecialOffers.WaitingOffers).ToList();
        Assert.All(new (string Kind, int Count)[]
        {
            ("offers groups", groups.Count),
            ("group offers", groups.Sum(g => g.ShopItems.Count)),
            ("condition offers", Shop.ConditionOffers.ActiveOffers.Count),
            ("special offers", special.Count),
            ("daily deals", Shop.DailyDeals.Deals.Count(d => Shop.DailyDeals.IsEnabled(d.UnnyId))),
            ("daily offer", Shop.DailyOffer.Elements.Count),
            ("boxes", Shop.Boxes.GetInfo().Boxes.Count(b => b.IsAvailable)),
            ("resource packs", Shop.ResourceItems.GetInfo().Items.Count(i => i.IsUnlocked)),
            ("boosters", Shop.Boosters.GetInfo().Items.Count(i => i.IsUnlocked)),
        }, kind => Assert.True(kind.Count >= 2, kind.Kind + ": " + kind.Count));

        Give(ResourceType.Soft, 10000);
        Give(ResourceType.Hard, 10000);
        h.Events.Take();
        // The array is built in full before the assertion looks at it, so all nine calls run even
        // if an early one is refused. GenerateNewDailyOffer returns a bool, which is mapped to a
        // PurchaseResult to be checked with the rest.
        Assert.All(new[]
        {
            Shop.OffersGroup.TryBuy(Shop.OffersGroup.Offers[0].UnnyId),
            Shop.ConditionOffers.TryBuy(Shop.ConditionOffers.ActiveOffers[0].UnnyId),
            Shop.SpecialOffers.TryBuy(Shop.SpecialOffers.ActiveOffers[0].UnnyId),
            Shop.DailyDeals.TryBuy(Shop.DailyDeals.Deals[0].UnnyId),
            Shop.DailyOffer.TryBuy(Shop.DailyOffer.Elements[0].ItemId),
            Shop.Boxes.TryBuy("box_garden"),
            Shop.ResourceItems.TryBuy("pack_coins_small"),
            Shop.Boosters.TryBuy("booster_hourglass"),
            Shop.GenerateNewDailyOffer() ? PurchaseResult.Bought : PurchaseResult.NotEnoughResources,
        }, result => Assert.Equal(PurchaseResult.Bought, result));
        Assert.Empty(h.Events.Errors);
        // A negative change such as "ResourceChanged Soft, 0, -100, ..." contains ", -", which
        // picks out the payments; each must be in Soft or Hard.
        Assert.All(h.Events.Only("ResourceChanged").Where(e => e.Contains(", -", StringComparison.Ordinal)),
            e => Assert.Matches("^ResourceChanged (Soft|Hard), ", e));
    }

    [Fact]
    public void EveryShopElementHasANameInTheTexts()
    {
        using var h = new ShopHost(null, ShippedContentTests.ShippedDocuments());
        var texts = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContentTests.ResourcesFolder(), "Localization", "en.json")));
        var registry = ConfigRegistry.Current;
        var names = registry.GetAll<ShopOfferItem>().Select(o => o.NameLoc)
            .Concat(registry.GetAll<ShopDailyDeal>().Select(d => d.NameLoc))
            .Concat(registry.GetAll<ShopBox>().Select(b => b.NameLoc))
            .Concat(registry.GetAll<ShopCatalogItem>().Select(i => i.NameLoc));
        // Indexing a JObject with a key it lacks gives null, so a failure here shows the first
        // name key that has no text.
        Assert.DoesNotContain(names, n => texts[n] == null);
    }
}
