/*
 * The profile is first played in a headless ParkGame, which yields the tap points, the areas where
 * the answers appear and the texts themselves. The texts are asserted there as strings. The real
 * game then gets the same taps from a script, which grabs one picture with the panel showing and
 * one with the refusal showing. Those pictures are checked for ink and colour in the measured
 * areas, and the saved profile for what was spent.
 */
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Game.Tests.Park;
using Game.Tests.Shop;
using GameEngine;
using Newtonsoft.Json.Linq;
using static Game.Tests.EndToEnd.CellPictures;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game in a real window: on the board a player taps the flower pot, and the panel names it and tells what
/// the next tap does; with five gems the energy window's refill for ten is refused with the gems that are missing (xdotool).
/// </summary>
[Collection("Window")]
public sealed class PanelAndPriceInTheWindowTests
{
    /// <summary>
    /// Five gems are too few for the refill of ten, which leads to the "5 Gems missing" line; the
    /// 100 energy pays for the pot's tap.
    /// </summary>
    private const string Profile = """
        {"Profile":{"Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
        "Resources":{"Amounts":{"Hard":5,"Soft":200,"Energy":100}}}}
        """;

    private static readonly CellPoint GardenCell = new(1, 7);

    [Fact]
    public void The_panel_tells_a_generators_next_tap_and_a_refill_short_of_gems_says_how_many_are_missing()
    {
        var plan = Plan.Measure();
        // Measured after the pot has been tapped once, so the 9 is what remains after that spawn.
        Assert.Equal("A tap makes an item for 1 Energy; 9 left before it recharges.", plan.PanelLine);
        Assert.Equal("5 Gems missing", plan.MissingLine);

        using var run = new GameRun();
        // Driver calls this grabber by its bare file name, so it must be in the run's folder
        // before the script starts.
        WindowGrab.WriteTo(run.Folder);
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);
        run.Run(new[] { "--frames", "1500", "--data-dir", run.DataDirectory }, Driver(plan));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

        // One spawn paid with energy; the refused refill took no gems.
        var amounts = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")))["Profile"]!["Resources"]!["Amounts"]!;
        // Energy went from 100 to 99 for the single spawn, and Hard stayed at 5.
        Assert.Equal((99, 5), ((int)amounts["Energy"]!, (int)amounts["Hard"]!));

        var panel = PngPixels.Read(Path.Combine(run.Folder, "panel.png"));
        Assert.True(Ink(panel, plan.PanelName) > 100, "the panel does not name the flower pot");
        Assert.True(Ink(panel, plan.PanelText) > 150, "the panel's line on the next tap is not drawn");

        var shortOfGems = PngPixels.Read(Path.Combine(run.Folder, "short.png"));
        // The icon is recognised by enough foreground pixels around the measured centre and by a
        // colour close to the gem's.
        var (gemColour, gemCount) = Foreground(shortOfGems, plan.MissingPicture);
        Assert.True(gemCount > 200 && Distance(gemColour, IconColour("gem")) < 80, $"the missing resource is not shown as a gem ({gemColour}, {gemCount} pixels)");
        Assert.True(Ink(shortOfGems, plan.MissingText) > 100, "the missing gems are not written");
    }

    /// <summary>Dark pixels of text in an area.</summary>
    private static int Ink(PngPixels picture, RectangleF area)
    {
        var count = 0;
        // The area's edges are cut to whole pixels, and the bottom row and right column are left
        // out.
        for (var y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (var x = (int)area.X; x < (int)area.Right; x++)
            {
                var colour = Rgb(picture.PixelAt(x, y));
                // The three channels are summed, so a grey of 90 (270) counts as ink and one of
                // 100 (300) does not.
                count += colour.X + colour.Y + colour.Z < 300 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// The pot is tapped once, as in Measure, so the energy and the panel's text agree with the
    /// plan. panel.png is taken before the energy window opens and short.png after the refused
    /// purchase, each following a second's pause for the screen to settle. The game is then stopped
    /// with TERM and waited for, which makes its exit status the script's own.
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
        tap {{Px(plan.Garden)}}
        sleep 1
        python3 {{WindowGrab.FileName}} "$id" panel.png
        tap {{Px(plan.EnergyCounter)}}
        sleep 1
        tap {{Px(plan.Buy)}}
        sleep 1
        python3 {{WindowGrab.FileName}} "$id" short.png
        kill -TERM "$game"
        wait "$game"
        """;

    /// <summary>
    /// Whole pixels separated by a space, so that the shell reads them as two arguments.
    /// </summary>
    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    /// <summary>Where the player taps and where the answers show, laid out by the same game on the headless host at the window's first size.</summary>
    private sealed record Plan(
        Vector2 Board, Vector2 Garden, Vector2 EnergyCounter, Vector2 Buy, RectangleF PanelName, RectangleF PanelText, string PanelLine,
        Vector2 MissingPicture, RectangleF MissingText, string MissingLine)
    {
        /// <summary>
        /// Each tap opens what the next step measures: the board, the pot's panel, the energy
        /// window and then the window for missing resources. The order therefore has to match
        /// Driver's.
        /// </summary>
        public static Plan Measure()
        {
            using var game = new ParkGame(Profile);
            var board = Rect(ShopScreen.Hud.BottomBar.FindChild("Board")!).Center;
            game.Host.Tap(board);
            game.StepSeconds(1.5);
            Assert.Equal("Merge", Scenes.ActiveScene.Name);

            var view = (MergeSpaceView)MergeEngineServices.MainSpace.View!;
            // Turns the cell's canvas units into the pixels that Tap expects.
            var garden = view.CellCanvasPosition(GardenCell) * UiRects.PixelsPerUnit(view.SceneObject);
            game.Host.Tap(garden);
            game.StepSeconds(1);
            // Looks through each root object of the scene; OfType drops the roots without a panel,
            // and Single fails unless exactly one is found.
            var panel = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<SelectedItemPanel>()).OfType<SelectedItemPanel>().Single();
            Assert.Equal("Flower Pot", panel.NameText!.Value);
            var line = panel.DescriptionText!;

            var counter = Rect(ShopScreen.Hud.Energy.SceneObject).Center;
            game.Host.Tap(counter);
            game.StepSeconds(1);
            var buy = Rect(ShopScreen.Window<EnergyWindow>().BuyButton!.SceneObject).Center;
            // The purchase is really tried here, because its refusal brings up the window measured
            // next.
            game.Host.Tap(buy);
            game.StepSeconds(1);
            var missing = ShopScreen.Window<NotEnoughResourcesWindow>();
            // The panel's line and areas are read only now, after the later taps, from the text
            // objects found earlier.
            return new Plan(
                board, garden, counter, buy, Rect(panel.NameText.SceneObject), Rect(line.SceneObject), line.Value,
                Rect(missing.ResourcePicture!.SceneObject).Center, Rect(missing.ResourceText!.SceneObject), missing.ResourceText.Value);
        }

        private static RectangleF Rect(SceneObject node)
        {
            // An inactive object fails with its name rather than passing on an area where nothing
            // is drawn.
            Assert.True(node.ActiveInHierarchy, node.Name + " is not shown");
            return UiRects.ScreenRect(node);
        }
    }
}
