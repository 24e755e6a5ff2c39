/*
 * Prepares files in the data folder before the game starts, then checks which prompt the boot or
 * the finished task brings up. The rate-us test seeds a profile, lets a shell driver tap the fifth
 * star and reads the log and saved profile afterwards. The force-update test seeds a remote
 * configuration and needs no driver, because its window must still be there in the last frame.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.EndToEnd;

/// <summary>The real game in a real window: the rate-us prompt rated with five stars (xdotool), and a version too old to play.</summary>
[Collection("Window")]
public sealed class PromptsInTheWindowTests
{
    /// <summary>The fifth star of the rate-us window: its panel of 460 by 420 in the middle of the 540 by 960 window, the star row at 58 % to 78 % of it.</summary>
    private const string FifthStar = "432 556";

    /// <summary>
    /// This is RGB without alpha, so a pixel must be shifted right by 8 before it is compared.
    /// </summary>
    private const uint UpdateGreen = 0x3E9B5F;

    [Fact]
    public void The_rate_us_prompt_comes_once_its_task_is_done_and_five_stars_ask_for_the_review_and_pay_once()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profile"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "profile", "profile.json"), Prompts.PromptsGame.Profile(7));
        WindowGrab.WriteTo(run.Folder);

        // The loop waits up to 1200 × 0.05 = 60 seconds for the window's log line, and the extra
        // second lets the window settle before the picture and the tap. The tap's height follows
        // from the panel: its top is (960 - 420) / 2 = 270, and the middle of the star row is 270
        // + 0.68 × 420, about 556.
        run.Run(new[] { "--frames", "1200", "--data-dir", run.DataDirectory }, $$"""
            "$@" &
            game=$!
            for _ in $(seq 1200); do grep -q "Open RateUsWindow" data/engine.log 2>/dev/null && break; sleep 0.05; done
            id=$(xdotool search --onlyvisible --name 'Merge Park' 2>/dev/null | head -n 1)
            sleep 1
            python3 {{WindowGrab.FileName}} "$id" rate-us.png
            xdotool mousemove --window "$id" {{FifthStar}}; sleep 0.08; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1
            wait "$game"
            """);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var log = File.ReadAllText(run.LogFile);
        Assert.Contains("[RateUsWindowOpener] Player selected 5 stars", log);
        Assert.Contains("[RateUsWindowOpener] High stars between 4 and 5", log);
        // Single fails on none as well as on two, so a repeated review request is caught too.
        Assert.Single(log.Split('\n'), l => l.Contains("[LoggedInAppReview] In-app review requested", StringComparison.Ordinal));
        Assert.True(PngPixels.Read(Path.Combine(run.Folder, "rate-us.png")).Width > 0);

        var profile = JObject.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "profile", "profile.json")))["Profile"]!;
        Assert.True((bool)profile["RateUs"]!["IsRateUsShownV2"]!);
        // The starting gems come from the game's content, so a change of that amount does not
        // break the test; only the reward of 5 is fixed here.
        var startGems = (int)JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Content", "Resources.json")))["Resources"]!
            .Single(r => (string?)r["Type"] == "Hard")["StartAmount"]!;
        Assert.Equal(startGems + 5, (int)profile["Resources"]!["Amounts"]!["Hard"]!);
    }

    [Fact]
    public void A_version_below_the_remote_minimum_shows_the_force_update_window_and_stays_there()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "RemoteConfig"));
        File.WriteAllText(Path.Combine(run.DataDirectory, "RemoteConfig", "RemoteConfig.json"), """{"Version":90,"Parameters":{"MinVersionAndroid":"99.0","MinVersionIOS":"99.0"}}""");

        run.Run(new[] { "--frames", "150", "--screenshot", run.ScreenshotPath, "--data-dir", run.DataDirectory });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var log = File.ReadAllText(run.LogFile);
        Assert.Contains("[WindowsManager] Open ForceUpdateWindow", log);
        // The boot must stop at the window: 150 frames pass without the main scene being reached.
        Assert.DoesNotContain("[BootRunner] Main scene in", log);

        // The window's update button in the middle of its panel's lower part.
        var pixel = PngPixels.Read(run.ScreenshotPath).PixelAt(180, 582) >> 8;
        // Sums the differences of red, green and blue. The casts to int come before the
        // subtraction because uint would wrap below zero; 0x449B5F, for example, is 6 away from
        // the expected green.
        var distance = Math.Abs((int)(pixel >> 16) - (int)(UpdateGreen >> 16)) + Math.Abs((int)((pixel >> 8) & 0xFF) - (int)((UpdateGreen >> 8) & 0xFF)) + Math.Abs((int)(pixel & 0xFF) - (int)(UpdateGreen & 0xFF));
        Assert.True(distance < 40, $"no update button: {pixel:X6}");
    }
}
