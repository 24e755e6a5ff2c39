using System.Globalization;
using System.Numerics;
using Dravo.MergeEngine;
using Game.Scripts.Merge;
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game in a real window: a player runs a generator dry, taps its skip-by-ad button, watches the house ad
/// to the end of its countdown and closes it; the generator is recharged and the watch counted (xdotool).
/// </summary>
[Collection("Window")]
public sealed class RewardedAdInTheWindowTests
{
    private static readonly CellPoint Garden = new(1, 7);
    private static readonly Vector2 Screen = new(540, 960);

    [Fact]
    public void A_skip_watched_to_the_end_of_its_ad_recharges_the_generator()
    {
        using var run = new GameRun();
        run.StartAfterTheOpeningCutscenes();
        WindowGrab.WriteTo(run.Folder);
        run.Run(new[] { "--frames", "1800", "--data-dir", run.DataDirectory }, Driver());

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("[GameSceneLoader] Go to Merge", run.Output);
        Assert.Contains("[PlacementAdController] Try show rewarded ad at SkipCooldown", run.Output);

        // The ad covers the game: its marker at the top left, its dark backdrop down to the bottom.
        var ad = PngPixels.Read(Path.Combine(run.Folder, "ad.png"));
        AssertColour(ad, new Vector2(0.05f, 0.04f), 0xFFC83D, "the ad's marker");
        AssertColour(ad, new Vector2(0.5f, 0.97f), 0x14202B, "the ad's backdrop");
        var board = PngPixels.Read(Path.Combine(run.Folder, "board.png"));
        Assert.True(Distance(board, new Vector2(0.5f, 0.97f), 0x14202B) > 40, "the ad is still shown after it was closed");

        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")))["Profile"]!;
        var generator = profile["Items"]!["Spaces"]![0]!["Items"]!.Single(i => (int)i["X"]! == Garden.X && (int)i["Y"]! == Garden.Y);
        Assert.Equal(2, (int)generator["Features"]![0]!["AvailableSpawns"]!);
        Assert.Equal(1, (int)profile["Ad"]!["TotalWatchCount"]!);
    }

    private static void AssertColour(PngPixels picture, Vector2 at, uint rgb, string what)
    {
        var distance = Distance(picture, at, rgb);
        Assert.True(distance < 40, $"{what} is not shown ({distance} from its colour)");
    }

    private static int Distance(PngPixels picture, Vector2 at, uint rgb)
    {
        var pixel = picture.PixelAt((int)(at.X * picture.Width), (int)(at.Y * picture.Height)) >> 8;
        return Math.Abs((int)((pixel >> 16) & 0xFF) - (int)((rgb >> 16) & 0xFF))
            + Math.Abs((int)((pixel >> 8) & 0xFF) - (int)((rgb >> 8) & 0xFF))
            + Math.Abs((int)(pixel & 0xFF) - (int)(rgb & 0xFF));
    }

    /// <summary>
    /// Goes to the board, taps the garden box until it is dry, then taps its skip-by-ad button (the middle of the
    /// panel's three actions) until the ad shows (the first ad may still be loading); pictures the ad, waits out its
    /// countdown, closes it and pictures the board.
    /// </summary>
    private static string Driver()
    {
        var garden = MergeSceneBuilder.CellOnScreen(Garden, 7, 9, Screen);
        var board = new Vector2(Screen.X * 0.88f, Screen.Y - 52);
        var skipByAd = new Vector2(388, MergeSceneBuilder.PanelTop + (MergeSceneBuilder.PanelHeight / 2));
        var closeAd = new Vector2(Screen.X * 0.775f, Screen.Y * 0.04f);
        return $$"""
            "$@" &
            game=$!
            for _ in $(seq 1200); do grep -q "Main scene in" data/engine.log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            tap() { xdotool mousemove --window "$id" $1 $2; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.15; }
            sleep 0.5
            tap {{Px(board)}}
            for _ in $(seq 600); do grep -q "Go to Merge" data/engine.log 2>/dev/null && break; sleep 0.05; done
            sleep 1.5
            for _ in $(seq 10); do tap {{Px(garden)}}; done
            sleep 0.5
            for _ in $(seq 30); do
              tap {{Px(skipByAd)}}
              sleep 0.5
              grep -q "Try show rewarded ad at SkipCooldown" data/engine.log 2>/dev/null && break
            done
            sleep 1
            python3 {{WindowGrab.FileName}} "$id" ad.png
            sleep 5
            tap {{Px(closeAd)}}
            sleep 1
            python3 {{WindowGrab.FileName}} "$id" board.png
            wait "$game"
            """;
    }

    private static string Px(Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");
}
