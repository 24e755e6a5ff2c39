/*
 * Checks the provider that sits between the ad controller and a mediation SDK: start-up, consent,
 * loading with retries, and the course of a show. The scripted SDK is installed as the current one
 * before a controller creates its provider, and tests then raise SDK events by hand. SDK calls,
 * readiness changes and controller hooks share one timeline, which makes their order testable.
 * Retry tests also step the host, because the delays pass in frames of engine time.
 */
using Dravo.Ad;
using Dravo.Ad.ApplovinMax;
using GameEngine;

namespace Framework.Tests.Ads;

public sealed class ApplovinMaxAdProviderTests : IDisposable
{
    /// <summary>
    /// The prefix of the provider's log lines. It separates them from the controller's lines in the
    /// same log.
    /// </summary>
    private const string Sender = "[ApplovinMaxAdProvider] ";

    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly List<string> _timeline = new();
    private readonly ScriptedSdk _sdk;
    private readonly MaxTestController _controller;
    /// <summary>
    /// The two platforms have different unit ids, so the timeline shows which one was picked. Tests
    /// may change these settings, but only before Create, which starts the provider.
    /// </summary>
    private readonly ApplovinMaxAdConfig _config = new()
    {
        sdkKey = "key-1",
        android = new ApplovinMaxAdConfig.Platform { rewardedAdUnitId = "android-unit" },
        ios = new ApplovinMaxAdConfig.Platform { rewardedAdUnitId = "ios-unit" },
    };

    public ApplovinMaxAdProviderTests()
    {
        _sdk = new ScriptedSdk(_timeline);
        // Has to happen before Create, since the provider starts there and reports an error when
        // no SDK is installed.
        AdMediationSdk.Current = _sdk;
        _controller = new MaxTestController(_timeline);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Start_hands_the_sdk_its_settings_and_loads_the_desktop_unit_once_initialized()
    {
        // Both values are handed over during start, so they are set before Create.
        AdController.IsVerboseLogging = true;
        AdController.UserId = "user-7";
        var initComplete = 0;
        ApplovinMaxAdProvider.InitCompleteEvent += () => initComplete++;

        _controller.Create(_config);
        _sdk.Ready = true;

        Assert.Equal(new[] { "sdk:verbose True", "sdk:user user-7", "sdk:key key-1", "sdk:initialize" }, _timeline);
        // The SDK already claims an ad here, yet the provider must answer false until
        // initialization has completed.
        Assert.False(_controller.Provider.IsRewardedAdReady);
        _timeline.Clear();

        _sdk.RaiseInitialized("DE");

        // Consent is passed on before the first load is requested.
        Assert.Equal(new[] { "sdk:consent False", "sdk:load ios-unit" }, _timeline);
        // The provider drops its handler after the first event, so a repeated initialization event
        // would not reach it.
        Assert.False(_sdk.HasInitializedHandler);
        Assert.Equal(1, initComplete);
        Assert.True(_controller.Provider.IsRewardedAdReady);
        Assert.Equal(
            new[] { "Start", "Initialized: CountryCode: DE, ConsentDialogState: Applies", "InitializeRewardedAds", "LoadRewardedAd" },
            ProviderLines());

        _sdk.RaiseLoaded();
        Assert.Equal(Sender + "OnRewardedAdLoaded with ios-unit", _log.Infos.Last());
    }

    /// <summary>
    /// Consent is sent only when the dialog applies. Nothing stored counts as a refusal, and for
    /// the other two states even a stored 1 sends nothing.
    /// </summary>
    [Theory]
    [InlineData(null, AdSdkConsentDialogState.Applies, "sdk:consent False")]
    [InlineData(1, AdSdkConsentDialogState.Applies, "sdk:consent True")]
    [InlineData(0, AdSdkConsentDialogState.Applies, "sdk:consent False")]
    [InlineData(1, AdSdkConsentDialogState.DoesNotApply, null)]
    [InlineData(1, AdSdkConsentDialogState.Unknown, null)]
    public void Consent_is_the_players_stored_choice_and_off_until_one_is_stored(int? stored, AdSdkConsentDialogState state, string? expected)
    {
        if (stored is not null)
        {
            SettingsStore.SetInt(ApplovinMaxAdProvider.ConsentKey, stored.Value);
        }

        AdController.UserId = string.Empty;
        _controller.Create(_config);
        _sdk.RaiseInitialized("US", state);

        // An empty user id must be left out, not sent as an empty string.
        Assert.DoesNotContain(_timeline, line => line.StartsWith("sdk:user", StringComparison.Ordinal));
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _timeline.Where(line => line.StartsWith("sdk:consent", StringComparison.Ordinal)));
        Assert.Contains(Sender + "Initialized: CountryCode: US, ConsentDialogState: " + state, _log.Infos);
    }

