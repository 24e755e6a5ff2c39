using System.Globalization;
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Park;
using Game.Tests.Park;
using GameEngine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The living park in a real window, played with real clicks, drags and the mouse wheel (xdotool): guests walk the
/// paths; a ready task's mark is tapped and the park character walks to the element that rises; the park is dragged
/// to the decorative isle and zoomed in; a lantern from stock is set on one of the isle's places.
/// </summary>
[Collection("Window")]
public sealed class ParkWorldInTheWindowTests
{
    // The opening cutscenes are behind (and the ad and save-repair checks); the board holds the two sprouts the first
    // task takes; a lantern waits in stock.
    private const string Profile = """
        {"Profile":{
          "Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
          "Items":{"Spaces":[{"SpaceId":"Main","IsLayoutPlaced":true,"Items":[
            {"MergeChainId":"chain_flowers","Level":2,"X":2,"Y":6},{"MergeChainId":"chain_flowers","Level":2,"X":3,"Y":6}]}]},
          "Ad":{"IsProcessed":true,"IsAdAllow":true},"Validation":{"RepairedVersion":1},
          "DecorativeIsle":{"Replaceable":{"CurrentAmountsById":{"Lantern":1},"TotalAmountsById":{"Lantern":1}}}}}
        """;

    private const int Drags = 11;
    private static readonly Vector2 DragFrom = new(450, 650);
    private static readonly Vector2 DragTo = new(100, 650);
    private static readonly Vector2 WheelAt = new(270, 480);

    [Fact]
    public void Guests_walk_the_character_walks_to_the_rising_element_and_the_isle_panned_to_and_zoomed_in_takes_a_lantern()
    {
        var plan = Plan.Measure();
        using var run = new GameRun();
        WindowGrab.WriteTo(run.Folder);
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);
        run.Run(new[] { "--frames", "3000", "--data-dir", run.DataDirectory }, Driver(plan));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

        // The guests moved along the main path between two pictures.
        var before = PngPixels.Read(Path.Combine(run.Folder, "guests-1.png"));
        var after = PngPixels.Read(Path.Combine(run.Folder, "guests-2.png"));
        var changed = 0;
        for (var y = 500; y < 600; y++)
        {
            for (var x = 0; x < 540; x++)
            {
                changed += before.PixelAt(x, y) != after.PixelAt(x, y) ? 1 : 0;
            }
        }

        Assert.True(changed > 300, $"nothing walked on the path: {changed} pixels changed\n{run.Output}");

        // The task: its element rose after the character had walked to it.
        var log = run.Output;
        var completed = log.IndexOf("[TasksManager] CompleteTask task_flowerpots", StringComparison.Ordinal);
        var walked = log.IndexOf("[TaskVisualSequence] The park character stands by flowerpots", StringComparison.Ordinal);
        Assert.True(completed >= 0 && walked > completed, log);
        Assert.Matches(@"\[TaskVisualSequence\] Finish in \d", log);

        // The lantern stands on the isle's first place, drawn at the zoomed size.
        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")));
        var replaceable = profile["Profile"]!["DecorativeIsle"]!["Replaceable"]!;
        Assert.Equal("Lantern", (string?)replaceable["DecorationNamesByObjectId"]!["isle_spot_1"]);
        Assert.Equal(0, (int)replaceable["CurrentAmountsById"]!["Lantern"]!);
        var isle = PngPixels.Read(Path.Combine(run.Folder, "isle.png"));
        var rows = 0;
        for (var y = (int)plan.Spot.Y; y < (int)plan.Spot.Bottom; y++)
        {
            var red = 0;
            for (var x = (int)plan.Spot.X; x < (int)plan.Spot.Right; x++)
            {
                var pixel = isle.PixelAt(x, y);
                var (r, g, b) = ((pixel >> 24) & 0xFF, (pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF);
                red += r > 170 && g < 110 && b < 100 ? 1 : 0;
            }

            rows += red > 3 ? 1 : 0;
        }

        Assert.True(rows > plan.LanternRows, $"the lantern is not there at the zoomed size: {rows} rows of red, wanted above {plan.LanternRows}\n{log}");
    }

    private static string Driver(Plan plan)
    {
        var drag = $"xdotool mousemove --window \"$id\" {Px(DragFrom)}; sleep 0.05; xdotool mousedown 1; "
            + string.Join(" ", Enumerable.Range(1, 8).Select(i => $"xdotool mousemove --window \"$id\" {Px(Vector2.Lerp(DragFrom, DragTo, i / 8f))}; sleep 0.03;"))
            + " sleep 0.05; xdotool mouseup 1; sleep 0.15";
        return $$"""
            "$@" &
            game=$!
            log=data/engine.log
            tap() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.2; }
            for _ in $(seq 1200); do grep -q "Main scene in" $log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            sleep 2.5
            python3 {{WindowGrab.FileName}} "$id" guests-1.png
            sleep 1.5
            python3 {{WindowGrab.FileName}} "$id" guests-2.png
            tap {{Px(plan.Mark)}}
            for _ in $(seq 300); do grep -q "Finish in" $log 2>/dev/null && break; sleep 0.05; done
            sleep 0.5
            for _ in $(seq {{Drags}}); do {{drag}}; done
            sleep 0.3
            xdotool mousemove --window "$id" {{Px(WheelAt)}}; sleep 0.1; xdotool click 4; sleep 0.1; xdotool click 4
            sleep 0.5
            tap {{Px(plan.SpotBeforeTap)}}
            sleep 1
            tap {{Px(plan.Set)}}
            sleep 0.5
            python3 {{WindowGrab.FileName}} "$id" isle.png
            kill -TERM "$game"
            wait "$game"
            """;
    }

    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    /// <summary>Where the player taps and where the lantern shows, from the same game on the headless host, played the same way.</summary>
    private sealed record Plan(Vector2 Mark, Vector2 SpotBeforeTap, Vector2 Set, RectangleF Spot, int LanternRows)
    {
        public static Plan Measure()
        {
            using var game = new ParkGame(Profile);
            var park = game.Park;
            var mark = UiRects.ScreenRect(park.Marks["task_flowerpots"].SceneObject).Center;
            game.Host.Tap(mark);
            game.StepSeconds(8);
            Assert.Equal(1, park.Elements["flowerpots"].Level);

            for (var i = 0; i < Drags; i++)
            {
                game.Host.Drag(DragFrom, DragTo, 8);
            }

            game.Host.Wheel(WheelAt, 1);
            game.Host.Wheel(WheelAt, 1);
            Assert.True(park.Camera.Zoom > 1.3f, "the wheel zooms in");
            var spot = park.DecorationSpots["isle_spot_1"];
            var before = UiRects.ScreenRect(spot.SceneObject).Center;
            game.Host.Tap(before);
            game.StepSeconds(1);
            var panel = Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<ParkHud>()).OfType<ParkHud>().Single().DecorationsPanel;
            Assert.True(panel.IsShown);
            var set = UiRects.ScreenRect(panel.ActionButton!.SceneObject).Center;
            game.Host.Tap(set);
            game.StepSeconds(0.5);
            Assert.Equal("Lantern", spot.ShownDecoration);

            // At zoom 1 the lantern would span this many rows.
            var unzoomed = (int)(spot.PictureImage!.SceneObject.Rect!.SizeDelta.Y * UiRects.PixelsPerUnit(spot.SceneObject) * 0.85f);
            return new Plan(mark, before, set, UiRects.ScreenRect(spot.SceneObject), unzoomed);
        }
    }
}
