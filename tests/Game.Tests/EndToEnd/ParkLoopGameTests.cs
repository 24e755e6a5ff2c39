namespace Game.Tests.EndToEnd;

/// <summary>The game's loop in a real window, driven by real clicks: a task's items are on the board, its mark is tapped, its park element is built and stays built after a restart.</summary>
[Collection("Window")]
public sealed class ParkLoopGameTests
{
    // The opening cutscenes are behind the player, and the board holds the two sprouts the first task takes.
    private const string Profile = """
        {"Profile":{
          "Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge"]},
          "Items":{"Spaces":[{"SpaceId":"Main","IsLayoutPlaced":true,"Items":[
            {"MergeChainId":"chain_flowers","Level":2,"X":0,"Y":0},{"MergeChainId":"chain_flowers","Level":2,"X":1,"Y":0}]}]}}}
        """;

    // Waits for the park in the game's log, gives the window the pointer, and clicks the first task's mark (held a
    // few frames, as a finger would); then waits for the end of the task's visual sequence.
    private const string TapTheMarkDriver = """
        "$@" &
        game=$!
        log="$GAME_DATA/engine.log"
        for _ in $(seq 400); do grep -q "Main scene in" "$log" 2>/dev/null && break; sleep 0.05; done
        id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
        sleep 1
        xdotool mousemove --window "$id" 135 340
        sleep 0.1
        xdotool mousedown 1
        sleep 0.1
        xdotool mouseup 1
        for _ in $(seq 200); do grep -q "Finish in" "$log" 2>/dev/null && break; sleep 0.05; done
        wait "$game"
        """;

    [Fact]
    public void Tapping_a_ready_mark_builds_its_park_element_which_is_still_built_after_a_restart()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Profile);
        var options = new[] { "--frames", "600", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory };

        run.Run(options, TapTheMarkDriver, environment: new Dictionary<string, string> { ["GAME_DATA"] = run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("[TasksManager] CompleteTask task_flowerpots", run.Output);
        Assert.Matches(@"\[TaskVisualSequence\] Finish in \d", run.Output);
        Assert.Contains("[TasksManager] ActivateTask task_bench", run.Output);
        AssertFlowerpotsBuilt(run.ScreenshotPath, run.Output);

        run.Run(new[] { "--frames", "180", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("[ParkController] Park levels: flowerpots 1", run.Output);
        AssertFlowerpotsBuilt(run.ScreenshotPath, run.Output);
    }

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
