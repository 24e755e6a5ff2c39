/*
 * Checks the windows that explain an item or a shop box or confirm a generator's sale, and what a
 * sale does to the board and the coins. The board tests boot a BoardScreen and the shop test a
 * ParkGame, so one of the two fields is set in each test and the helpers work with whichever it
 * is. Record is called after the boot and before the touches under test; it gathers window
 * openings and open requests in one list, so that their order can be checked.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Cutscenes;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Game.Tests.Park;
using Game.Tests.Shop;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Merge;

/// <summary>The information and confirmation windows reached from the board's panel and the shop, and the sale they confirm.</summary>
public sealed class InfoWindowsTests : IDisposable
{
    private static readonly CellPoint Seed = new(2, 6);
    private static readonly CellPoint GardenBox = new(1, 7);
    private readonly List<string> _events = new();
    private BoardScreen? _screen;
    private ParkGame? _game;

    public void Dispose()
    {
        _screen?.Dispose();
        _game?.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(320, 900)]
    public void The_panels_info_button_opens_the_chain_with_the_discovered_levels_shown_and_the_back_key_closes_it(int width, int height)
    {
        _screen = new BoardScreen();
        Camera.ScreenSize = new Vector2(width, height);
        _screen.Host.StepFrames(2);
        Record();
        _screen.Tap(Seed);
        _screen.Host.StepSeconds(0.3);

        var panel = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<SelectedItemPanel>()).OfType<SelectedItemPanel>().Single();
        Tap(panel.InfoButton!.SceneObject);
        // The opener, subscribed at start-up, opens the window inside the request, before this later recorder hears it.
        Assert.Equal(new[] { "MergeChainInfoWindow Opening", "OpenMergeChainInfo flower_1" }, _events);

        var window = Window<MergeChainInfoWindow>();
        var chain = window.Item!.Chain;
        Assert.Equal(chain.MaxLevel, window.Cells.Count);
        // Levels count from 1 and cells from 0, so level 1 is looked up in Cells[0]; each cell
        // must agree with the discovery record.
        for (var level = 1; level <= chain.MaxLevel; level++)
        {
            var discovered = MergeEngineServices.Discovery.IsDiscovered(new MergeChainLevel(chain.UnnyId, level));
            Assert.Equal(discovered, MergeChainInfoWindow.IsShown(window.Cells[level - 1]));
        }

        // The loop would also pass if all cells were alike; these two checks make sure that both a
        // shown and a hidden level were met.
        Assert.True(MergeChainInfoWindow.IsShown(window.Cells[0]));
        Assert.False(MergeChainInfoWindow.IsShown(window.Cells[^1]));
        AssertOnScreen(window, width, height);

        _screen.Host.PressBack();
        _screen.Host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
    }

    [Fact]
    public void A_plain_item_sells_at_once_for_its_level_in_coins_and_asks_nothing()
    {
        _screen = new BoardScreen();
        Record();
        var coins = ShopScreen.Coins;
        _screen.Tap(Seed);
        _screen.Host.StepSeconds(0.3);
        _screen.TapText("Sell");

        Assert.Null(_screen.Board.GetItem(Seed));
        // The item is flower_1, of level 1, so the sale brings one coin.
        Assert.Equal(coins + 1, ShopScreen.Coins);
        // Neither a window opening nor a confirmation request was recorded, so the sale went
        // through without asking.
        Assert.Empty(_events);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        _screen.AssertPicturesMatchTheBoard();
    }

    [Theory]
    [InlineData("Cancel", false)]
    [InlineData("back key", false)]
    [InlineData("Sell", true)]
    public void A_generator_is_sold_only_once_the_player_confirms_it(string answer, bool sold)
    {
        _screen = new BoardScreen();
        Record();
        var generator = _screen.Board.GetItem(GardenBox)!;
        var coins = ShopScreen.Coins;
        _screen.Tap(GardenBox);
        _screen.Host.StepSeconds(0.3);
        var before = _screen.Board.Items.Count;
        // Only what the sell button causes is to count, so whatever selecting the generator
        // recorded is dropped.
        _events.Clear();

        _screen.TapText("Sell");
        _screen.Host.StepSeconds(0.5);
        Assert.Equal(new[] { "GeneratorSellConfirmWindow Opening", "OpenGeneratorSellConfirm " + generator.Info.ItemId }, _events);
        // The request alone must leave the generator in its cell; the sale waits for the answer.
        Assert.Same(generator, _screen.Board.GetItem(GardenBox));
        Assert.Contains("Sell this generator? It will be gone for good.", _screen.Texts());

        if (answer == "back key")
        {
            _screen.Host.PressBack();
        }
        else
        {
            // The button is taken from the window itself, since the board's panel also has the
            // text "Sell".
            Tap(answer == "Sell" ? Window<GeneratorSellConfirmWindow>().ConfirmButton!.SceneObject : Window<GeneratorSellConfirmWindow>().CancelButton!.SceneObject);
        }

        _screen.Host.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.HasAnyCurrentWindow);
        // A refused sale must change neither the item count nor the coins; a confirmed one takes
        // one item away and pays the generator's level.
        Assert.Equal(sold, _screen.Board.GetItem(GardenBox) is null);
        Assert.Equal(sold ? before - 1 : before, _screen.Board.Items.Count);
        Assert.Equal(sold ? coins + generator.Info.Level : coins, ShopScreen.Coins);
    }

    [Fact]
    public void A_shop_boxs_info_button_shows_what_it_may_hold_and_an_item_there_opens_its_chain()
    {
        _game = new ParkGame();
        Record();
        ShopScreen.UnlockShop(_game);
        var shop = ShopScreen.OpenShop(_game, "Boxes");
        var box = ConfigRegistryBoxes().First();
        var card = shop.Cards!.SceneObject.FindChild("Card " + box.UnnyId)!;
        ShopScreen.Tap(_game, card.FindChild("Info")!);

        // The recorder hears every window that starts to open, so the list is narrowed to the
        // names with "Box" in them.
        Assert.Equal(new[] { "BoxInfoWindow Opening" }, _events.Where(e => e.Contains("Box", StringComparison.Ordinal)));
        var window = ShopScreen.Window<BoxInfoWindow>();
        Assert.Equal(box.Rewards.Count, window.Rows.Count);
        var texts = ParkGame.Texts();
        Assert.Contains(Services.LiveOps.LiveOpsService.Current.Localize(box.NameLoc), texts);
        Assert.All(box.Rewards, r => Assert.Contains(RewardTexts.Describe(r), texts));

        // Only some rows have a "Chain Info" child, so the first that does is used; if the box had
        // no such row, First would throw.
        var itemRow = window.Rows.First(r => r.FindChild("Chain Info") is not null);
        ShopScreen.Tap(_game, itemRow.FindChild("Chain Info")!);
        Assert.True(ShopScreen.IsOpen<MergeChainInfoWindow>());

        // The back key closes the top window first.
        _game.Host.PressBack();
        _game.StepSeconds(0.5);
        Assert.False(ShopScreen.IsOpen<MergeChainInfoWindow>());
        Assert.True(ShopScreen.IsOpen<BoxInfoWindow>());
    }

    private static IReadOnlyList<ShopBox> ConfigRegistryBoxes() => Balancy.DataEditor.ConfigRegistry.Current.GetAll<ShopBox>();

    private static T Window<T>()
        where T : Component => ShopScreen.Window<T>();

    /// <summary>
    /// Checks each edge with one pixel of slack: at a width of 320 the left edge may lie from -1 to
    /// 320 and the right edge from 0 to 321.
    /// </summary>
    private static void AssertOnScreen(Component window, int width, int height)
    {
        Assert.True(ScreenRects.TryGet(window.SceneObject.FindChild("Fit")?.FindChild("Panel"), out var rect));
        Assert.InRange(rect.X, -1, width);
        Assert.InRange(rect.Right, 0, width + 1);
        Assert.InRange(rect.Y, -1, height);
        Assert.InRange(rect.Bottom, 0, height + 1);
    }

    /// <summary>
    /// Taps the centre of the target's rectangle on the host of whichever game runs, then steps 0.4
    /// seconds so that a window it opens or closes can settle. A target that is not on screen fails
    /// here with its name.
    /// </summary>
    private void Tap(SceneObject target)
    {
        Assert.True(ScreenRects.TryGet(target, out var rect), target.Name + " is not on screen");
        (_screen?.Host ?? _game!.Host).Tap(rect.Center);
        (_screen?.Host ?? _game!.Host).StepSeconds(0.4);
    }

    private void Record()
    {
        EventsController.Subscribe<UiEvents.OpenMergeChainInfoWindowEvent>(_events, e => _events.Add("OpenMergeChainInfo " + e.item.ItemId));
        EventsController.Subscribe<UiEvents.OpenGeneratorSellConfirmWindowEvent>(_events, e => _events.Add("OpenGeneratorSellConfirm " + e.item.Info.ItemId));
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            // Other states pass unrecorded, so a window adds a line when it opens and none when it
            // closes.
            if (state == WindowState.Opening)
            {
                _events.Add(type.Name + " Opening");
            }
        };
    }
}
