/*
 * Plays one purchase twice from the same profile: first on the headless host, to learn where to
 * tap and where the sprout will land, then in the real window with those coordinates. Plan.Measure
 * returns the positions, Driver turns them into xdotool taps, and the test compares the saved
 * profile and three pictures with the plan. The plan holds for the second run only while both
 * start from the same Profile and lay out the screen at the same size.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Cutscenes;
using Game.Scripts.Hud;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Game.Tests.Park;
using Game.Tests.Shop;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Tests.EndToEnd.CellPictures;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game in a real window: on the board a player opens the shop, buys a sprout of the daily offer with coins,
/// sees the coin counter go down and, once the shop is closed, the sprout on the board (xdotool).
/// </summary>
[Collection("Window")]
public sealed class ShopInTheWindowTests
{
    /// <summary>
    /// The id and price repeat what the Profile text says, so a change to one needs the same change
    /// in the other.
    /// </summary>
    private const string ItemId = "flower_2";
    private const int Price = 40;
    /// <summary>
    /// Profile names no coin amount, so this is what the game itself gives a player without one;
    /// the purchase must leave 200 - 40 = 160.
    /// </summary>
    private const int StartCoins = 200;

    // After the opening cutscenes, with the shop unlocked and a daily offer of sprouts.
    private const string Profile = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
        "ContentLocks":{"UnlockedContents":["Shop"]},
        "Shop":{"DailyOffer":{"TimeLeft":40000,"Elements":[{"ItemId":"flower_2","BuysCountLeft":3,"PriceResource":"Soft","PriceAmount":40}]}}}}
        """;

    [Fact]
    public void A_sprout_bought_with_coins_takes_its_price_and_arrives_on_the_board()
    {
        // Measured before the window run, since the driver script is built from the finished plan.
        var plan = Plan.Measure();
        using var run = new GameRun();
        WindowGrab.WriteTo(run.Folder);
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);
        run.Run(new[] { "--frames", "1500", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, Driver(plan));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains($"Bought {ItemId} for {Price} Soft", run.Output);

        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")))["Profile"]!;
        Assert.Equal(StartCoins - Price, (int)profile["Resources"]!["Amounts"]!["Soft"]!);
        var items = profile["Items"]!["Spaces"]![0]!["Items"]!.Select(i => ((string)i["MergeChainId"]!, (int)i["Level"]!, (int)i["X"]!, (int)i["Y"]!)).ToList();
        // The profile stores the item as a chain and a level instead of its id, and the cell must
        // be the one the headless purchase filled.
        Assert.Contains(("chain_flowers", 2, plan.Cell.X, plan.Cell.Y), items);

        // The coin counter's amount changed while the shop was open.
        var before = PngPixels.Read(Path.Combine(run.Folder, "before.png"));
        var after = PngPixels.Read(Path.Combine(run.Folder, "after.png"));
        // Only the rectangle of the coin amount is compared, so changes elsewhere in the shop,
        // such as on the bought card, do not count.
        var changed = Changed(before, after, plan.CoinAmount);
        Assert.True(changed > 40, $"the coin counter shows the same after the purchase ({changed} pixels changed)\n{run.Output}");

        // The sprout is drawn at its cell, on the board left behind the closed shop.
        var picture = PngPixels.Read(run.ScreenshotPath);
        // The game's own screenshot is of its last frame, which comes after the driver has closed
        // the shop, so the board is visible again.
        var (colour, drawn) = Foreground(picture, plan.CellCentre);
        Assert.True(drawn > 300, $"the sprout's cell shows only {drawn} pixels of a picture\n{run.Output}");
        Assert.True(Distance(colour, IconColour("herb")) < 60, $"the sprout's cell does not look like a sprout ({colour})");
    }

    /// <summary>
    /// Every tap depends on the screen opened by the one before it, so the order and the pauses
    /// matter. Both pictures are taken with the shop open on the same tab, one on each side of the
    /// buying tap, which leaves the purchase as the difference between them.
    /// </summary>
    private static string Driver(Plan plan) => $$"""
        "$@" &
        game=$!
        for _ in $(seq 1200); do grep -q "Main scene in" data/engine.log 2>/dev/null && break; sleep 0.05; done
        id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
        tap() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.15; }
        sleep 0.5
        tap {{Px(plan.Board)}}
        for _ in $(seq 600); do grep -q "Go to Merge" data/engine.log 2>/dev/null && break; sleep 0.05; done
        sleep 1.5
        tap {{Px(plan.Shop)}}
        sleep 1
        tap {{Px(plan.Tab)}}
        sleep 1
        python3 {{WindowGrab.FileName}} "$id" before.png
        tap {{Px(plan.Buy)}}
        sleep 1.5
        python3 {{WindowGrab.FileName}} "$id" after.png
        tap {{Px(plan.Close)}}
        sleep 2
        wait "$game"
        """;

    /// <summary>
    /// Gives two whole numbers parted by a space, which the shell reads as the two arguments of
    /// tap: (475.2, 907.6) becomes "475 908".
    /// </summary>
    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    /// <summary>
    /// Counts the pixels that clearly differ within the area. The edges are cut to whole pixels and
    /// the far ones left out: an area from 10.6 to 30.9 covers rows 10 to 29. Both pictures must
    /// contain the whole area.
    /// </summary>
    private static int Changed(PngPixels a, PngPixels b, RectangleF area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (var x = (int)area.X; x < (int)area.Right; x++)
            {
                // The threshold keeps slight shifts of colour from counting as a change.
                if (Distance(Rgb(a.PixelAt(x, y)), Rgb(b.PixelAt(x, y))) > 60)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Where the player taps and what follows, laid out by the same game on the headless host at the window's first
    /// size: the same taps there also tell the cell the bought sprout lands on.
    /// </summary>
    private sealed record Plan(Vector2 Board, Vector2 Shop, Vector2 Tab, Vector2 Buy, Vector2 Close, RectangleF CoinAmount, CellPoint Cell, Vector2 CellCentre)
    {
        /// <summary>
        /// Each control is looked up only once the tap before it has opened its screen, and every
        /// tap is followed by a second of game time so that the layout is ready to measure.
        /// </summary>
        public static Plan Measure()
        {
            using var game = new ParkGame(Profile);
            var board = Centre(Find(ShopScreen.Hud.SceneObject, "Board"));
            game.Host.Tap(board);
            game.StepSeconds(1);
            // Stops here if the tap missed the board button, before the later lookups fail for a
            // less obvious reason.
            Assert.Equal("Merge", Scenes.ActiveScene.Name);

            // The HUD is fetched again because the tap has changed the active scene.
            var hud = ShopScreen.Hud;
            var shop = Centre(Find(hud.SceneObject, HudShopButton.Name));
            var coins = Rect(hud.Coins.AmountText!.SceneObject);
            game.Host.Tap(shop);
            game.StepSeconds(1);
            var tab = Centre(ShopScreen.Window<ShopWindow>().Tabs!.FindChild("Tab " + ShopSectionType.DailyOffer)!);
            game.Host.Tap(tab);
            game.StepSeconds(1);

            var window = ShopScreen.Window<ShopWindow>();
            var buy = Centre(window.Cards!.BuyButtonOf(ItemId)!.SceneObject);
            var close = Centre(window.CloseButton!.SceneObject);
            // Remembers the cells that already hold this item, so that the bought one can be told
            // from them.
            var before = MergeEngineServices.MainSpace.Items.Where(i => i.Info.ItemId == ItemId).Select(i => i.Cell).ToHashSet();
            game.Host.Tap(buy);
            game.StepSeconds(1);
            game.Host.Tap(close);
            game.StepSeconds(1);
            Assert.Equal(StartCoins - Price, ShopScreen.Coins);
            // Single makes the measurement fail if the purchase added no sprout or more than one.
            var cell = MergeEngineServices.MainSpace.Items.Single(i => i.Info.ItemId == ItemId && !before.Contains(i.Cell)).Cell;
            var view = (Dravo.MergeEngine.View.MergeSpaceView)MergeEngineServices.MainSpace.View!;
            // The view answers in canvas units; multiplying by the pixels per unit gives the
            // position in the screenshot.
            var centre = view.CellCanvasPosition(cell) * Dravo.MergeEngine.View.UiRects.PixelsPerUnit(view.SceneObject);
            return new Plan(board, shop, tab, buy, close, coins, cell, centre);
        }

        /// <summary>
        /// Searches only objects with a Button component and throws when none has the name.
        /// </summary>
        private static SceneObject Find(SceneObject root, string name) =>
            root.GetComponentsInChildren<Button>().Select(b => b.SceneObject).First(o => o.Name == name);

        /// <summary>
        /// Fails with the node's name when it has no place on screen, instead of handing the driver
        /// a useless position.
        /// </summary>
        private static RectangleF Rect(SceneObject node)
        {
            Assert.True(ScreenRects.TryGet(node, out var rect), node.Name + " is not on screen");
            return rect;
        }

        private static Vector2 Centre(SceneObject node) => Rect(node).Center;
    }
}
