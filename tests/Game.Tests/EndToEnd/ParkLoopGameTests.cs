using System.Globalization;
using System.Numerics;
using Dravo.MergeEngine;
using Game.Scripts.Merge;
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The game's loop in a real window, played with real clicks and drags: on the board two pairs of seeds are merged
/// into the two sprouts the first task takes, back in the park the task's mark is tapped, its park element is built
/// and it is still built after a restart.
/// </summary>
[Collection("Window")]
public sealed class ParkLoopGameTests
{
    private static readonly Vector2 Screen = new(540, 960);

    // The opening cutscenes are behind the player; the board holds only four seeds (no generator, and no save
    // repair to put one back).
    private const string Profile = """
        {"Profile":{
          "Validation":{"RepairedVersion":1},
          "Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
          "Items":{"Spaces":[{"SpaceId":"Main","IsLayoutPlaced":true,"Items":[
            {"MergeChainId":"chain_flowers","Level":1,"X":2,"Y":6},{"MergeChainId":"chain_flowers","Level":1,"X":3,"Y":6},
            {"MergeChainId":"chain_flowers","Level":1,"X":2,"Y":7},{"MergeChainId":"chain_flowers","Level":1,"X":3,"Y":7}]}]}}}
        """;

    [Fact]
    public void Sprouts_merged_on_the_board_complete_the_task_whose_park_element_is_then_built_and_still_built_after_a_restart()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);

        run.Run(new[] { "--frames", "1800", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, Driver());
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("[GameSceneLoader] Go to Merge", run.Output);
        Assert.Contains("[GameSceneLoader] Go to Main", run.Output);

        // The board had only seeds: the task took two sprouts, so both merges were made; nothing of them is left.
        Assert.Contains("[TasksManager] CompleteTask task_flowerpots", run.Output);
        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")));
        Assert.DoesNotContain(profile["Profile"]!["Items"]!["Spaces"]![0]!["Items"]!, i => (string)i["MergeChainId"]! == "chain_flowers");
        Assert.Matches(@"\[TaskVisualSequence\] Finish in \d", run.Output);
        Assert.Contains("[TasksManager] ActivateTask task_bench", run.Output);
        AssertFlowerpotsBuilt(run.ScreenshotPath, run.Output);

        run.Run(new[] { "--frames", "180", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("[ParkController] Park levels: flowerpots 1", run.Output);
        AssertFlowerpotsBuilt(run.ScreenshotPath, run.Output);
    }

    // Goes to the board by the HUD's button, drags each seed onto its twin, comes back by the park button and clicks
    // the first task's mark; each press is held a few frames, as a finger would. Then waits for the task's sequence.
    private static string Driver()
    {
        var board = new Vector2(Screen.X * 0.88f, Screen.Y - 52);
        var park = new Vector2(Screen.X * 0.12f, Screen.Y - 52);
        return $$"""
            "$@" &
            game=$!
            log=data/engine.log
            click() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; }
            for _ in $(seq 1200); do grep -q "Main scene in" $log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            sleep 0.8
            click {{Px(board)}}
            for _ in $(seq 600); do grep -q "Go to Merge" $log 2>/dev/null && break; sleep 0.05; done
            sleep 1.5
            {{Drag(new CellPoint(2, 6), new CellPoint(3, 6))}}
            sleep 1
            {{Drag(new CellPoint(2, 7), new CellPoint(3, 7))}}
            sleep 1
            click {{Px(park)}}
            for _ in $(seq 600); do grep -q "Go to Main" $log 2>/dev/null && break; sleep 0.05; done
            sleep 1.5
            click 135 340
            for _ in $(seq 200); do grep -q "Finish in" $log 2>/dev/null && break; sleep 0.05; done
            wait "$game"
            """;
    }

    private static string Drag(CellPoint from, CellPoint to)
    {
        var start = MergeSceneBuilder.CellOnScreen(from, 7, 9, Screen);
        var end = MergeSceneBuilder.CellOnScreen(to, 7, 9, Screen);
        var moves = string.Join("\n", Enumerable.Range(1, 8).Select(i => $"xdotool mousemove --window \"$id\" {Px(Vector2.Lerp(start, end, i / 8f))}; sleep 0.06"));
        return $"xdotool mousemove --window \"$id\" {Px(start)}; sleep 0.08; xdotool mousedown 1; sleep 0.08\n{moves}\nsleep 0.08; xdotool mouseup 1";
    }

    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");

    // Before it is built the element is a shadow under a black-and-yellow building sign; built, it is a green plant in an orange pot.
    private static void AssertFlowerpotsBuilt(string screenshot, string output)
    {
        var picture = PngPixels.Read(screenshot);
        int orange = 0, black = 0;
        for (var y = 370; y < 480; y++)
        {
            for (var x = 75; x < 195; x++)
            {
                var pixel = picture.PixelAt(x, y);
                var (r, g, b) = ((pixel >> 24) & 0xFF, (pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF);
                orange += r > 170 && g < 130 && b < 100 ? 1 : 0;
                black += r < 40 && g < 40 && b < 40 ? 1 : 0;
            }
        }

        Assert.True(orange > 400 && black < 20, $"the flower pots do not look built: {orange} orange and {black} black pixels\n{output}");
    }
}
