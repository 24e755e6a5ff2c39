/*
 * Plays one rewarded ad in a real window and has an outside script close it with the mouse. Boot
 * runs inside the game, wires the ad stack and shows the ad as soon as one is loaded, while the
 * script waits for the window and then for the reward's log line before it clicks. The dismissal
 * quits the game, which returns control to the test, and the journal filled on the way is compared
 * in order.
 */
using Balancy.Models;
using Dravo.Ad.ApplovinMax;
using Dravo.Events;
using Dravo.MergeEngine.Ads;
using Dravo.MergeEngine.Profile.Ads;
using Dravo.Profile;
using Game.Tests.Windows;
using GameEngine;
using Game.Tests.Support;
using GameEngine.Raylib;
using Services.Ads;
using static Dravo.MergeEngine.MergeEngineEvents.AdEvents.RewardedAdEvents;

namespace Game.Tests.Ads;

/// <summary>The house ad in a real window on a virtual display, closed with a real click once its countdown ended.</summary>
[Collection("Window")]
public sealed class RealWindowHouseAdTests : IDisposable
{
    /// <summary>
    /// The script searches for the window by this same text, so both must change together.
    /// </summary>
    private const string Title = "House ad";

    // Waits for the window, then for the log line of the reward (the countdown ended: the frames of a loaded machine
    // may take longer than real time), and clicks the close button at the top right; the button is held for a few
    // frames so the game sees it go down and come up.
    private const string Driver = """
        id=
        for _ in $(seq 400); do
          id=$(xdotool search --onlyvisible --name 'House ad' 2>/dev/null | head -n 1)
          [ -n "$id" ] && break
          sleep 0.05
        done
        for _ in $(seq 600); do grep -qF "[HouseAdTest] Reward received" engine.log 2>/dev/null && break; sleep 0.05; done
        xdotool mousemove --window "$id" 418 38
        sleep 0.2
        xdotool mousedown 1
        sleep 0.15
        xdotool mouseup 1
        """;

    /// <summary>
    /// A fresh folder for each run, shared by the game's data, the script and the screenshot, so
    /// that a log line of an earlier run cannot trigger the click.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ads-e2e", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Records events and callbacks in one list, and also tells Boot whether an ad was already
    /// started.
    /// </summary>
    private readonly List<string> _journal = new();

    public void Dispose()
    {
        try
        {
            // A folder that is missing or still in use raises an IOException, which must not turn
            // a finished test into a failure.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void AnAdWatchedToItsEndAndClosedWithAClickRewardsThenDismisses()
    {
        using var display = VirtualDisplay.Open();
        // Started before the window because RunWindow holds this thread until the game ends; the
        // script polls for the window for 400 rounds of 0.05 s, about 20 s.
        using var driver = display.StartDriver(Driver, _folder);
        var screenshot = Path.Combine(_folder, "last-frame.png");

        // The dismissal normally ends the run; the frame count bounds it if the click never lands.
        var exitCode = display.RunWindow(new HostOptions { Frames = 1800, DataDirectory = _folder, ScreenshotPath = screenshot }, new TestGame(Title, Boot));

        driver.WaitForExit(10_000);
        Assert.Equal(0, exitCode);
        // The message is built even when the check passes, so the script's error output is read to
        // its end every time, after the wait above.
        Assert.True(_journal.Contains("dismissed SkipCooldown"), $"The ad was not closed on {display.Name}.\nJournal:\n{string.Join("\n", _journal)}\nDriver:\n{driver.StandardError.ReadToEnd()}");
        // With one shared journal the place of the callback is fixed too: success comes before the
        // reward event.
        Assert.Equal(
            new[] { "started SkipCooldown", "displayed SkipCooldown", "success", "reward SkipCooldown", "dismissed SkipCooldown" },
            _journal);
        Assert.True(File.Exists(screenshot));
    }

    /// <summary>
    /// Ads are allowed before the controller is built, and the handlers are attached before the
    /// provider is created, so the first ready signal cannot be missed.
    /// </summary>
    private void Boot()
    {
        ProfileController.Instance.Init(null);
        var manager = ProfileController.Instance.CreateProfileManager<AdManager>();
        manager.SetAdAllow(true, AdAllowReason.DefaultAllow);
        AdMediationSdk.Current = new HouseAdSdk(new HouseAdNetworkConfig { LoadSeconds = 0.5f, AdSeconds = 2f });
        var controller = new PlacementAdController(manager, placements: new AdPlacementsConfig());
        EventsController.Subscribe<RewardedAdStartedEvent>(null, e => _journal.Add("started " + e.placement));
        EventsController.Subscribe<RewardedAdDisplayedEvent>(null, e => _journal.Add("displayed " + e.placement));
        EventsController.Subscribe<RewardedAdRewardReceivedEvent>(null, e =>
        {
            _journal.Add("reward " + e.placement);
            // This text is the script's signal to click and must stay equal to the one it greps
            // for.
            EngineLog.Info("[HouseAdTest] Reward received");
        });
        EventsController.Subscribe<RewardedAdDismissedEvent>(null, e =>
        {
            _journal.Add("dismissed " + e.placement);
            AppEnvironment.Quit();
        });
        controller.IsReadyChangedEvent += ready =>
        {
            // The controller may report ready again when the next ad loads; the empty journal
            // limits the show to the first time.
            if (ready && _journal.Count == 0)
            {
                controller.ShowRewardedAd(AdPlacementId.SkipCooldown, () => _journal.Add("success"), reason => _journal.Add("fail " + reason));
            }
        };
        controller.CreateProvider<ApplovinMaxAdProvider, ApplovinMaxAdConfig>(new ApplovinMaxAdConfig
        {
            sdkKey = "test-key",
            ios = new ApplovinMaxAdConfig.Platform { rewardedAdUnitId = "rewarded-desktop" },
        });
    }
}
