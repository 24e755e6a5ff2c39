/*
 * Drives the shop of a booted headless game by taps and events, and checks what the window draws,
 * takes and grants. The shop starts locked, so tests unlock it with UnlockShop, set the needed
 * amounts with Give and reach a tab through OpenShop. Results are read from the open window's
 * cards and texts, from the services behind it, and from the list of resource changes that the
 * constructor's subscription fills. Tests that compare this list clear it right before the action
 * they check.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using Dravo.Ad.ApplovinMax;
using Game.Tests.Ads;
using Game.Tests.Park;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using MergeEngine.Tests.Progress.Support;
using static Game.Tests.Shop.ShopScreen;

namespace Game.Tests.Shop;

/// <summary>The shop window of the booted game: reached from the HUD once unlocked, its tabs, purchases, sold-out and locked elements, the daily offer's refresh and a price that cannot be paid.</summary>
public sealed class ShopWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the language test ends this game and boots another on edited content;
    /// Dispose then ends whichever game is current.
    /// </summary>
    private ParkGame _game = new();
    private readonly List<string> _changes = new();

    public ShopWindowTests()
    {
        // Field initializers run before this body, so changes raised while the game was being
        // constructed are not in the list.
        EventsController.Subscribe<ResourceChangedEvent>(this, e => _changes.Add($"{e.resource} {e.delta} {e.reason}"));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shop_is_reached_from_the_hud_once_unlocked_with_a_tab_for_each_kind_and_the_group_timer()
    {
        // The button is found through the lock that guards it, and inactive objects are searched
        // too because locked content starts hidden. Single fails the test unless exactly one lock
        // guards the shop.
        var button = Hud.SceneObject.GetComponentsInChildren<Dravo.MergeEngine.ContentLocks.ContentLock>(includeInactive: true)
            .Single(l => l.content == ContentId.Shop).lockedObject!;
        Assert.False(button.ActiveSelf);

        UnlockShop(_game);
        Assert.True(button.ActiveSelf);
        Assert.True(button.FindChild("Mark")!.ActiveSelf);

        var shop = OpenShop(_game, "Offers");
        Assert.Equal(
            new[] { "Offers", "Special offers", "Daily deals", "Daily offer", "Boxes", "Coins and gems", "Boosters" },
            shop.Sections.Select(s => ShopSections.Localize(s.TitleKey)));
        Assert.Equal(new[] { "offer_energy_pack", "offer_coins_pack" }, shop.Cards!.Cards.Select(c => c.Id));
        // The group has just under 30 minutes left here; the seconds stay open because the frames
        // stepped while opening the shop use up some of them.
        Assert.Matches(@"^Ends in 29m \d+s$", shop.TimerText!.Value);
        Assert.Contains("+150 Coins", ParkGame.Texts());

        // Opening the shop took the mark of new daily goods away; the group counts as seen.
        Assert.False(button.FindChild("Mark")!.ActiveSelf);
        Assert.True(MergeEngineServices.Shop.OffersGroup.IsShopShown);
    }

    [Fact]
    public void Timers_read_the_unit_labels_of_the_players_language()
    {
        _game.Dispose();
        _game = new ParkGame(editContent: content =>
        {
            var texts = Path.Combine(content, "..", "Localization", "en.json");
            // The new label carries its own leading space, so "29m" becomes "29 min" only if the
            // timer takes its unit from this file.
            File.WriteAllText(texts, File.ReadAllText(texts).Replace("\"Time/M\": \"m\"", "\"Time/M\": \" min\"", StringComparison.Ordinal));
        });
        UnlockShop(_game);
        Assert.Matches(@"^Ends in 29 min \d+s$", OpenShop(_game, "Offers").TimerText!.Value);
    }

    [Fact]
    public void A_purchase_pays_with_its_change_reason_and_grants_its_rewards_a_daily_offer_item_arrives_on_the_board()
    {
        UnlockShop(_game);
        // Give sets the amount instead of adding to it, so the player holds exactly 50 gems and
        // 1000 coins.
        Give(ResourceType.Hard, 50);
        Give(ResourceType.Soft, 1000);
        OpenShop(_game, "Offers");
        _changes.Clear();

        Buy(_game, "offer_coins_pack");
        Assert.Equal(new[] { "Hard -5 ShopPurchase", "Soft 150 Reward" }, _changes);
        Assert.DoesNotContain("offer_coins_pack", Window<ShopWindow>().Cards!.Cards.Select(c => c.Id));

        TapText(_game, "Daily offer");
        var element = MergeEngineServices.Shop.DailyOffer.Elements.First(e => e.PriceResource == ResourceType.Soft);
        var onBoard = Board.Count(element.ItemId);
        // Read before buying, since the purchases below use the count up and the checks need the
        // starting number.
        var left = element.BuysCountLeft;
        _changes.Clear();

        for (var i = 0; i < left; i++)
        {
            Buy(_game, element.ItemId);
        }

        Assert.Equal(Enumerable.Repeat($"Soft {-element.PriceAmount} DailyOffer", left), _changes);
        _game.StepSeconds(0.5);
        Assert.Equal(onBoard + left, Board.Count(element.ItemId));

        // Sold out: the card says so and its button sells nothing more.
        var card = Window<ShopWindow>().Cards!.Cards.Single(c => c.Id == element.ItemId);
        Assert.False(card.IsForSale);
        Assert.Contains("Out of stock", ParkGame.Texts());
        var coins = Coins;
        // The sold-out card still has a button, as Buy throws when it finds none, so this shows
        // that the tap itself is refused.
        Buy(_game, element.ItemId);
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void Locked_elements_are_shown_but_not_sold_and_the_daily_bonus_is_free_once_a_day()
    {
        UnlockShop(_game);
        Give(ResourceType.Hard, 50);
        var shop = OpenShop(_game, "Boosters");
        Assert.Equal(new[] { true, true, false, false }, shop.Cards!.Cards.Select(c => c.IsForSale));
        Assert.Equal(2, ParkGame.Texts().Count(t => t == "Locked"));
        Buy(_game, "booster_rocket");
        Assert.Equal(50, Gems);

        TapText(_game, "Daily deals");
        var coins = Coins;
        Buy(_game, "deal_piggy");
        // The bonus adds 50 coins for nothing; taking it ends its availability, takes the card off
        // sale and leaves a timer in hours.
        Assert.Equal(coins + 50, Coins);
        Assert.False(MergeEngineServices.Shop.DailyDeals.IsDailyBonusAvailable);
        Assert.False(Window<ShopWindow>().Cards!.Cards.Single(c => c.Id == "deal_piggy").IsForSale);
        Assert.Matches(@"^New in \d+h \d+m$", Window<ShopWindow>().TimerText!.Value);
    }

    [Fact]
    public void The_paid_refresh_of_the_daily_offer_asks_first_then_pays_and_shows_a_new_offer()
    {
        UnlockShop(_game);
        Give(ResourceType.Hard, 12);
        var shop = OpenShop(_game, "Daily offer");
        var before = shop.Cards!.Cards.Select(c => c.Id).ToList();
        Assert.Equal("Refresh 5", shop.RefreshPriceText!.Value);

        // The button only opens the question: all 12 gems are still there after Cancel, and the
        // second round pays 5 and leaves 7.
        Tap(_game, shop.RefreshButton!.SceneObject);
        Assert.True(IsOpen<DailyOfferRefreshWindow>());
        TapText(_game, "Cancel");
        Assert.False(IsOpen<DailyOfferRefreshWindow>());
        Assert.Equal(12, Gems);

        Tap(_game, shop.RefreshButton!.SceneObject);
        Tap(_game, Window<DailyOfferRefreshWindow>().RefreshButton!.SceneObject);
        Assert.False(IsOpen<DailyOfferRefreshWindow>());
        Assert.Equal(7, Gems);
        var after = Window<ShopWindow>().Cards!.Cards.Select(c => c.Id).ToList();
        Assert.Equal(MergeEngineServices.Shop.DailyOffer.Elements.Select(e => e.ItemId).OrderBy(i => i), after.OrderBy(i => i));
        Assert.NotEqual(before, after);
    }

    [Fact]
    public void A_price_that_cannot_be_paid_takes_nothing_and_the_shop_shows_where_to_get_more()
    {
        UnlockShop(_game);
        Give(ResourceType.Hard, 2);
        OpenShop(_game, "Offers");
        _changes.Clear();

        Buy(_game, "offer_energy_pack");

        // No change at all may be raised, which also rules out a payment that is taken and then
        // given back.
        Assert.Empty(_changes);
        Assert.Equal(2, Gems);
        Assert.Equal(ShopSectionType.SoftResources, Window<ShopWindow>().Section!.Type);
        Assert.True(IsOpen<NotEnoughResourcesWindow>());
        Assert.Contains("Not enough resources", ParkGame.Texts());
        Assert.Contains("8 Gems missing", ParkGame.Texts());
        TapText(_game, "OK");
        Assert.False(IsOpen<NotEnoughResourcesWindow>());
        Assert.True(IsOpen<ShopWindow>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_coins_come_for_an_ad_watched_to_its_end_and_not_for_one_closed_early(bool watched)
    {
        var sdk = (HouseAdSdk)AdMediationSdk.Current!;
        // Random load failures are turned off, so the outcome depends only on how long the ad is
        // watched.
        sdk.Settings.NoFillRate = 0;
        sdk.Settings.NetworkErrorRate = 0;
        UnlockShop(_game);
        OpenShop(_game, "Coins and gems");
        // Waits for an ad in at most 100 steps of 0.1 seconds, about 10 seconds, so a load that
        // never ends cannot hang the test.
        for (var i = 0; i < 100 && !MergeEngineServices.PlacementAds.IsRewardedAdReady; i++)
        {
            _game.Host.StepSeconds(0.1, 0.1f);
        }

        // TapText looks in the last drawn frame, so one more frame lets the shop draw its button
        // with the ad ready.
        _game.Host.Step();
        var coins = Coins;
        TapText(_game, "Watch ad");
        _game.StepSeconds(watched ? 5 : 1);
        _game.Host.Tap(AdScreen.CentreOf(watched ? HouseAdView.CloseLabel : HouseAdView.CloseEarlyLabel));
        _game.StepSeconds(0.5);

        Assert.Equal(watched ? coins + 50 : coins, Coins);
        Assert.Equal(watched ? 1 : 0, MergeEngineServices.Ads.GetTodayWatchCount(AdPlacementId.ShopFreeResource));
        Assert.True(IsOpen<ShopWindow>());
    }

    [Fact]
    public void The_shop_opens_at_the_section_it_is_asked_for_and_not_before_it_is_unlocked()
    {
        // Both requests come while the shop is locked and must open no window, since the HUD
        // button is not the only way in.
        EventsController.Fire(new GetMoreResourceRequestedEvent(ResourceType.Soft));
        EventsController.Fire(new Game.Scripts.Events.GameEvents.UiEvents.GroupOfferButtonClickedEvent());
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);

        UnlockShop(_game);
        Tap(_game, Hud.LiveButtons.Buttons.Single(b => b.Name == "Group Offer"));
        Assert.Equal(ShopSectionType.GroupOffers, Window<ShopWindow>().Section!.Type);

        // The coin counter asks for more coins; a scripted scroll moves the window on.
        TapText(_game, "Close");
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        Tap(_game, Hud.Coins.SceneObject);
        Assert.Equal(ShopSectionType.SoftResources, Window<ShopWindow>().Section!.Type);
        // No frame is stepped before the check, so the open window has to change its section while
        // the event is being handled.
        EventsController.Fire(new Game.Scripts.Events.GameEvents.UiEvents.ShopScrollToSectionEvent(ShopSectionType.Boxes));
        Assert.Equal(ShopSectionType.Boxes, Window<ShopWindow>().Section!.Type);
    }

    [Fact]
    public void A_new_offers_group_the_player_has_not_seen_opens_the_shop_at_its_offers()
    {
        UnlockShop(_game);
        // No window may be open yet; otherwise the shop found open below would not show that the
        // new group opened it.
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);

        // The running group's life time passes: the next group starts, unseen.
        _game.Host.Step(realDelta: 1800);
        // The 1800 seconds outlast the group's remaining 29 minutes and some seconds; these frames
        // then let the shop open by itself.
        _game.StepSeconds(0.5);

        Assert.True(IsOpen<ShopWindow>());
        Assert.Equal(ShopSectionType.GroupOffers, Window<ShopWindow>().Section!.Type);
        Assert.Equal("group_starter", MergeEngineServices.Shop.OffersGroup.CurrentGroup!.UnnyId);
        Assert.True(MergeEngineServices.Shop.OffersGroup.IsShopShown);
    }
}
