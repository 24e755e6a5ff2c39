/*
 * Checks how an ad controller runs a rewarded show: whether it is allowed, what it asks of its
 * provider, which hooks run, and which single outcome the caller hears. A test creates the fake
 * provider through the controller, starts a show, then raises notifications by name as an ad SDK
 * would. Hooks and provider calls are written to one Timeline, so their relative order can be
 * compared, while the caller's callbacks go to a separate outcome list. xUnit builds a new
 * instance for each test, so these lists start empty.
 */
using Dravo.Ad;
using GameEngine;

namespace Framework.Tests.Ads;

public sealed class AdControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly TestAdController _controller = new();
    private readonly List<string> _outcomes = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The first ending decides. In the third row the dismissal comes before the reward, so the
    /// caller hears Dismissed and the later reward only runs its hook. The hook column begins with
    /// hook:started, which runs before any notification.
    /// </summary>
    [Theory]
    [InlineData("displayed reward dismissed", "success", "hook:started hook:displayed hook:reward hook:dismissed")]
    [InlineData("displayed clicked reward dismissed", "success", "hook:started hook:displayed hook:clicked hook:reward hook:dismissed")]
    [InlineData("displayed dismissed reward", "fail:Dismissed", "hook:started hook:displayed hook:dismissed hook:reward")]
    [InlineData("failed", "fail:FailedToDisplay", "hook:started hook:failed")]
    [InlineData("failed dismissed reward", "fail:FailedToDisplay", "hook:started hook:failed hook:dismissed hook:reward")]
    public void A_show_reports_its_first_outcome_once_and_every_notification_runs_its_hook(string notifications, string outcome, string hooks)
    {
        var provider = ReadyProvider();

        _controller.ShowRewardedAd("Shop", Success, Fail);
        // The started hook has to run before the provider is asked to show, and no outcome may be
        // reported until a notification arrives.
        Assert.Equal(new[] { "hook:started", "provider:show Shop" }, _controller.Timeline);
        Assert.Empty(_outcomes);
        _controller.Timeline.Clear();
        foreach (var notification in notifications.Split(' '))
        {
            provider.Raise(notification);
        }

        Assert.Equal(new[] { outcome }, _outcomes);
        // The started entry was checked above and cleared with the timeline, so it is skipped
        // here.
        Assert.Equal(hooks.Split(' ').Skip(1), _controller.Timeline);
        Assert.Equal("Shop", _controller.RewardedAdPlacementId);
    }

    /// <summary>
    /// Member names must match those of AdFailReason, because the expected outcome is built from
    /// the name.
    /// </summary>
    public enum Refusal
    {
        NotAllowed,
        NoProvider,
        NotReady,
    }

    [Theory]
    [InlineData(Refusal.NotAllowed, "Rewarded ad at this placement is not allowed", "")]
    [InlineData(Refusal.NoProvider, "AdProvider is not created", "")]
    [InlineData(Refusal.NotReady, "Rewarded ad is not ready yet", "provider:load")]
    public void A_refused_show_fails_with_its_reason_runs_no_hook_and_stores_nothing(Refusal refusal, string error, string providerCalls)
    {
        if (refusal != Refusal.NoProvider)
        {
            ReadyProvider().Ready = refusal != Refusal.NotReady;
        }

        _controller.Allow = refusal != Refusal.NotAllowed;
        _controller.Timeline.Clear();

        _controller.ShowRewardedAd("Shop", Success, Fail);
        // The same refusal without callbacks must not throw. It adds no outcome but logs a second
        // error and, when the ad is not ready, asks for a second load.
        _controller.ShowRewardedAd("Shop", null, null);

        Assert.Equal(new[] { "fail:" + refusal }, _outcomes);
        Assert.Equal(providerCalls.Length == 0 ? Array.Empty<string>() : new[] { providerCalls, providerCalls }, _controller.Timeline);
        Assert.Null(_controller.RewardedAdPlacementId);
        Assert.Equal(new[] { error, error }, _log.Errors.Select(line => line["[TestAdController] ".Length..]));
        Assert.Contains("[TestAdController] Try show rewarded ad at Shop", _log.Infos);
    }

    [Fact]
    public void Readiness_needs_permission_a_provider_and_its_ad_in_that_order()
    {
        // No provider exists yet. Afterwards permission and the provider's own readiness are
        // switched off one at a time, so each is shown to be enough to make the answer false.
        Assert.False(_controller.IsRewardedAdReady);
        var provider = ReadyProvider();
        Assert.True(_controller.IsRewardedAdReady);

        _controller.Allow = false;
        Assert.False(_controller.IsRewardedAdReady);
        _controller.Allow = true;
        provider.Ready = false;
        Assert.False(_controller.IsRewardedAdReady);
    }

    [Fact]
    public void A_provider_created_while_ads_are_not_allowed_starts_only_when_the_subclass_asks_and_only_once()
    {
        _controller.Allow = false;
        _controller.Create();
        _controller.Provider.Ready = true;
        // Allowing ads later does not start the provider by itself. Permission and the provider's
        // Ready flag are both true below, so the missing start alone keeps the controller unready.
        _controller.Allow = true;

        Assert.False(_controller.Provider.Started);
        Assert.False(_controller.IsRewardedAdReady);
        _controller.StartProvider();
        // The second call is logged like the first but must not reach the provider again.
        _controller.StartProvider();

        Assert.Equal(new[] { "provider:start" }, _controller.Timeline);
        Assert.True(_controller.IsRewardedAdReady);
        Assert.Equal(
            new[] { "[TestAdController] Create provider FakeProvider", "[TestAdController] Start provider", "[TestAdController] Start provider" },
            _log.Infos);

        // Wired once: one notification reaches the controller once.
        var changes = new List<bool>();
        _controller.IsReadyChangedEvent += changes.Add;
        _controller.Provider.Raise("ready");
        _controller.Provider.Raise("notready");
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void A_second_show_replaces_the_pending_callbacks_so_the_first_caller_never_hears()
    {
        var provider = ReadyProvider();
        _controller.ShowRewardedAd("First", () => _outcomes.Add("first:success"), reason => _outcomes.Add("first:" + reason));
        // Only one pair of callbacks is held. The second show overwrites it along with the
        // placement, so the reward goes to Second, and First hears neither success nor failure.
        _controller.ShowRewardedAd("Second", () => _outcomes.Add("second:success"), reason => _outcomes.Add("second:" + reason));

        provider.Raise("reward");
        provider.Raise("dismissed");

        Assert.Equal(new[] { "second:success" }, _outcomes);
        Assert.Equal("Second", _controller.RewardedAdPlacementId);
    }

    [Fact]
    public void Shows_reach_the_provider_unless_the_development_switch_makes_them_succeed_at_once()
    {
        var provider = ReadyProvider();
        Assert.False(AdController.IsDevelopmentShowEnabled);

        AdController.IsDevelopmentShowEnabled = true;
        _controller.ShowRewardedAd("Shop", Success, Fail);

        // The provider is not asked to show and no dismissal hook runs. The success arrives before
        // ShowRewardedAd returns.
        Assert.Equal(new[] { "hook:started", "hook:displayed", "hook:reward" }, _controller.Timeline);
        Assert.Equal(new[] { "success" }, _outcomes);

        // Nothing is left pending for a notification of the real provider.
        provider.Raise("dismissed");
        Assert.Equal(new[] { "success" }, _outcomes);
    }

    [Fact]
    public void Debug_opens_the_providers_debugger_and_does_nothing_without_one()
    {
        // With no provider created yet, this call only has to return quietly.
        _controller.Debug();
        ReadyProvider();
        _controller.Debug();

        Assert.Equal(new[] { "provider:debug" }, _controller.Timeline);
    }

    [Fact]
    public void The_typed_controller_shows_by_member_name_keeps_its_own_placement_and_refuses_string_placements()
    {
        var controller = new TestEnumAdController();
        controller.Create();
        controller.Provider.Ready = true;
        var outcomes = new List<string>();

        controller.ShowRewardedAd(TestPlacement.Second, () => outcomes.Add("success"), reason => outcomes.Add("fail:" + reason));
        // None is refused as not allowed, and the refusal leaves the stored placement at Second.
        controller.ShowRewardedAd(TestPlacement.None, null, reason => outcomes.Add("fail:" + reason));

        Assert.Equal(new[] { "provider:start", "provider:show Second" }, controller.Config.Timeline);
        Assert.Equal(new[] { "fail:NotAllowed" }, outcomes);
        Assert.Equal(TestPlacement.Second, controller.RewardedAdPlacementId);
        // The enum placement is kept apart from the base class's string placement, which stays
        // null after a typed show.
        Assert.Null(((AdController)controller).RewardedAdPlacementId);
        Assert.Contains("[TestEnumAdController] Try show rewarded ad at Second", _log.Infos);

        // The string overloads throw only when called through the typed class. They hide the base
        // methods instead of overriding them, so the variable's static type decides which one
        // runs.
        Assert.Throws<NotSupportedException>(() => controller.ShowRewardedAd("Second", null, null));
        Assert.Throws<NotSupportedException>(() => controller.IsRewardedAdAllowed("Second"));

        // Through the base type the string entry is the base's: allowed by IsAllow, stored in the string field.
        AdController asBase = controller;
        Assert.True(asBase.IsRewardedAdAllowed("Anything"));
        asBase.ShowRewardedAd("Anything", null, null);
        Assert.Equal("Anything", asBase.RewardedAdPlacementId);
        Assert.Equal("provider:show Anything", controller.Config.Timeline[^1]);
    }

    /// <summary>
    /// Creates and starts the provider, marks its ad as ready, and clears the timeline so that a
    /// test does not see the provider:start entry. Anything recorded before the call is lost too.
    /// </summary>
    private FakeProvider ReadyProvider()
    {
        _controller.Create();
        _controller.Provider.Ready = true;
        _controller.Timeline.Clear();
        return _controller.Provider;
    }

    private void Success() => _outcomes.Add("success");

    /// <summary>
    /// Writes the reason by its enum name, for example fail:Dismissed, which is the form the test
    /// data uses.
    /// </summary>
    private void Fail(AdFailReason reason) => _outcomes.Add("fail:" + reason);
}
