/*
 * Drives the house ad SDK through initialization, loading, showing and its debugger in simulated
 * time, with no real waiting. The constructor turns each SDK event into a line in _notifications,
 * and tests compare the whole list, so order and duplicates count too. Initialized and Loaded
 * bring the SDK to a known state and then empty that list. The events arrive in a later frame than
 * the call that causes them, so a test steps the host before it looks.
 */
using System.Numerics;
using Dravo.Ad.ApplovinMax;
using GameEngine;
using Services.Ads;

namespace Game.Tests.Ads;

public sealed class HouseAdSdkTests : IDisposable
{
    private const string Unit = "rewarded-desktop";

    /// <summary>
    /// Field initializers run before the constructor body, so the engine is up before the SDK is
    /// created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly List<string> _notifications = new();
    private readonly HouseAdSdk _sdk;

    public HouseAdSdkTests()
    {
        EngineLog.MessageReceived += (message, _, _) => _log.Add(message);
        // The step lengths in the tests depend on these times: 0.9 s is too short for a load and
        // 1.1 s is enough, while an ad earns its reward after 5 s.
        _sdk = new HouseAdSdk(new HouseAdNetworkConfig { NetworkName = "HouseAds", LoadSeconds = 1f, AdSeconds = 5f });
        _sdk.Initialized += c => _notifications.Add($"initialized {c.ConsentDialogState}");
        _sdk.RewardedAdLoaded += (unit, info) => _notifications.Add($"loaded {unit} {info.NetworkName}");
        _sdk.RewardedAdLoadFailed += (unit, error) => _notifications.Add($"load failed {error.Code}");
        _sdk.RewardedAdDisplayed += (unit, info) => _notifications.Add($"displayed {info.Placement}");
        _sdk.RewardedAdDisplayFailed += (unit, error, info) => _notifications.Add($"display failed {error.Code}");
        _sdk.RewardedAdClicked += (unit, info) => _notifications.Add("clicked");
        _sdk.RewardedAdHidden += (unit, info) => _notifications.Add("hidden");
        _sdk.RewardedAdReceivedReward += (unit, reward, info) => _notifications.Add("reward");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InitializationNeedsAnSdkKeyAndIsReportedInALaterFrame()
    {
        _sdk.Initialize();
        _host.StepFrames(3);
        Assert.Empty(_notifications);
        Assert.Contains("[HouseAdSdk] No SDK key was set; the SDK stays uninitialized", _log);

        // A load before initialization is reported as a failure, not remembered for later. Its
        // notice comes first below because it was asked for first.
        _sdk.LoadRewardedAd(Unit);
        _sdk.SetSdkKey("key");
        _sdk.Initialize();
        // The second call finds initialization already under way, even though it has not been
        // reported yet. It only logs, so a single "initialized" arrives.
        _sdk.Initialize();
        Assert.Empty(_notifications);
        _host.Step();

        Assert.Equal(new[] { "load failed NotInitialized", "initialized Applies" }, _notifications);
        Assert.True(_sdk.IsInitialized);
        Assert.Contains("[HouseAdSdk] Already initialized", _log);
    }

    /// <summary>
    /// A rate of 0 never fails and a rate of 1 always does, which keeps the random draw out of the
    /// results. The last two rows leave both rates at 0, so there the failure comes from the switch
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(HouseAdLoadFailure.None, 0f, 0f, "loaded rewarded-desktop HouseAds")]
    [InlineData(HouseAdLoadFailure.None, 1f, 0f, "load failed NoFill")]
    [InlineData(HouseAdLoadFailure.None, 0f, 1f, "load failed NetworkError")]
    [InlineData(HouseAdLoadFailure.NoFill, 0f, 0f, "load failed NoFill")]
    [InlineData(HouseAdLoadFailure.NetworkError, 0f, 0f, "load failed NetworkError")]
    public void ALoadTakesItsTimeAndFailsByRateOrBySwitch(HouseAdLoadFailure fault, float noFillRate, float networkErrorRate, string outcome)
    {
        Initialized();
        _sdk.Settings.NoFillRate = noFillRate;
        _sdk.Settings.NetworkErrorRate = networkErrorRate;
        _sdk.Faults.FailLoadsWith = fault;

        _sdk.LoadRewardedAd(Unit);
        // A second request for a unit that is still loading joins the first, so one outcome is
        // reported. Nothing arrives by 0.9 s; at 1.2 s the 1 s load is over.
        _sdk.LoadRewardedAd(Unit);
        _host.StepSeconds(0.9, 0.1f);
        Assert.Empty(_notifications);
        _host.StepSeconds(0.3, 0.1f);

        Assert.Equal(new[] { outcome }, _notifications);
        Assert.Equal(fault == HouseAdLoadFailure.None && noFillRate + networkErrorRate == 0f, _sdk.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// Chooses the buttons the player taps. Only CloseEarly leaves before the countdown ends, and
    /// so gets no reward.
    /// </summary>
    public enum Ending
    {
        CloseEarly,
        WatchThenClose,
        ClickThenWatchThenClose,
    }

    [Theory]
    [InlineData(Ending.CloseEarly, "displayed SkipCooldown,hidden")]
    [InlineData(Ending.WatchThenClose, "displayed SkipCooldown,reward,hidden")]
    [InlineData(Ending.ClickThenWatchThenClose, "displayed SkipCooldown,clicked,reward,hidden")]
    public void AShownAdCountsDownToItsRewardAndThePlayerClosesItWhenTheyLike(Ending ending, string notifications)
    {
        Loaded();

        _sdk.ShowRewardedAd(Unit, "SkipCooldown", null);
        // Showing uses up the loaded ad at once, before anything is drawn.
        Assert.False(_sdk.IsRewardedAdReady(Unit));
        _host.Step();
        Assert.Contains("AD", AdScreen.Texts());
        Assert.Contains("House ad · HouseAds", AdScreen.Texts());
        Assert.Contains("Reward in 5 s", AdScreen.Texts());
        if (ending == Ending.ClickThenWatchThenClose)
        {
            _host.Tap(HouseAdView.LearnMoreLabel);
        }

        // The remaining time is rounded up: just after the start it still shows 5, and after a
        // little over 2 s it shows 3. The earlier tap on the link neither closes the ad nor stops
        // the countdown.
        _host.StepSeconds(2, 0.1f);
        Assert.Contains("Reward in 3 s", AdScreen.Texts());
        if (ending == Ending.CloseEarly)
        {
            _host.Tap(HouseAdView.CloseEarlyLabel);
        }
        else
        {
            // About 4.8 s in there must be no reward yet; the next 0.3 s cross the 5 s mark. The
            // ad then stays on screen until the player closes it, so the reward is reported before
            // "hidden".
            _host.StepSeconds(2.8, 0.1f);
            Assert.DoesNotContain("reward", _notifications);
            _host.StepSeconds(0.3, 0.1f);
            Assert.Contains("Reward earned!", AdScreen.Texts());
            _host.Tap(HouseAdView.CloseLabel);
        }

        _host.Step();
        Assert.Equal(notifications.Split(','), _notifications);
        Assert.Null(_sdk.ShowingAd);
        Assert.DoesNotContain(AdScreen.Texts(), text => text == "AD");
    }

    [Fact]
    public void TheAdCoversTheGameOnTheTopLayerAndCountsDownWhileTheGameIsPaused()
    {
        // Popups is the last and so the topmost layer. The game's button fills the screen there at
        // a high sorting order, which makes it the hardest case for the ad to cover.
        SortingLayers.Set("Default", "Windows", "Popups");
        var gameClicks = 0;
        var game = new SceneObject("Game Button", isUi: true);
        var canvas = game.AddComponent<Canvas>();
        canvas.SortingLayer = "Popups";
        canvas.SortingOrder = 30000;
        var box = new SceneObject("Box", game, isUi: true);
        box.Rect!.Stretch();
        box.AddComponent<Image>();
        box.AddComponent<Button>().Clicked += () => gameClicks++;
        Loaded();

        _sdk.ShowRewardedAd(Unit, "RefillEnergy", null);
        // Stops the game's scaled time. The countdown must still finish within the 5.2 s below, so
        // it has to run on unscaled time.
        EngineTime.TimeScale = 0f;
        _host.Tap(new Vector2(270, 600));
        _host.StepSeconds(5.2, 0.1f);

        Assert.Equal(0, gameClicks);
        Assert.Equal("Reward earned!", AdScreen.Draw().Last(c => c.Kind == DrawCommandKind.Text && c.Text!.StartsWith("Reward", StringComparison.Ordinal)).Text);
        // The hit test names the object that would receive the tap, which shows that the ad itself
        // takes the input and not only that the button missed it.
        Assert.Equal("House Ad", UiHitTester.HitTest(new Vector2(270, 600))!.SceneObject.Root.Name);
        Assert.Contains("reward", _notifications);
    }

    [Fact]
    public void ADisplayFailsWhenInjectedWhenNoAdIsLoadedAndWhileAnotherAdIsOnScreen()
    {
        Loaded();
        _sdk.Faults.FailNextDisplay = true;

        _sdk.ShowRewardedAd(Unit, "PopBubble", null);
        // The injected failure used up both the loaded ad and the switch, so this second call
        // fails for a different reason: no ad is loaded.
        _sdk.ShowRewardedAd(Unit, "PopBubble", null);
        _host.Step();

        Assert.Equal(new[] { "display failed DisplayFailed", "display failed NoAdLoaded" }, _notifications);
        Assert.Null(_sdk.ShowingAd);
        Assert.False(_sdk.Faults.FailNextDisplay);

        _notifications.Clear();
        _sdk.LoadRewardedAd(Unit);
        _host.StepSeconds(1.1, 0.1f);
        _sdk.ShowRewardedAd(Unit, "PopBubble", null);
        // The next ad may load while one is on screen, and it does. Showing it then fails, and the
        // first ad stays up, being only about 1.1 s into its 5 s.
        _sdk.LoadRewardedAd(Unit);
        _host.StepSeconds(1.1, 0.1f);
        _sdk.ShowRewardedAd(Unit, "PopBubble", null);
        _host.Step();

        Assert.Equal(new[] { "loaded rewarded-desktop HouseAds", "displayed PopBubble", "loaded rewarded-desktop HouseAds", "display failed DisplayFailed" }, _notifications);
        Assert.NotNull(_sdk.ShowingAd);
    }

    [Fact]
    public void TheMediationDebuggerListsTheNetworkAndTheUnitsAndCloses()
    {
        Initialized();
        _sdk.SetUserId("player-1");
        _sdk.LoadRewardedAd(Unit);

        _sdk.ShowMediationDebugger();
        _host.Step();

        var body = _sdk.Debugger!.Body;
        Assert.Contains("SDK: initialized", body);
        Assert.Contains("User id: player-1", body);
        Assert.Contains("HouseAds: load 1 s, no fill 0%, network errors 0%, ad 5 s", body);
        Assert.Contains("rewarded-desktop: loading", body);
        // The same debugger is read again after the load has finished. Its text follows the SDK's
        // current state and is not fixed when it opens.
        _host.StepSeconds(1.1, 0.1f);
        Assert.Contains("rewarded-desktop: ready", _sdk.Debugger.Body);

        _host.Tap("Close");
        Assert.False(EngineObject.IsAlive(_sdk.Debugger));
    }

    private void Initialized()
    {
        _sdk.SetSdkKey("key");
        _sdk.Initialize();
        // Initialization is reported a frame later. The step lets that notice arrive and the clear
        // removes it, so tests see only what they cause themselves.
        _host.Step();
        _notifications.Clear();
    }

    private void Loaded()
    {
        Initialized();
        _sdk.LoadRewardedAd(Unit);
        // Slightly more than the 1 s load time. The failure rates are left at their defaults,
        // which the debugger test shows as 0%, so the load cannot fail by chance, and the check
        // below stops a test early if it did not finish.
        _host.StepSeconds(1.1, 0.1f);
        Assert.True(_sdk.IsRewardedAdReady(Unit));
        _notifications.Clear();
    }
}
