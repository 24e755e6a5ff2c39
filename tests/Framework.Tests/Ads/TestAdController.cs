/*
 * Joins a controller and its hand-driven provider on one timeline, so a test can assert the order
 * of provider calls and hooks together. Create passes Config to the provider, which writes to the
 * same list as the hooks here. StartProvider exposes the protected start step separately, leaving
 * the test to decide what happens between creation and start.
 */
using Dravo.Ad;

namespace Framework.Tests.Ads;

/// <summary>A string-placed controller whose permission the test sets; its hooks write to the provider's timeline.</summary>
public sealed class TestAdController : AdController
{
    public bool Allow { get; set; } = true;

    /// <summary>
    /// Read afresh on each access, so flipping Allow in mid-test takes effect at the next check.
    /// </summary>
    public override bool IsAllow => Allow;

    public FakeConfig Config { get; } = new();

    /// <summary>
    /// Yields null, not an exception, while no provider is set.
    /// </summary>
    public FakeProvider Provider => (FakeProvider)AdProvider!;

    public List<string> Timeline => Config.Timeline;

    public void Create() => CreateProvider<FakeProvider, FakeConfig>(Config);

    public void StartProvider() => StartAdProvider();

    protected override void OnRewardedAdStarted() => Timeline.Add("hook:started");

    protected override void OnRewardedAdDisplayed() => Timeline.Add("hook:displayed");

    protected override void OnRewardedAdReceivedReward() => Timeline.Add("hook:reward");

    protected override void OnRewardedAdClicked() => Timeline.Add("hook:clicked");

    protected override void OnRewardedAdDismissed() => Timeline.Add("hook:dismissed");

    protected override void OnRewardedAdFailedToDisplay() => Timeline.Add("hook:failed");
}
