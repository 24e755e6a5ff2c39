/*
 * A headless ParkGame first plays the profile to find where the event button, board cells, shop,
 * buy, close and park controls lie, and Plan carries those points over. Driver writes them into a
 * shell script that starts the real game, waits on its log for each scene and sends the mouse
 * events. The test then judges the finished run by its exit code, its log and the profile it
 * saved. Both games must load the same Profile, or the measured points would miss their targets in
 * the window.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Cutscenes;
using Game.Scripts.LiveEvents;
using Game.Scripts.Merge;
using Game.Tests.Park;
using Game.Tests.Shop;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game in a real window: the location event's button takes the player to its board, two shells merge there
/// into a crab, its shop sells a crab for gems, and the park button brings the player back to the park (xdotool).
/// </summary>
[Collection("Window")]
public sealed class LocationEventInTheWindowTests
{
    /// <summary>
    /// These are the cells of the two level 1 chain_sea items in Profile. FromCell is dragged onto
    /// ToCell, so the merged item is expected at ToCell.
    /// </summary>
    private static readonly CellPoint FromCell = new(2, 3);
    private static readonly CellPoint ToCell = new(3, 3);

    // The beach plays, its board laid out already (two shells side by side and its pail), so that the window's game
    // and the one that measures where to tap see the same board.
    private const string Profile = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Tasks":{"CompletedTasks":["task_flowerpots","task_bench","task_kiosk"]},
        "Events":{"Events":{"event_beach":{"EventId":"event_beach","Type":1,"IsActive":true,"TimeLeft":1500},
            "event_picnic":{"EventId":"event_picnic","Type":2,"IsFinished":true,"AreRewardsGranted":true}}},
        "Items":{"Spaces":[{"SpaceId":1,"IsLayoutPlaced":true,"Items":[
            {"MergeChainId":"chain_sea","Level":1,"X":2,"Y":3},{"MergeChainId":"chain_sea","Level":1,"X":3,"Y":3},{"MergeChainId":"chain_bucket","Level":1,"X":3,"Y":6}]}]}}}
        """;

    [Fact]
    public void The_event_button_opens_its_board_where_a_merge_and_a_purchase_play_and_the_park_button_brings_the_player_back()
    {
        // Measure has disposed its headless game by the time it returns, so the window's game
        // starts only after that one is gone.
        var plan = Plan.Measure();
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        // The profile has to be on disk before the game starts, in the folder passed as
        // --data-dir; the same file is read again below as the result.
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);
        run.Run(new[] { "--frames", "1500", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, Driver(plan));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Bought beach_shop_crab for 2 Hard", run.Output);
        var toBoard = run.Output.IndexOf("Go to Merge", StringComparison.Ordinal);
        // The search for the return starts at the trip to the board, so an earlier "Go to Main"
        // does not count. The check on toBoard comes first because IndexOf throws on a start of
        // -1.
        Assert.True(toBoard >= 0 && run.Output.IndexOf("Go to Main", toBoard, StringComparison.Ordinal) > toBoard, run.Output);

        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")))["Profile"]!;
        // The crab costs 2 Hard, so 18 left means the player began with 20, an amount Profile does
        // not set itself.
        Assert.Equal(18, (int)profile["Resources"]!["Amounts"]!["Hard"]!);
        var eventBoard = profile["Items"]!["Spaces"]!.Single(s => (int)s["SpaceId"]! == 1)["Items"]!
            .Select(i => ((string)i["MergeChainId"]!, (int)i["Level"]!, (int)i["X"]!, (int)i["Y"]!)).ToList();
        Assert.Contains(("chain_sea", 2, ToCell.X, ToCell.Y), eventBoard);
        // No level 1 shell may be left: both went into the merge.
        Assert.DoesNotContain(eventBoard, i => i.Item1 == "chain_sea" && i.Item2 == 1);
        // One level 2 item comes from the merge and the other from the purchase, so a count of 1
        // would mean that one of them failed.
        Assert.Equal(2, eventBoard.Count(i => i.Item1 == "chain_sea" && i.Item2 == 2));
        var mainBoard = profile["Items"]!["Spaces"]!.Single(s => (int)s["SpaceId"]! == 0)["Items"]!;
        // The bought crab must land on the event's board, space 1, and not on the main one, space
        // 0.
        Assert.DoesNotContain(mainBoard, i => ((string)i["MergeChainId"]!).StartsWith("chain_sea", StringComparison.Ordinal));
    }

    /// <summary>
    /// The script runs the game in the background and polls its log, at most 1200 times 0.05 s, or
    /// about a minute, for the first scene. The drag pauses at the start, midway and at the end, so
    /// the game sees separate moves with the button held. Closing the shop comes before the park
    /// tap. The last command waits for the game, so the script ends with the game's exit status.
    /// </summary>
    private static string Driver(Plan plan) => $$"""
        "$@" &
        game=$!
        for _ in $(seq 1200); do grep -q "Main scene in" data/engine.log 2>/dev/null && break; sleep 0.05; done
        id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
        tap() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.15; }
        sleep 0.5
        tap {{Px(plan.EventButton)}}
        for _ in $(seq 600); do grep -q "Go to Merge" data/engine.log 2>/dev/null && break; sleep 0.05; done
        sleep 1.5
        xdotool mousemove --window "$id" {{Px(plan.From)}}; sleep 0.1; xdotool mousedown 1; sleep 0.1
        xdotool mousemove --window "$id" {{Px(Vector2.Lerp(plan.From, plan.To, 0.5f))}}; sleep 0.1
        xdotool mousemove --window "$id" {{Px(plan.To)}}; sleep 0.2; xdotool mouseup 1; sleep 0.8
        tap {{Px(plan.Shop)}}
        sleep 1
        tap {{Px(plan.Buy)}}
        sleep 1
        tap {{Px(plan.Close)}}
        sleep 1
        tap {{Px(plan.Park)}}
        for _ in $(seq 600); do grep -q "Go to Main" data/engine.log 2>/dev/null && break; sleep 0.05; done
        sleep 1
        kill -TERM "$game"
        wait "$game"
        """;

    /// <summary>
    /// Gives "x y" in whole pixels, which the shell splits into the two arguments of tap or
    /// mousemove; (270.4, 479.6) becomes "270 480".
    /// </summary>
    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    /// <summary>Where the player taps, laid out by the same game on the headless host at the window's first size.</summary>
    private sealed record Plan(Vector2 EventButton, Vector2 From, Vector2 To, Vector2 Shop, Vector2 Buy, Vector2 Close, Vector2 Park)
    {
        /// <summary>
        /// Plays the same path as Driver up to the open shop, because each control can be measured
        /// only once its scene or window is showing. It buys nothing.
        /// </summary>
        public static Plan Measure()
        {
            using var game = new ParkGame(Profile);
            var hud = ShopScreen.Hud;
            var eventButton = Centre(hud.LiveButtons.GetComponent<LocationEventButton>()!.Button!.SceneObject);
            game.Host.Tap(eventButton);
            game.StepSeconds(1);
            Assert.Equal("Merge", Scenes.ActiveScene.Name);
            var view = (MergeSpaceView)MergeEngineServices.EventSpace!.View!;
            // CellCanvasPosition is in canvas units while taps are in pixels, hence the scale.
            var scale = UiRects.PixelsPerUnit(view.SceneObject);
            var (from, to) = (view.CellCanvasPosition(FromCell) * scale, view.CellCanvasPosition(ToCell) * scale);

            // Taken again after the change of scene, since the shop and park buttons are looked up
            // in the bottom bar shown with the board.
            hud = ShopScreen.Hud;
            var shop = Centre(hud.BottomBar.FindChild(MergeSceneBuilder.EventShopButton)!);
            var park = Centre(hud.BottomBar.FindChild("Park")!);
            game.Host.Tap(shop);
            game.StepSeconds(1);
            var window = ShopScreen.Window<LocationEventShopWindow>();
            var buy = Centre(window.Cards!.BuyButtonOf("beach_shop_crab")!.SceneObject);
            var close = Centre(window.CloseButton!.SceneObject);
            return new Plan(eventButton, from, to, shop, buy, close, park);
        }

        private static Vector2 Centre(SceneObject node)
        {
            // A hidden control fails here by name instead of giving a point where the window's tap
            // would hit nothing.
            Assert.True(ScreenRects.TryGet(node, out var rect), node.Name + " is not on screen");
            return rect.Center;
        }
    }
}
