/*
 * Checks that an offer's HUD button, its card in the full-screen window and its place in the shop
 * follow the offer's life. The tests boot the game and call `UnlockShop`, which makes the offers
 * active, then read the buttons through `Offers` and open the window by tapping one. An offer is
 * ended by buying it, by letting its time run out or by locking the shop content. The last test
 * changes scene to show that a new HUD picks up offers that were active before it.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using Game.Tests.Park;
using Newtonsoft.Json.Linq;
using static Game.Tests.Shop.ShopScreen;

namespace Game.Tests.Shop;

/// <summary>Condition and special offers in the booted game: their HUD buttons and full-screen window come when the offers activate and go when they end.</summary>
public sealed class OfferWindowsTests : IDisposable
{
    private ParkGame _game = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Taken from the current HUD at each use, so after a change of scene it is the controller of
    /// the new scene.
    /// </summary>
    private static FullscreenOffersController Offers => Hud.LiveButtons.GetComponent<FullscreenOffersController>()!;

    private static string HudTimer(string offerId) => HudParts.CaptionOf(Offers.ButtonOf(offerId)!)!.Value;

    [Fact]
    public void An_active_offer_shows_its_hud_button_which_opens_its_full_screen_window_and_buying_it_ends_both()
    {
        _game = new ParkGame();
        Assert.Empty(Offers.OfferIds);

        UnlockShop(_game);
        Assert.Equal(new[] { "sp_starter_bundle" }, Offers.OfferIds);
        // The offer lasts an hour, and a few moments may have passed since it began, so either the
        // full hour or 59 minutes and some seconds is accepted.
        Assert.Matches(@"^(1:00:00|59:\d\d)$", HudTimer("sp_starter_bundle"));

        Tap(_game, Offers.ButtonOf("sp_starter_bundle")!.SceneObject);
        var window = Window<FullscreenOfferWindow>();
        Assert.Equal(new[] { "sp_starter_bundle" }, window.Cards!.Cards.Select(c => c.Id));
        Assert.Contains("Starter bundle", ParkGame.Texts());
        Assert.Contains("+300 Coins, Gift, +50 Energy", ParkGame.Texts());

        var coins = Coins;
        Tap(_game, window.Cards.BuyButtonOf("sp_starter_bundle")!.SceneObject);
        _game.StepSeconds(0.5);

        // The coins are compared with the balance read just before the purchase, while the gems
        // must be exactly 0.
        Assert.Equal((0, coins + 300), (Gems, Coins));
        Assert.False(IsOpen<FullscreenOfferWindow>());
        Assert.Empty(Offers.OfferIds);
        Assert.DoesNotContain(Hud.LiveButtons.Buttons, b => b.Name.StartsWith("Offer ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("sp_starter_bundle", "expired")]
    [InlineData("cond_first_steps", "expired")]
    [InlineData("cond_first_steps", "no longer allowed")]
    public void An_offer_that_runs_out_or_is_no_longer_allowed_leaves_the_hud_the_window_and_the_shop(string offerId, string end)
    {
        // The condition offer names the window too and ends when its conditions fail; it outlives the special offer when that one runs out.
        _game = new ParkGame(editContent: folder => ParkGame.EditDocument(folder, "Shop", document =>
        {
            // The content is changed before the game loads it. `Single` makes the test fail at
            // once if an offer is renamed or doubled, instead of leaving the content unedited.
            var item = (JObject)document["ShopOfferItems"]!.Single(o => (string)o["UnnyId"]! == "offer_first_steps");
            item["WindowName"] = "FullscreenOfferWindow";
            var offer = (JObject)document["ShopConditionOffers"]!.Single(o => (string)o["UnnyId"]! == "cond_first_steps");
            offer["CanBeDeactivatedByConditions"] = true;
            // The offer under test must run out first. The special offer lasts 3600 seconds, so
            // the condition offer gets 1800 when it is to expire and 7200 when it is to remain.
            offer["ItemLifeTime"] = offerId == "cond_first_steps" ? 1800 : 7200;
        }));
        UnlockShop(_game);
        Assert.Equal(new[] { "cond_first_steps", "sp_starter_bundle" }, Offers.OfferIds.Order());
        Tap(_game, Offers.ButtonOf(offerId)!.SceneObject);
        // Either button opens the same window with both cards. Unlike the HUD ids above, the cards
        // are not sorted here, so their order is part of the check.
        Assert.Equal(new[] { "cond_first_steps", "sp_starter_bundle" }, Window<FullscreenOfferWindow>().Cards!.Cards.Select(c => c.Id));

        if (end == "expired")
        {
            var lifeTime = offerId == "cond_first_steps" ? 1800 : 3600;
            // One step carries the whole lifetime as real time, so the offer expires without half
            // an hour or more of frames being run.
            _game.Host.Step(realDelta: lifeTime);
        }
        else
        {
            // Locking the shop makes the condition offer's conditions fail. The special offer must
            // stay, which shows that it does not end with them.
            MergeEngineServices.ContentLocks!.LockContent(ContentId.Shop);
        }

        _game.StepSeconds(0.5);
        var left = offerId == "cond_first_steps" ? "sp_starter_bundle" : "cond_first_steps";
        Assert.Equal(new[] { left }, Offers.OfferIds);
        // The window must stay open with the remaining card, and only close once its last offer is
        // gone, as the purchase test shows.
        Assert.Equal(new[] { left }, Window<FullscreenOfferWindow>().Cards!.Cards.Select(c => c.Id));
        Assert.DoesNotContain(Hud.LiveButtons.Buttons, b => b.Name == "Offer " + offerId);
        Assert.DoesNotContain(offerId, ShopSections.Defined(MergeEngineServices.Shop).Single(s => s.Type == ShopSectionType.ConditionOffers).Cards().Select(c => c.Id));
    }

    [Fact]
    public void Offers_active_before_a_scene_is_shown_have_their_buttons_in_its_hud()
    {
        _game = new ParkGame();
        UnlockShop(_game);
        // This button leads to the merge scene, so the check below reads a HUD built after the
        // offer had become active.
        _game.Tap(Hud.BottomBar.FindChild("Board")!);
        _game.StepSeconds(1);
        Assert.Equal("Merge", GameEngine.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "sp_starter_bundle" }, Offers.OfferIds);
    }
}