    [Fact]
    public void A_second_start_during_or_after_initialization_is_refused()
    {
        _controller.Create(_config);
        var provider = _controller.Provider;
        _timeline.Clear();

        provider.Start();
        _sdk.RaiseInitialized();
        provider.Start();

        // One consent and one load come from the single initialization. Neither extra start
        // initializes the SDK again; each only logs an error.
        Assert.Equal(new[] { "sdk:consent False", "sdk:load ios-unit" }, _timeline);
        Assert.Equal(new[] { Sender + "Already started", Sender + "Already started" }, _log.Errors);
    }

    [Theory]
    [InlineData(true, false, "No ad-mediation SDK is installed")]
    [InlineData(false, true, "The settings asset is missing")]
    public void Without_an_sdk_or_settings_the_provider_stays_unstarted_and_never_ready(bool withoutSdk, bool withoutConfig, string error)
    {
        if (withoutSdk)
        {
            AdMediationSdk.Current = null;
        }

        _controller.Create(withoutConfig ? null : _config);
        var outcomes = new List<AdFailReason>();
        _controller.ShowRewardedAd("Shop", null, outcomes.Add);

        // Only the first error is compared, because the refused show that follows logs one of its
        // own.
        Assert.Equal(new[] { Sender + error }, _log.Errors.Take(1));
        Assert.Empty(_timeline);
        Assert.Equal(new[] { AdFailReason.NotReady }, outcomes);
    }

    [Fact]
    public void Without_a_rewarded_unit_the_provider_starts_but_never_loads()
    {
        _config.ios.rewardedAdUnitId = string.Empty;
        _controller.Create(_config);
        _sdk.RaiseInitialized();
        _sdk.Ready = true;

        // The SDK reports an ad, but without a unit id the provider is not ready, and even a show
        // request must not trigger a load.
        _controller.ShowRewardedAd("Shop", null, null);

        Assert.Equal(0, _sdk.Loads);
        Assert.False(_controller.IsRewardedAdReady);
        Assert.Equal(string.Empty, _controller.Provider.RewardedAdUnitId);
    }

    [Fact]
    public void Load_failures_are_retried_after_doubling_delays_of_scaled_time_capped_at_64_seconds()
    {
        StartedAndLoading();
        EngineTime.TimeScale = 4f;

        // The delay is 2 to the power of the attempt, capped: attempt 5 gives 32, 6 gives 64, and
        // 7 would give 128 but stays at 64. The attempt counter itself goes on past the cap.
        Assert.Equal(new[] { 2.0, 4, 8, 16, 32, 64, 64 }, Enumerable.Range(0, 7).Select(_ => FailAndTimeTheRetry()));
        Assert.Equal(7, _controller.Provider.RetryAttempt);

        // A success restarts the sequence.
        _sdk.RaiseLoaded();
        Assert.Equal(0, _controller.Provider.RetryAttempt);
        _controller.ShowRewardedAd("Shop", null, null);
        // Closing the shown ad starts the next load, which gives the timing helper a load to fail.
        // After the reset its delay is 2 seconds again.
        _sdk.RaiseHidden();
        Assert.Equal(2.0, FailAndTimeTheRetry());

        // Readiness is never reported false for a failure.
        Assert.Equal(new[] { "ready:True", "ready:False" }, _timeline.Where(line => line.StartsWith("ready:", StringComparison.Ordinal)));

        // Scaled time stands still at time scale 0, and so does the retry.
        EngineTime.TimeScale = 0f;
        var loads = _sdk.Loads;
        _sdk.RaiseLoadFailed();
        // 200 seconds is far beyond the 64 second cap, so a retry that ran on unscaled time would
        // have loaded by now.
        _host.StepSeconds(200, 0.25f);
        Assert.Equal(loads, _sdk.Loads);
    }

