/*
 * Plays two scenarios with real mouse clicks and judges them by what the game leaves behind: its
 * output, its saved profile and its last frame. Each test prepares the data directory, turns
 * window positions into click commands with Px and appends them to Start, giving one bash script
 * that GameRun launches with the game's command as "$@". The script polls the engine log before
 * clicking on, but a poll that runs out only moves on, so the assertions decide. It ends with
 * wait, which makes the game's exit code the script's.
 */
using System.Globalization;
using System.Numerics;
using Dravo.MergeEngine;
using Game.Scripts.Cheats;
using Game.Scripts.Merge;
using Game.Scripts.Windows;
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>The real game in a real window, driven by xdotool: the cheat menu's hidden gesture, and the merge-chain window of the board's panel.</summary>
[Collection("Window")]
public sealed class CheatsInTheWindowTests
{
    /// <summary>
    /// Clicks are relative to the window, so positions worked out from this size hold only while
    /// the window keeps it.
    /// </summary>
    private static readonly Vector2 Screen = new(540, 960);

    // Starts the game, waits for the park and its window, and defines a click of the mouse.
    private const string Start = """
        "$@" &
        game=$!
        log=data/engine.log
        click() { xdotool mousemove --window "$id" $1 $2; sleep 0.06; xdotool mousedown 1; sleep 0.06; xdotool mouseup 1; }
        for _ in $(seq 1200); do grep -q "Main scene in" $log 2>/dev/null && break; sleep 0.05; done
        id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
        sleep 0.8
        """;

    [Fact]
    public void Seven_taps_on_the_settings_title_open_the_cheats_whose_button_empties_the_inventory()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        // Written before the start, because the game has to load it: one item and three empty
        // slots, with the opening cutscenes completed.
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), """
            {"Profile":{
              "Cutscenes":{"ActiveCutscenes":[],"CompletedCutscenes":["cutscene_intro","cutscene_first_merge","cutscene_back_to_park","cutscene_first_task"]},
              "Inventory":{"Inventory":[{"MergeChainId":"chain_flowers","Level":2,"X":0,"Y":0},null,null,null],"BoughtSlots":0}}}
            """);

        // The settings button in the top bar; the title band of the settings panel (440 by 560, centred); the button
        // of the second row on the first page of the cheats panel (460 by 640, centred).
        var settings = new Vector2(Screen.X * 0.9325f, 42);
        // The panel's top is at (960 - 560) / 2 = 200, so this is 45 pixels below it.
        var title = new Vector2(Screen.X / 2, 245);
        var clear = new Vector2(398, 422);
        // The count comes from the game's own constant, so the test follows a change of it; one
        // tap takes about 0.24 s with its sleeps.
        var taps = string.Concat(Enumerable.Repeat($"click {Px(title)}; sleep 0.12\n", CheatsEnabler.TapsNeeded));
        var driver = $$"""
            {{Start}}
            click {{Px(settings)}}
            for _ in $(seq 200); do grep -q "Open SettingsWindow" $log 2>/dev/null && break; sleep 0.05; done
            sleep 0.3
            {{taps}}
            for _ in $(seq 200); do grep -q "Open CheatsWindow" $log 2>/dev/null && break; sleep 0.05; done
            sleep 0.3
            click {{Px(clear)}}
            sleep 0.8
            wait "$game"
            """;
        run.Run(new[] { "--frames", "900", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[WindowsManager] Open CheatsWindow", run.Output);
        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")));
        // Assert.All also passes on an empty list, so the count below is what shows that the four
        // slots remain and only their contents went.
        Assert.All(profile["Profile"]!["Inventory"]!["Inventory"]!, slot => Assert.Equal(JTokenType.Null, slot.Type));
        Assert.Equal(4, profile["Profile"]!["Inventory"]!["Inventory"]!.Count());
    }

    [Fact]
    public void The_panels_info_button_opens_the_chain_of_the_selected_seed()
    {
        using var run = new GameRun();
        run.StartAfterTheOpeningCutscenes();
        var board = new Vector2(Screen.X * 0.88f, Screen.Y - 52);
        // Cell (2, 6) on the shipped board of 7 by 9; the click has to select an item there before
        // the panel's info button is of use.
        var seed = MergeSceneBuilder.CellOnScreen(new CellPoint(2, 6), 7, 9, Screen);
        var info = new Vector2(MergeSceneBuilder.Gap + 21, MergeSceneBuilder.PanelTop + 21);
        var driver = $$"""
            {{Start}}
            click {{Px(board)}}
            for _ in $(seq 600); do grep -q "Go to Merge" $log 2>/dev/null && break; sleep 0.05; done
            sleep 1.5
            click {{Px(seed)}}
            sleep 0.5
            click {{Px(info)}}
            for _ in $(seq 200); do grep -q "Open MergeChainInfoWindow" $log 2>/dev/null && break; sleep 0.05; done
            sleep 0.5
            wait "$game"
            """;
        run.Run(new[] { "--frames", "900", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory }, driver);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[WindowsManager] Open " + nameof(MergeChainInfoWindow), run.Output);

        // The window's panel is over the board: its light colour fills the middle of the last frame.
        var picture = PngPixels.Read(run.ScreenshotPath);
        // Pixels are packed as RGBA with red in the top byte, hence the shifts by 24 and 16.
        var middle = picture.PixelAt(picture.Width / 2, picture.Height / 2);
        var (red, green) = ((middle >> 24) & 0xFF, (middle >> 16) & 0xFF);
        Assert.True(red > 200 && green > 200, $"the middle of the screen is {middle:X8}, not the window's panel\n{run.Output}");
    }

    /// <summary>
    /// Gives "x y" in whole pixels, which the shell splits into click's two arguments: (503.55, 42)
    /// becomes "504 42".
    /// </summary>
    private static string Px(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");
}