    [Fact]
    public void Only_one_load_is_in_flight_whatever_asks_for_it()
    {
        StartedAndLoading();

        // In flight: a show that finds no ad, a display failure and a dismissal do not start a second load.
        _controller.ShowRewardedAd("Shop", null, null);
        _sdk.RaiseDisplayFailed();
        _sdk.RaiseHidden();
        Assert.Equal(1, _sdk.Loads);

        // Waiting for a retry: a show loads at once, and the retry it replaced does not load again.
        _sdk.RaiseLoadFailed();
        _controller.ShowRewardedAd("Shop", null, null);
        Assert.Equal(2, _sdk.Loads);
        // The first failure's retry was due after 2 seconds. Ten seconds without another load show
        // that the show request cancelled it.
        _host.StepSeconds(10, 0.25f);
        Assert.Equal(2, _sdk.Loads);

        // That load failed too (the second failure in a row): its retry loads after 4 s.
        _sdk.RaiseLoadFailed();
        // 3.75 seconds is just short of the 4 second delay, and the next 0.5 goes past it to 4.25.
        _host.StepSeconds(3.75, 0.25f);
        Assert.Equal(2, _sdk.Loads);
        _host.StepSeconds(0.5, 0.25f);
        Assert.Equal(3, _sdk.Loads);
    }

    [Fact]
    public void A_show_reports_not_ready_before_the_sdk_shows_and_each_end_of_a_show_loads_the_next_ad()
    {
        StartedAndLoading();
        Assert.Equal(string.Empty, _controller.Provider.NetworkName);
        _sdk.RaiseLoaded("NetA");
        Assert.Equal("NetA", _controller.Provider.NetworkName);
        _timeline.Clear();

        _controller.ShowRewardedAd("Shop", null, null);
        _sdk.Ready = false;
        _sdk.RaiseDisplayed();
        _sdk.RaiseClicked();
        _sdk.RaiseReward();
        _sdk.RaiseHidden();
        _sdk.RaiseLoaded("NetB");

        // Readiness turns false before the SDK is asked to show. On closing, the dismissed hook
        // runs before the next load is requested, and readiness turns true only once that load
        // succeeds.
        Assert.Equal(
            new[] { "ready:False", "sdk:show ios-unit Shop none", "hook:displayed", "hook:clicked", "hook:reward", "hook:dismissed", "sdk:load ios-unit", "ready:True" },
            _timeline);
        Assert.Equal("NetB", _controller.Provider.NetworkName);

        _timeline.Clear();
        _controller.ShowRewardedAd("Energy", null, null);
        _sdk.RaiseDisplayFailed();
        // A failed display ends the show as well: its hook runs, then the next load starts. The
        // network name stays that of the last loaded ad.
        Assert.Equal(new[] { "ready:False", "sdk:show ios-unit Energy none", "hook:failed", "sdk:load ios-unit" }, _timeline);
        Assert.Equal("NetB", _controller.Provider.NetworkName);

        // Without verbose logging the provider traces nothing.
        Assert.Equal(new[] { "Initialized: CountryCode: DE, ConsentDialogState: Applies" }, ProviderLines());
    }

    [Fact]
    public void Debug_opens_the_sdks_mediation_debugger()
    {
        StartedAndLoading();

        _controller.Debug();

        Assert.Equal("sdk:debugger", _timeline[^1]);
    }

    /// <summary>
    /// Leaves the provider initialized with exactly one load in flight and no ad yet, which is the
    /// state that a raised load failure or success needs.
    /// </summary>
    private void StartedAndLoading()
    {
        _controller.Create(_config);
        _sdk.RaiseInitialized();
        Assert.Equal(1, _sdk.Loads);
    }

    /// <summary>Fails the load in flight and returns the scaled seconds until the provider loads again.</summary>
    private double FailAndTimeTheRetry()
    {
        var loads = _sdk.Loads;
        _sdk.RaiseLoadFailed();
        var start = EngineTime.TimeAsDouble;
        // The retry shows itself only as a rise in the SDK's load count, so frames are stepped
        // until the count changes. The limit of 1000 scaled seconds ends the loop if no retry ever
        // comes.
        while (_sdk.Loads == loads)
        {
            Assert.True(EngineTime.TimeAsDouble - start < 1000, "no retry");
            // With the caller's time scale of 4, a frame of 0.0125 advances scaled time by 0.05.
            // The rounding below depends on that product, so the scale and the step must change
            // together.
            _host.Step(0.0125f);
        }

        // Frames of 0.05 scaled seconds: round to the frame the delay ended in.
        return Math.Round(Math.Floor((EngineTime.TimeAsDouble - start) / 0.05 + 1e-6) * 0.05, 1);
    }

    /// <summary>
    /// Keeps only the provider's info lines and cuts off the prefix. Errors are held in a separate
    /// list and do not appear here.
    /// </summary>
    private IEnumerable<string> ProviderLines() =>
        _log.Infos.Where(line => line.StartsWith(Sender, StringComparison.Ordinal)).Select(line => line[Sender.Length..]);
}
